namespace Shanhe.CloudServer;

/// <summary>The players, their formations and their ranking. A player has a place once he has uploaded a formation.</summary>
sealed class Players(Database database, Ranking ranking, DateTime now)
{
    readonly string time = StoredTime.Format(now);

    /// <summary>The standings of all who have a formation, best first, for a new <see cref="Ranking"/>.</summary>
    public static List<Standing> Ranked(Database database) => database.Query(
        $"SELECT id, points, power FROM player WHERE formation IS NOT NULL ORDER BY points DESC, power DESC, id",
        row => new Standing(row.Int("points"), row.Int("power"), row.Int("id")));

    /// <summary>False when the device was known already.</summary>
    public bool Register(string device, bool isComputer = false) => database.Execute(
        $"INSERT OR IGNORE INTO player(device, is_computer, registered, changed) VALUES({device}, {isComputer}, {time}, {time})") == 1;

    // Each of these is one look-up in an index.
    public HRecordModel? ById(int id) =>
        Read($"SELECT id, device, name, points, power, skin, registered, changed FROM player WHERE id = {id}");

    public HRecordModel? ByDevice(string device) =>
        Read($"SELECT id, device, name, points, power, skin, registered, changed FROM player WHERE device = {device}");

    public HRecordModel? ByName(string name) =>
        Read($"SELECT id, device, name, points, power, skin, registered, changed FROM player WHERE name = {name}");

    public bool IsComputer(HRecordModel player) =>
        database.Query($"SELECT is_computer FROM player WHERE id = {player.id}", row => row.Int("is_computer")) is [1];

    /// <summary>The others whose places are nearest to this player's, best first. One without a place meets the last.</summary>
    public List<HRecordModel> Nearest(HRecordModel player, int count)
    {
        var place = player.paiming == 0 ? ranking.Count + 1 : player.paiming;
        var nearest = Enumerable.Range(place - count, 2 * count + 1)
            .Where(other => other != place && ranking.At(other) is not null)
            .OrderBy(other => Math.Abs(other - place)).ThenBy(other => other)
            .Take(count)
            .Order();
        return AtPlaces(nearest);
    }

    /// <summary>The head of the ranking, without device ids.</summary>
    public List<HPaiMingModel> Top(int count) => AtPlaces(Enumerable.Range(1, Math.Min(count, ranking.Count)))
        .ConvertAll(player => new HPaiMingModel
        {
            id = player.id,
            username = player.username,
            paiming = player.paiming,
            jifen = player.jifen,
            zhandouli = player.zhandouli,
        });

    /// <summary>The JSON of the player's generals.</summary>
    public string FormationOf(HRecordModel player) =>
        database.Query($"SELECT formation FROM player WHERE id = {player.id}", row => row.Text("formation"))[0];

    public void SaveFormation(HRecordModel player, HZXModel upload)
    {
        // The owner's device id is not kept with his generals: whoever is sent them is told only what he may know.
        foreach (var (index, general) in upload.jianglinglist.Index())
            (general.id, general.deviceid, general.userid, general.lasttime) = (index + 1, "", player.id, time);
        Rank(database.Query(
            $"""
            UPDATE player
            SET name = {upload.record.username}, power = {upload.record.zhandouli}, skin = {upload.record.pifu},
                formation = {Json.Format(upload.jianglinglist)}, changed = {time}
            WHERE id = {player.id}
            RETURNING id, points, power
            """,
            Standing));
    }

    public void AddPoints(HRecordModel player, int points) => Rank(database.Query(
        $"UPDATE player SET points = points + {points}, changed = {time} WHERE id = {player.id} AND formation IS NOT NULL RETURNING id, points, power",
        Standing));

    /// <summary>The computer's opponents keep theirs: they never fight, and would otherwise be no ladder to climb.</summary>
    public void ZeroPoints()
    {
        database.Execute($"UPDATE player SET points = 0 WHERE NOT is_computer");
        ranking.Reset(Ranked(database));
    }

    static Standing Standing(Database.Row row) => new(row.Int("points"), row.Int("power"), row.Int("id"));

    void Rank(List<Standing> changed)
    {
        foreach (var standing in changed)
            ranking.Set(standing.Id, standing);
    }

    List<HRecordModel> AtPlaces(IEnumerable<int> places)
    {
        var ids = places.Select(ranking.At).OfType<int>().ToList();
        var list = $"[{string.Join(',', ids)}]";
        var found = database.Query(
            $"""
            SELECT id, device, name, points, power, skin, registered, changed FROM player
            WHERE id IN (SELECT value FROM json_each({list}))
            """,
            Record).ToDictionary(player => player.id);
        return [.. ids.Where(found.ContainsKey).Select(id => found[id])];
    }

    HRecordModel? Read(FormattableString sql) => database.Query(sql, Record).FirstOrDefault();

    HRecordModel Record(Database.Row row)
    {
        var id = row.Int("id");
        return new()
        {
            id = id,
            deviceid = row.Text("device"),
            username = row.Text("name"),
            paiming = ranking.PlaceOf(id),
            jifen = row.Int("points"),
            zhandouli = row.Int("power"),
            pifu = row.Text("skin"),
            zhuceshijian = row.Text("registered"),
            lasttime = row.Text("changed"),
        };
    }
}
