namespace Shanhe.CloudServer;

/// <summary>The server's ten methods, at one moment.</summary>
sealed class Realm
{
    const int OpponentsOffered = 5;
    const int LogLength = 20;

    readonly CloudSigner signer;
    readonly Players players;
    readonly Seasons seasons;
    readonly BattleLog log;
    readonly OpenMatches matches;
    readonly Offers offers;
    readonly RankedAllowance rankedAllowance;
    readonly FriendlyAllowance friendlyAllowance;
    readonly Ranking ranking;
    readonly Func<bool> mayRegister;
    readonly IReadOnlyList<string> forbiddenWords;

    /// <param name="mayRegister">Whether the caller's address may add one more player; asked only for a new device.</param>
    /// <param name="now">The server's own time, in its zone.</param>
    public Realm(Database database, Ranking ranking, CloudSettings keys, DateTimeOffset now, Func<bool> mayRegister)
    {
        signer = new(keys);
        this.ranking = ranking;
        forbiddenWords = keys.ForbiddenWords;
        this.mayRegister = mayRegister;
        players = new(database, ranking, now.DateTime);
        seasons = new(database, players, now.DateTime);
        log = new(database, now.DateTime);
        matches = new(database);
        offers = new(database);
        rankedAllowance = new(database, now);
        friendlyAllowance = new(database, now);
    }

    /// <summary>
    /// Reads and changes what the request asks for, and answers how to write the reply. The writing touches nothing
    /// that the server keeps, so that it can be left until the next request has begun.
    /// </summary>
    /// <exception cref="RefusedException">The answer is a code.</exception>
    public Func<string> Answer(string method, string text)
    {
        seasons.Turn();
        return method switch
        {
            CloudMethod.ChuCiJianLi => Plain(Enter(text)),
            CloudMethod.UpLoadZhenXing => Plain(Upload(UploadCheck.Read(text, forbiddenWords))),
            CloudMethod.GetPaWeiInfo => Standing(Caller(text)),
            CloudMethod.GetBattleInfo => LineUps(CloudBattleKind.PaiWei, text.Split('.'), Opponent),
            CloudMethod.GetYouYiSaiInfo => LineUps(CloudBattleKind.YouYi, text.Split('-', 2), Friend),
            CloudMethod.GetZhanDouJiLu => Log(text.Split('-')),
            CloudMethod.GetPaiMingList => Plain(Listing(text, () => ranking.Head(() => Json.Format(players.Top(Ranking.HeadLength))))),
            CloudMethod.GetPaiWeiSaiJi => Plain(Listing(text, () => Json.Format(seasons.Past()))),
            CloudMethod.PaiWeiShangChuanShuJu => Plain(ReportRanked(text.Split('.'))),
            CloudMethod.YouYiShangChuanShuJu => Plain(ReportFriendly(text.Split('.'))),
            _ => throw new RefusedException(CloudCode.NoSuchMethod),
        };
    }

    static Func<string> Plain(string reply) => () => reply;

    string Enter(string device)
    {
        if (!TextRules.IsDeviceId(device))
            throw RefusedException.BadData();
        if (seasons.IsSettling)
            return CloudCode.JieSuan;
        if (players.ByDevice(device) is null && !mayRegister())
            throw new RefusedException(CloudCode.OutOfRange);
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

    Func<string> Standing(HRecordModel player)
    {
        var opponents = players.Nearest(player, OpponentsOffered);
        offers.Offer(player, opponents);
        return Signed<List<HRecordModel>>([player, .. opponents.Select(Alias.Shown)]);
    }

    /// <summary>Both formations, each general marked with his owner as the caller may know him; the match is open from now.</summary>
    Func<string> LineUps(string kind, string[] fields, Func<string, HRecordModel?> findOpponent)
    {
        if (fields is not [var device, var opponent])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, findOpponent(opponent));
        if (kind == CloudBattleKind.PaiWei)
            AdmitChallenge(left, right);
        else if (!friendlyAllowance.TryTake(left, right))
            throw new RefusedException(CloudCode.OutOfRange);
        matches.Open(kind, left, right);
        var shown = Alias.Shown(right);
        var (leftFormation, rightFormation) = (players.FormationOf(left), players.FormationOf(right));
        return () => signer.Seal(Json.Format(new HJLModelList
        {
            leftuser = left,
            rightuser = shown,
            leftjianglinglist = Owned(leftFormation, left.deviceid),
            rightjianglinglist = Owned(rightFormation, shown.deviceid),
        }));
    }

    /// <summary>A ranked challenge is of an opponent whom the caller was offered, and takes one from his store of matches.</summary>
    void AdmitChallenge(HRecordModel challenger, HRecordModel opponent)
    {
        if (!offers.IsOffered(challenger, opponent))
            throw RefusedException.BadData();
        if (!rankedAllowance.TryTake(challenger, out var next))
            throw new RefusedException(CloudCode.OutOfRange) { Until = next };
    }

    static List<HJLModel> Owned(string formation, string owner)
    {
        var generals = Json.Parse<List<HJLModel>>(formation);
        generals.ForEach(general => general.deviceid = owner);
        return generals;
    }

    /// <summary>An opponent as the server named him to the caller.</summary>
    HRecordModel? Opponent(string alias) => Alias.Read(alias) is { } id ? players.ById(id) : null;

    /// <summary>An opponent by his whole name, or by the device id that he gave his friend.</summary>
    HRecordModel? Friend(string wanted) => players.ByName(wanted) ?? players.ByDevice(wanted) ?? Opponent(wanted);

    Func<string> Log(string[] fields)
    {
        if (fields is not [var user, CloudBattleKind.PaiWei or CloudBattleKind.YouYi] || players.ById(Number(user)) is not { } player)
            throw RefusedException.BadData();
        var battles = log.Latest(player, kind: fields[1], LogLength);
        return () => Json.Format(battles);
    }

    string Listing(string device, Func<string> list)
    {
        _ = Caller(device);
        return list();
    }

    string ReportRanked(string[] fields)
    {
        if (fields is not [var device, var opponent, var claimed, var outcome])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, Opponent(opponent));
        var (won, points) = (Won(outcome), Number(claimed));
        if ((won, points) is not ((true, >= 3 and <= 10) or (false, 2)))
            throw new RefusedException(CloudCode.OutOfRange);
        if (!matches.Close(CloudBattleKind.PaiWei, left, right))
            throw RefusedException.BadData();
        players.AddPoints(left, points);
        log.Add(CloudBattleKind.PaiWei, left, right, won);
        return CloudCode.Ok;
    }

    string ReportFriendly(string[] fields)
    {
        if (fields is not [var device, var opponent, var outcome])
            throw RefusedException.BadData();
        var (left, right) = Sides(device, Opponent(opponent));
        var won = Won(outcome);
        if (!matches.Close(CloudBattleKind.YouYi, left, right))
            throw RefusedException.BadData();
        log.Add(CloudBattleKind.YouYi, left, right, won);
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

    Func<string> Signed<T>(T reply) => () => signer.Seal(Json.Format(reply));

    static int Number(string field) => int.TryParse(field, out var number) ? number : throw RefusedException.BadData();

    static bool Won(string outcome) => outcome switch
    {
        CloudClient.Win => true,
        CloudClient.Lost => false,
        _ => throw RefusedException.BadData(),
    };
}
