using Microsoft.Extensions.Configuration;
using Shanhe.CloudServer;
using Shanhe.Core.Campaign;
using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;
using Shanhe.Engine.Text;
using Shanhe.Game;
using Shanhe.Game.Services;

namespace Shanhe.Desktop;

/// <summary>A data folder in use: its saves, settings and log, wired into a <see cref="GameSetup"/>.</summary>
sealed class Installation : IDisposable
{
    readonly Stack<IDisposable> held = [];

    /// <exception cref="StartupException">The folder, the settings or the system's fonts do not let the game start.</exception>
    public Installation(string folder, int seed, TimeProvider clock)
    {
        NativeHeap.Configure();

        // The fixed tables load on another core while the folder is read.
        var tables = Task.Run(ShanheGame.LoadTables);
        Folder = folder = Path.GetFullPath(folder);
        Task<FileLog>? logging = null;
        try
        {
            Directory.CreateDirectory(folder);
            Hold(Lock(folder));
            var settings = ReadSettings(folder);

            // The log and the fonts open on other cores while the saves are read.
            logging = Task.Run(() => OpenLog(folder, seed));
            var fonts = Task.Run(ShippedFont.Load);
            var saves = Hold(SqliteStoreFile.Open(Path.Combine(folder, "save.db")));
            var log = Hold(logging.GetAwaiter().GetResult());
            logging = null;
            var logElsewhere = log.Location != Path.Combine(folder, "logs");
            var logNowhere = logElsewhere && Unwritable(log.Location) is not null;
            var cloudPath = Path.Combine(folder, ServerOptions.DatabaseName);
            var cloud = settings.Cloud.UsesStandIn ? RealmFile.MendIfDamaged(cloudPath) : null;
            // SQLite cannot open a folder, and every entry to the realm would fail as if the server were down.
            var cloudBlocked = settings.Cloud.UsesStandIn && Directory.Exists(cloudPath);
            foreach (var (damaged, salvage) in new[] { (saves.SetAsidePath, saves.Salvaged), (cloud?.Aside, cloud?.Salvaged) })
            {
                if (damaged is not null)
                    log.Error($"A damaged database was set aside as {damaged}");
                if (salvage is not null)
                    log.Error($"{salvage.Saved.Count} values were carried out of it, {salvage.Lost.Count} did not read: {string.Join(", ", salvage.Lost)}");
            }
            Setup = new GameSetup
            {
                Store = new KeyValueStore(saves, StoredSizes.For),
                Seed = seed,
                Clock = clock,
                Settings = settings,
                Log = log,
                ReturnMemory = NativeHeap.ReturnFreePages,
                Http = Hold(Connect(folder, settings.Cloud, clock, log)),
                FreshDeviceId = Guid.NewGuid().ToString("N"),
                Fonts = fonts.GetAwaiter().GetResult() ?? throw new StartupException(
                    "Shanhe needs a font with Chinese characters. Install LXGW WenKai (on Debian and Ubuntu: fonts-lxgw-wenkai)."),
                OpeningNotice = string.Join("<br>", new[]
                {
                    saves.SetAsidePath is { } aside ? $"存档文件已损坏，游戏已新建存档。<br>{Carried(saves.Salvaged, "项", "数据", "新存档")}<br>原文件保留在：{aside}" : null,
                    cloudBlocked ? $"云界数据文件是一个文件夹，云界无法进入。<br>请把这个文件夹改名或移走：<br>{cloudPath}" : null,
                    cloud is var (cloudAside, salvaged) ? $"云界数据文件已损坏，游戏已新建云界数据。<br>{Carried(salvaged, "条", "记录", "新文件")}<br>原文件保留在：{cloudAside}" : null,
                    logNowhere ? "数据目录中的 logs 无法写入，临时文件夹也无法写入，本次游戏不记录日志。"
                    : logElsewhere ? $"数据目录中的 logs 无法写入，日志改为写在：<br>{log.Location}"
                    : null,
                }.OfType<string>()) is { Length: > 0 } notice ? notice : null,
            };
            Await(tables, folder);
        }
        catch (Exception error)
        {
            if (logging is not null)
            {
                Task.WhenAny(logging).Wait();
                if (logging.IsCompletedSuccessfully)
                    Hold(logging.Result);
            }
            Dispose();
            if (error is IOException or UnauthorizedAccessException)
                throw new StartupException(StartupRefusal.Explain(folder, error), error, folder);
            throw;
        }
    }

