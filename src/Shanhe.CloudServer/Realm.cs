namespace Shanhe.CloudServer;

/// <summary>The server's ten methods, at one moment.</summary>
sealed class Realm
{
    const int OpponentsOffered = 5;
    const int LeaderboardLength = 100;
    const int LogLength = 20;

    readonly CloudSigner signer;
    readonly Players players;
    readonly Seasons seasons;
    readonly BattleLog log;

    public Realm(Database database, CloudSigner signer, DateTime now)
    {
        this.signer = signer;
        players = new(database, now);
        seasons = new(database, players, now);
        log = new(database, now);
    }

    /// <exception cref="RefusedException">The answer is a code.</exception>
    public string Answer(string method, string text)
    {
        seasons.Turn();
        return method switch
        {
            CloudMethod.ChuCiJianLi => Enter(text),
            CloudMethod.UpLoadZhenXing => Upload(UploadCheck.Read(text)),
            CloudMethod.GetPaWeiInfo => Standing(Caller(text)),
            CloudMethod.GetBattleInfo => LineUps(text.Split('.'), players.ByDevice),
            CloudMethod.GetYouYiSaiInfo => LineUps(text.Split('-', 2), wanted => players.ByName(wanted) ?? players.ByDevice(wanted)),
            CloudMethod.GetZhanDouJiLu => Log(text.Split('-')),
            CloudMethod.GetPaiMingList => Listing(text, players.Top(LeaderboardLength)),
            CloudMethod.GetPaiWeiSaiJi => Listing(text, seasons.Past()),
            CloudMethod.PaiWeiShangChuanShuJu => ReportRanked(text.Split('.')),
            CloudMethod.YouYiShangChuanShuJu => ReportFriendly(text.Split('.')),
            _ => throw new RefusedException(CloudCode.NoSuchMethod),
        };
    }

    string Enter(string device)
    {
        // Requests join ids with "." and "-".
        if (device.Length is 0 or > 64 || !device.All(char.IsAsciiLetterOrDigit))
            throw RefusedException.BadData();
        if (seasons.IsSettling)
            return CloudCode.JieSuan;
        players.Register(device);
        return CloudCode.Ok;
    }

    string Upload(HZXModel upload)
    {
        var player = Caller(upload.record.deviceid);
        if (players.ByName(upload.record.username) is { } namesake && namesake.id != player.id)
            throw new RefusedException(CloudCode.NameTaken);
        players.SaveFormation(player, upload);
        return CloudCode.Ok;
    }

    string Standing(HRecordModel player) => Signed<List<HRecordModel>>([player, .. players.Nearest(player, OpponentsOffered)]);

    string LineUps(string[] fields, Func<string, HRecordModel?> findOpponent)
    {
        if (fields is not [var device, var opponent])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, findOpponent(opponent));
        return Signed(new HJLModelList
        {
            leftuser = left,
            rightuser = right,
            leftjianglinglist = players.FormationOf(left),
            rightjianglinglist = players.FormationOf(right),
        });
    }

    string Log(string[] fields) =>
        fields is [var user, CloudBattleKind.PaiWei or CloudBattleKind.YouYi] && players.ById(Number(user)) is { } player
            ? Json.Format(log.Latest(player, kind: fields[1], LogLength))
            : throw RefusedException.BadData();

    string Listing<T>(string device, List<T> rows)
    {
        _ = Caller(device);
        return Json.Format(rows);
    }

    string ReportRanked(string[] fields)
    {
        if (fields is not [var device, var opponent, var claimed, var outcome])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, players.ByDevice(opponent));
        var (won, points) = (Won(outcome), Number(claimed));
        if ((won, points) is not ((true, >= 3 and <= 10) or (false, 2)))
            throw new RefusedException(CloudCode.OutOfRange);
        players.AddPoints(left, points);
        log.Add(CloudBattleKind.PaiWei, left, right, won);
        return CloudCode.Ok;
    }

    string ReportFriendly(string[] fields)
    {
        if (fields is not [var device, var opponent, var outcome])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, players.ByDevice(opponent));
        log.Add(CloudBattleKind.YouYi, left, right, Won(outcome));
        return CloudCode.Ok;
    }

    /// <summary>A player who has passed the gate. Nobody speaks for the computer's opponents.</summary>
    HRecordModel Caller(string device) =>
        players.ByDevice(device) is { } player && !players.IsComputer(player) ? player : throw RefusedException.BadData();

    /// <summary>Two different players, each with a formation.</summary>
    (HRecordModel Left, HRecordModel Right) Sides(string device, HRecordModel? opponent) =>
        Caller(device) is { paiming: > 0 } caller && opponent is { paiming: > 0 } && opponent.id != caller.id
            ? (caller, opponent)
            : throw RefusedException.BadData();

    string Signed<T>(T reply) => signer.Seal(Json.Format(reply));

    static int Number(string field) => int.TryParse(field, out var number) ? number : throw RefusedException.BadData();

    static bool Won(string outcome) => outcome switch
    {
        CloudClient.Win => true,
        CloudClient.Lost => false,
        _ => throw RefusedException.BadData(),
    };
}
