/*
 * Stores reported matches in the battle table and reads back one player's newest of one kind. Rows
 * hold ids only; names are joined in on reading, so old matches show a player's present name.
 * Newest means highest row id, not latest stored time. The limit applies to each side and again to
 * their union: for a count of 20, at most 40 rows are merged into 20.
 */
namespace Shanhe.CloudServer;

/// <summary>The matches that players have reported.</summary>
sealed class BattleLog(Database database, DateTime now)
{
    /// <summary>
    /// The winner is kept as an id: with left 7, right 9 and leftWon false, winner_id is 9. Both
    /// must be stored players, since Latest joins on their ids.
    /// </summary>
    public void Add(string kind, HRecordModel left, HRecordModel right, bool leftWon) => database.Execute($"""
        INSERT INTO battle(kind, left_id, right_id, winner_id, time)
        VALUES({kind}, {left.id}, {right.id}, {(leftWon ? left : right).id}, {StoredTime.Format(now)})
        """);

    /// <summary>The newest matches in which a player stood on either side. Each side is read newest first from its index.</summary>
    public List<HZhanDouJiLuModel> Latest(HRecordModel player, string kind, int count) => database.Query(
        $"""
        SELECT battle.*, challenger.name AS left_name, opponent.name AS right_name
        FROM (SELECT * FROM (SELECT * FROM battle WHERE left_id = {player.id} AND kind = {kind} ORDER BY id DESC LIMIT {count})
              UNION ALL
              SELECT * FROM (SELECT * FROM battle WHERE right_id = {player.id} AND kind = {kind} ORDER BY id DESC LIMIT {count})
              ORDER BY id DESC LIMIT {count}) AS battle
        JOIN player challenger ON challenger.id = left_id JOIN player opponent ON opponent.id = right_id
        ORDER BY battle.id DESC
        """,
        row => new HZhanDouJiLuModel
        {
            id = row.Int("id"),
            leftuserid = row.Int("left_id"),
            rightuserid = row.Int("right_id"),
            winner = $"{row.Int("winner_id")}",
            leixing = row.Text("kind"),
            shijian = row.Text("time"),
            leftusername = row.Text("left_name"),
            rightusername = row.Text("right_name"),
        });
}