    /// <summary>The user's own: AppData, Application Support or the XDG data home.</summary>
    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Shanhe");

    public GameSetup Setup { get; }

    /// <summary>The data folder, in full.</summary>
    public string Folder { get; }

    public void Dispose()
    {
        while (held.TryPop(out var resource))
            resource.Dispose();
    }

    T Hold<T>(T resource) where T : IDisposable
    {
        held.Push(resource);
        return resource;
    }

    /// <summary>How much of a damaged database was carried into the new one, counted in the measure word and noun given.</summary>
    static string Carried(Salvage? salvage, string measure, string noun, string into) => salvage switch
    {
        null or { Saved.Count: 0, Lost.Count: 0 } => "原文件中已读不出任何数据。",
        { Lost.Count: 0 } => $"原文件中的{salvage.Saved.Count}{measure}{noun}都已转入{into}。",
        { Saved.Count: 0 } => $"原文件中的{salvage.Lost.Count}{measure}{noun}都已读不出，全部丢失。",
        _ => $"原文件中仍能读出的{salvage.Saved.Count}{measure}{noun}已转入{into}，{salvage.Lost.Count}{measure}已读不出，已经丢失。",
    };

    // The log goes beside the system's temporary files when the data folder's cannot be written, for the game plays on without it.
    // A table that does not fit would otherwise stop the game in the middle of play, at whatever first read it.
    static void Await(Task tables, string folder)
    {
        try
        {
            tables.GetAwaiter().GetResult();
        }
        catch (InvalidDataException refusal)
        {
            throw new StartupException($"无法启动：游戏自带的数据表已损坏，请重新安装游戏。\n{refusal.Message}", refusal, folder);
        }
    }

    static FileLog OpenLog(string folder, int seed)
    {
        var logs = Path.Combine(folder, "logs");
        var refusal = Unwritable(logs);
        var log = new FileLog(refusal is null ? logs : StartupLog.TempFolder);
        log.Info($"Shanhe {GameContext.Version} starts with seed {seed}");
        if (refusal is not null)
            log.Error($"The log cannot be written in {logs}, so it is written here", refusal);
        return log;
    }

    /// <returns>Why no log can be written in the folder; null when one can.</returns>
    static Exception? Unwritable(string logs)
    {
        try
        {
            Directory.CreateDirectory(logs);
            var probe = Path.Combine(logs, $".written-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    static HttpClient Connect(string folder, CloudSettings cloud, TimeProvider clock, IGameLog log)
    {
        if (!cloud.UsesStandIn)
            return new HttpClient();
        var options = new ServerOptions(Path.Combine(folder, ServerOptions.DatabaseName), cloud);
        var server = new StandInServer(options, clock, error => log.Error("The stand-in server failed", error));
        return new HttpClient(new InProcessHandler(server));
    }

    // The system lets go of the lock when the process ends, however it ends.
    static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "save.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StartupException(StartupRefusal.SecondCopy(folder), error, folder);
        }
    }

    static GameSettings ReadSettings(string folder)
    {
        var path = Path.Combine(folder, "settings.json");
        GameSettings settings;
        try
        {
            settings = File.Exists(path) ? new ConfigurationBuilder().AddJsonFile(path).Build().Get<GameSettings>() ?? new() : new();
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException)
        {
            throw new StartupException($"无法启动：设置文件“{path}”无法读取。\n请改正或删除这个文件。", error, folder);
        }
        // No request to the realm can be masked with an empty key, so the realm would fail at every entry.
        if (!settings.Cloud.HasMaskKey)
            throw new StartupException($"无法启动：设置文件“{path}”中的 Cloud.YunXorKey 为空。\n请为它填写密钥，或删去这一项以用默认值。", folder: folder);
        return settings;
    }
}
