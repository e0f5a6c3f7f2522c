namespace Shanhe.CloudServer;

/// <summary>
/// The matches whose line-ups the server has handed out and whose results have not come back. A result is taken only for one
/// of these, and only once, so that nobody reports wins over players he never met.
/// </summary>
sealed class OpenMatches(Database database)
{
    /// <summary>A player who fetches line-ups and never reports keeps only his newest ones open.</summary>
    public const int PerPlayer = 10;

    public void Open(string kind, HRecordModel left, HRecordModel right)
    {
        // A ranked challenge is fought as soon as its line-ups arrive, so only the newest can still be reported.
        if (kind == CloudBattleKind.PaiWei)
            database.Execute($"DELETE FROM open_match WHERE left_id = {left.id} AND kind = {kind} AND right_id <> {right.id}");
        database.Execute($"""
            INSERT INTO open_match(kind, left_id, right_id) VALUES({kind}, {left.id}, {right.id})
            ON CONFLICT DO UPDATE SET id = (SELECT max(id) + 1 FROM open_match)
            """);
        database.Execute($"""
            DELETE FROM open_match WHERE left_id = {left.id} AND id NOT IN
                (SELECT id FROM open_match WHERE left_id = {left.id} ORDER BY id DESC LIMIT {PerPlayer})
            """);
    }

    /// <summary>False when no such match was open.</summary>
    public bool Close(string kind, HRecordModel left, HRecordModel right) =>
        database.Execute($"DELETE FROM open_match WHERE left_id = {left.id} AND kind = {kind} AND right_id = {right.id}") == 1;
}
