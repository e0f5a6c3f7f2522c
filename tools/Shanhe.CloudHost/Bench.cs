/*
 * Measures how the cloud host bears many clients at once. Run reads the options, Fill writes the
 * players into the database file, and Load starts the host on that file and sets one Play task
 * going for each client. Each Play warms up, waits at the shared Start gate, then times its
 * requests and returns its own counts, which Load adds up and prints. Fill must finish before the
 * host opens the database, and DeviceId and Name must give the same text in Fill and Play, as the
 * clients act as players that Fill has stored.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;
using Shanhe.CloudServer;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Core.Storage;

namespace Shanhe.CloudHost;

/// <summary>
/// <c>bench [--players N] [--clients N] [--requests N] [--port N] [--data DIR]</c>: fills a server with players, starts the host
/// on this machine, and lets clients play against it over HTTPS, each a round of ten requests of which four write.
/// Prints a <c>name value</c> line for each figure.
/// </summary>
static class Bench
{
    /// <summary>A round of one client: the requests of a player who looks around, fights twice, uploads and plays a friend.</summary>
    static readonly string[] Round =
    [
        CloudMethod.GetPaWeiInfo, CloudMethod.GetBattleInfo, CloudMethod.PaiWeiShangChuanShuJu, CloudMethod.GetPaiMingList,
        CloudMethod.UpLoadZhenXing, CloudMethod.GetBattleInfo, CloudMethod.PaiWeiShangChuanShuJu, CloudMethod.GetZhanDouJiLu,
        CloudMethod.GetYouYiSaiInfo, CloudMethod.YouYiShangChuanShuJu,
    ];

    /// <summary>
    /// With ten requests in a round, each client sends 50 requests that are not counted.
    /// </summary>
    const int WarmUpRounds = 5;

    /// <summary>
    /// The methods counted in write_share. The first stands twice in Round, so four requests in ten
    /// write and the figure comes to 0.4. A new writing method in Round must be added here too.
    /// </summary>
    static readonly HashSet<string> Writes =
        [CloudMethod.PaiWeiShangChuanShuJu, CloudMethod.UpLoadZhenXing, CloudMethod.YouYiShangChuanShuJu];

    /// <summary>
    /// Each of these takes exactly one value, which Unknown relies on when it steps through the
    /// arguments in pairs.
    /// </summary>
    static readonly string[] Options = ["--players", "--clients", "--requests", "--port", "--data"];

    /// <summary>
    /// The defaults in brackets are typed by hand and must be kept equal to the fallbacks in Run.
    /// </summary>
    const string Usage = """
        Usage: bench [--players N] [--clients N] [--requests N] [--port N] [--data DIR]

        Fills a server with players, starts the host on this machine and lets clients play against it over HTTPS.
          --players N    players in the server before the clients come (1000000)
          --clients N    clients playing at once (20)
          --requests N   requests counted, shared among the clients (40000)
          --port N       the host's port; any free one by default
          --data DIR     where the server's database is kept; a temporary folder by default
        """;

    /// <summary>
    /// Returns 0 after a finished run or a call for help, and 2 for an unknown option. Other
    /// failures leave as exceptions, after the temporary folder is deleted.
    /// </summary>
    public static async Task<int> Run(string[] args)
    {
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (Unknown(args) is { } unknown)
        {
            Console.Error.WriteLine($"Unknown option {unknown}.\n\n{Usage}");
            return 2;
        }
        var players = Option(args, "--players", 1_000_000);
        var clients = Option(args, "--clients", 20);
        var requests = Option(args, "--requests", 40_000);
        var port = Option(args, "--port", 0);
        var given = args.SkipWhile(arg => arg != "--data").Skip(1).FirstOrDefault();
        var folder = given is null ? Directory.CreateTempSubdirectory("shanhe-bench") : Directory.CreateDirectory(given);
        try
        {
            var path = Path.Combine(folder.FullName, ServerOptions.DatabaseName);
            // The clients' ids follow those of the players: with 1000000 players and 20 clients
            // they are numbers 1000000 to 1000019.
            var devices = Enumerable.Range(0, clients).Select(client => DeviceId(players + client)).ToList();
            var fill = Stopwatch.StartNew();
            await Fill(path, players, devices);
            Print("fill_seconds", fill.Elapsed.TotalSeconds);
            Print("players", players + clients);
            // The divisions drop remainders: 40000 requests for 20 clients are 2000 each, or 200
            // rounds of ten. Too few requests for one round, such as 50 for 20 clients, still give
            // each client one.
            await Load(folder.FullName, port, clients, players + clients, Math.Max(1, requests / clients / Round.Length));
            return 0;
        }
        finally
        {
            // A folder named by the caller is kept with its database; only the temporary one goes.
            if (given is null)
                folder.Delete(recursive: true);
        }
    }

    /// <summary>Makes the server's tables, then adds the players straight to them, each with the same formation.</summary>
    static async Task Fill(string path, int players, List<string> devices)
    {
        // The server runs inside this process for one request, and its error callback throws, so
        // that a database failure is not passed over.
        var settings = new CloudSettings();
        using (var http = new HttpClient(new InProcessHandler(new(new(path, settings), TimeProvider.System, error => throw error))))
        {
            // The first request makes the tables and brings the computer's opponents.
            var reply = await new HttpController(http, settings, TimeProvider.System).PostRequest(devices[0], CloudMethod.ChuCiJianLi);
            if (!reply.IsOk)
                throw new InvalidOperationException($"The server would not start: {reply.Text}");
        }

        // The fixed seed gives the players the same points and power in every run.
        var chance = new Random(1);
        // Without pooling, disposing the connection really closes the file, so that nothing here
        // holds it when the host opens it or the folder is deleted.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        // One transaction covers all the rows. A commit for each of a million inserts would be far
        // slower, and a failure part of the way leaves none of them behind.
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        // A device that already has a row, as when a --data folder is used again, takes the new
        // name and formation but keeps its points and power.
        insert.CommandText = """
            INSERT INTO player(device, name, points, power, skin, formation, registered, changed)
            VALUES(@device, @name, @points, @power, '', @formation, @time, @time)
            ON CONFLICT(device) DO UPDATE SET name = @name, formation = @formation
            """;
        var parameters = new[] { "@device", "@name", "@points", "@power", "@formation", "@time" }
            .ToDictionary(name => name, name => insert.Parameters.Add(name, SqliteType.Text));
        parameters["@formation"].Value = Json.Format(Formation(devices[0], "x").jianglinglist);
        parameters["@time"].Value = StoredTime.Format(DateTime.Now);
        // The range runs past the players to take in the clients' own devices, whose ids continue
        // the same numbering.
        for (var player = 0; player < players + devices.Count; player++)
        {
            parameters["@device"].Value = DeviceId(player);
            parameters["@name"].Value = Name(player);
            parameters["@points"].Value = chance.Next(0, 600);
            parameters["@power"].Value = chance.Next(1000, 20_000);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    static async Task Load(string folder, int port, int clients, int population, int rounds)
    {
        using var certificate = LoopbackCertificate.Make("Shanhe bench");
        var pfx = Path.Combine(folder, "bench.pfx");
        await File.WriteAllBytesAsync(pfx, certificate.Export(X509ContentType.Pfx));
        // The host gets its settings as command-line arguments, as an operator would give them.
        // Port 0 makes the system pick a free port.
        await using var host = KestrelHost.Create(
            [
                $"--urls=https://127.0.0.1:{port}", $"--data={folder}", $"--Kestrel:Certificates:Default:Path={pfx}",
                "--Logging:LogLevel:Default=Warning",
            ]);
        await host.StartAsync();

        // The certificate signs itself, so no system root vouches for it. It is made the one
        // trusted root for this client, and it has no revocation list to ask.
        var policy = new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
        policy.CustomTrustStore.Add(certificate);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, SslOptions = { CertificateChainPolicy = policy } });
        // The address is read from the running host, because a port picked by the system is known
        // only after the start.
        var settings = new CloudSettings { ServerUrl = host.Urls.Single() + "/user.aspx" };
        var controller = new HttpController(http, settings, TimeProvider.System);

        // The first request reads the ranking; it is the host's start, not part of the load.
        var first = Stopwatch.StartNew();
        await controller.PostRequest(DeviceId(0), CloudMethod.GetPaiMingList);
        Print("first_request_ms", first.Elapsed.TotalMilliseconds);

        // The clients are set going before the wait, since it is their own calls of Ready that
        // open the gate. The clock starts when it opens and so leaves the warm-up out of
        // requests_per_second.
        var start = new Start(clients);
        var playing = Task.WhenAll(Enumerable.Range(0, clients).Select(index => Task.Run(() => Play(controller, index, clients, population, rounds, start))));
        await start.Go;
        var clock = Stopwatch.StartNew();
        var results = await playing;
        var seconds = clock.Elapsed.TotalSeconds;
        // The percentiles are positions in the sorted times: of 40000, p50 is at index 20000, p99
        // at 39600 and max at the end.
        var times = results.SelectMany(result => result.Times).Order().ToList();
        Print("requests", times.Count);
        Print("write_share", (double)results.Sum(result => result.Writes) / times.Count);
        Print("failures", results.Sum(result => result.Failures));
        Print("requests_per_second", times.Count / seconds);
        Print("p50_ms", times[times.Count / 2]);
        Print("p99_ms", times[(int)(times.Count * 0.99)]);
        Print("max_ms", times[^1]);
        await host.StopAsync();
    }

    /// <param name="population">Every player in the server: each round is another's, as a host's many players share a day.</param>
    static async Task<(List<double> Times, int Writes, int Failures)> Play(
        HttpController http, int index, int clients, int population, int rounds, Start start)
    {
        var client = new CloudClient(http);
        // Seeded by the client's index, so that clients choose differently from one another but
        // each draws the same numbers in every run.
        var chance = new Random(index);
        // These carry answers from one step to the next: GetPaWeiInfo fills own and opponents, and
        // both ways of finding a battle fill sides, which the upload after them reports on. The
        // order of Round therefore matters.
        var (times, writes, failures) = (new List<double>(), 0, 0);
        var (own, opponents, sides) = (new HRecordModel(), new List<HRecordModel>(), new HJLModelList());
        var (device, upload) = ("", new HZXModel());
        // The first rounds warm the host up (compiled code, connections, caches) and are not counted.
        for (var request = -WarmUpRounds * Round.Length; request < rounds * Round.Length; request++)
        {
            // Adding the warm-up back keeps the count from going below zero: request -50 is round
            // 0, step 0, request -1 is round 4, step 9, and request 0 opens round 5.
            var (round, step) = Math.DivRem(request + WarmUpRounds * Round.Length, Round.Length);
            var method = Round[step];
            if (step == 0)
            {
                // Clients take neighbouring players and move on together: with 20 clients, client
                // 4 plays number 64 in round 3. The remainder starts again at player 0 when the
                // population is used up.
                var player = (round * clients + index) % population;
                (device, upload) = (DeviceId(player), Formation(DeviceId(player), Name(player)));
            }
            // Started after the formation is built, so that this work is not timed.
            var watch = Stopwatch.StartNew();
            // Each arm yields whether the reply was usable. The "is var _" parts are always true
            // and only let an assignment stand in the condition, so the carried values change only
            // when the pattern before them has matched. With no opponents known, GetBattleInfo
            // sends nothing and counts as a failure.
            var succeeded = method switch
            {
                CloudMethod.GetPaWeiInfo => await client.GetPaWeiInfo(device) is { Value: [var first, .. var rest] }
                    && ((own, opponents) = (first, rest)) is var _,
                CloudMethod.GetBattleInfo => opponents.Count > 0
                    && await client.GetBattleInfo(device, opponents[chance.Next(opponents.Count)].deviceid) is { Value: { } ranked }
                    && (sides = ranked) is var _,
                CloudMethod.PaiWeiShangChuanShuJu => (await client.PaiWeiShangChuanShuJu(Battle(device, sides), chance.Next(3, 11), won: true)) is var reply
                    && reply.IsOk,
                CloudMethod.GetPaiMingList => await client.GetPaiMingList(device) is { Value.Count: > 0 },
                CloudMethod.UpLoadZhenXing => (await client.UpLoadZhenXing(upload)).IsOk,
                CloudMethod.GetZhanDouJiLu => await client.GetZhanDouJiLu(own.id, CloudBattleKind.PaiWei) is { Value: not null },
                CloudMethod.GetYouYiSaiInfo => await client.GetYouYiSaiInfo(device, Name(population - 1 - chance.Next(1000))) is { Value: { } friendly }
                    && (sides = friendly) is var _,
                _ => (await client.YouYiShangChuanShuJu(Battle(device, sides), won: chance.Next(2) == 0)).IsOk,
            };
            // The last warm-up request waits at the gate. The wait is in no figure, since the loop
            // goes on before a time is recorded.
            if (request < 0)
            {
                if (request == -1)
                    await start.Ready();
                continue;
            }
            times.Add(watch.Elapsed.TotalMilliseconds);
            writes += Writes.Contains(method) ? 1 : 0;
            failures += succeeded ? 0 : 1;
        }
        return (times, writes, failures);
    }

    /// <summary>Lets the clients begin the counted rounds together, once all have warmed up.</summary>
    sealed class Start(int clients)
    {
        /// <summary>
        /// Without this option SetResult could run the other clients' next steps on the thread of
        /// the client that opened the gate, and hold that one back.
        /// </summary>
        readonly TaskCompletionSource go = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Clients still warming up. They finish on different threads, so the count goes down
        /// atomically and just one of them sees it reach 0.
        /// </summary>
        int waiting = clients;

        public Task Go => go.Task;

        /// <summary>
        /// To be called once by each client: the last call opens the gate, and the task returned to
        /// the earlier ones completes with it.
        /// </summary>
        public Task Ready()
        {
            if (Interlocked.Decrement(ref waiting) == 0)
                go.SetResult();
            return go.Task;
        }
    }

    /// <summary>
    /// The opponent is named by the right side's user, or failing that by the first general on the
    /// right, or else by an empty id.
    /// </summary>
    static TYBattleInfoModel Battle(string device, HJLModelList sides) =>
        new() { leftdeviceid = device, rightdeviceid = sides.rightuser?.deviceid ?? sides.rightjianglinglist.FirstOrDefault()?.deviceid ?? "" };

    /// <summary>
    /// Takes the generals of the first entry in GameGuanQiaList and gives them ids by position,
    /// unique only within one formation. The power in the record is worked out last, from the
    /// generals as changed here.
    /// </summary>
    static HZXModel Formation(string device, string name)
    {
        var generals = YunDataController.GetHJLModelByTYJLModel(YunCommMethod.GameGuanQiaList[0].jllsit);
        foreach (var (index, general) in generals.Index())
            (general.jianglingid, general.name) = ($"{index:x32}", "貂蝉");
        generals[0].zhiwu = "ZhuJiang";
        return new() { record = new() { deviceid = device, username = name, zhandouli = YunDataController.GetZhanDouLiByHJLModelList(generals) }, jianglinglist = generals };
    }

    /// <summary>
    /// 32 hexadecimal digits padded with zeros: player 255 ends in ff after thirty zeros.
    /// </summary>
    static string DeviceId(int player) => $"{player:x32}";

    static string Name(int player) => $"玩家{player:x}";

    /// <summary>The first argument that is neither an option nor an option's value; null when there is none.</summary>
    static string? Unknown(string[] args)
    {
        // Steps over name and value together, so a value is never taken for an option. A known
        // option that comes last without its value is returned too.
        for (var index = 0; index < args.Length; index += 2)
        {
            if (!Options.Contains(args[index]) || index + 1 == args.Length)
                return args[index];
        }
        return null;
    }

    /// <summary>
    /// The first use of a name counts, and the fallback stands in when it is missing. A value that
    /// is no whole number makes int.Parse throw.
    /// </summary>
    static int Option(string[] args, string name, int fallback) =>
        args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault() is { } value ? int.Parse(value) : fallback;

    /// <summary>
    /// At most two decimals, with no trailing zeros: 0.4 stays 0.4 and 20 stays 20.
    /// </summary>
    static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
