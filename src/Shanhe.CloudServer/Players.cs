namespace Shanhe.CloudServer;

/// <summary>The players, their formations and their ranking. A player has a place once he has uploaded a formation.</summary>
sealed class Players(Database database, DateTime now)
{
    readonly string time = StoredTime.Format(now);

    public void Register(string device, bool isComputer = false) => database.Execute(
        $"INSERT OR IGNORE INTO player(device, is_computer, registered, changed) VALUES({device}, {isComputer}, {time}, {time})");

    public HRecordModel? ById(int id) => Standings($"SELECT * FROM standing WHERE id = {id}").FirstOrDefault();

    public HRecordModel? ByDevice(string device) => Standings($"SELECT * FROM standing WHERE device = {device}").FirstOrDefault();

    public HRecordModel? ByName(string name) => Standings($"SELECT * FROM standing WHERE name = {name}").FirstOrDefault();

    public bool IsComputer(HRecordModel player) =>
        database.Query($"SELECT is_computer FROM player WHERE id = {player.id}", row => row.Int("is_computer")) is [1];

    /// <summary>The others whose places are nearest to this player's, best first. One without a place meets the last.</summary>
    public List<HRecordModel> Nearest(HRecordModel player, int count)
    {
        var place = player.paiming == 0 ? int.MaxValue : player.paiming;
        return Standings($"""
            SELECT * FROM (SELECT * FROM standing WHERE place > 0 AND id <> {player.id} ORDER BY abs(place - {place}), place LIMIT {count})
            ORDER BY place
            """);
    }

    /// <summary>The head of the ranking, without device ids.</summary>
    public List<HPaiMingModel> Top(int count) => Standings($"SELECT * FROM standing WHERE place BETWEEN 1 AND {count} ORDER BY place")
        .ConvertAll(player => new HPaiMingModel
        {
            id = player.id,
            username = player.username,
            paiming = player.paiming,
            jifen = player.jifen,
            zhandouli = player.zhandouli,
        });

    public List<HJLModel> FormationOf(HRecordModel player) =>
        database.Query($"SELECT formation FROM player WHERE id = {player.id}", row => Json.Parse<List<HJLModel>>(row.Text("formation")))[0];

    public void SaveFormation(HRecordModel player, HZXModel upload)
    {
        foreach (var (index, general) in upload.jianglinglist.Index())
            (general.id, general.deviceid, general.userid, general.lasttime) = (index + 1, player.deviceid, player.id, time);
        database.Execute($"""
            UPDATE player
            SET name = {upload.record.username}, power = {upload.record.zhandouli}, skin = {upload.record.pifu},
                formation = {Json.Format(upload.jianglinglist)}, changed = {time}
            WHERE id = {player.id}
            """);
    }

    public void AddPoints(HRecordModel player, int points) =>
        database.Execute($"UPDATE player SET points = points + {points}, changed = {time} WHERE id = {player.id}");

    /// <summary>The computer's opponents keep theirs: they never fight, and would otherwise be no ladder to climb.</summary>
    public void ZeroPoints() => database.Execute($"UPDATE player SET points = 0 WHERE NOT is_computer");

    List<HRecordModel> Standings(FormattableString sql) => database.Query(sql, row => new HRecordModel
    {
        id = row.Int("id"),
        deviceid = row.Text("device"),
        username = row.Text("name"),
        paiming = row.Int("place"),
        jifen = row.Int("points"),
        zhandouli = row.Int("power"),
        pifu = row.Text("skin"),
        zhuceshijian = row.Text("registered"),
        lasttime = row.Text("changed"),
    });
}
