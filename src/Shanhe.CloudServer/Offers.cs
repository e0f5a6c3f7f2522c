namespace Shanhe.CloudServer;

/// <summary>
/// The ranked opponents that the server last named to each player. A player may challenge only these: the standings he is
/// shown are the ladder he climbs, so that he cannot pick the weakest or the same player over and over.
/// </summary>
sealed class Offers(Database database)
{
    /// <summary>Names these opponents to the player, in place of those named before.</summary>
    public void Offer(HRecordModel player, IEnumerable<HRecordModel> opponents)
    {
        database.Execute($"DELETE FROM offer WHERE player_id = {player.id}");
        foreach (var opponent in opponents)
            database.Execute($"INSERT OR IGNORE INTO offer(player_id, opponent_id) VALUES({player.id}, {opponent.id})");
    }

    public bool IsOffered(HRecordModel player, HRecordModel opponent) =>
        database.Query($"SELECT 1 AS found FROM offer WHERE player_id = {player.id} AND opponent_id = {opponent.id}", row => row.Int("found"))
            is [1];
}
