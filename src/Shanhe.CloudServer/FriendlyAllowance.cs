namespace Shanhe.CloudServer;

/// <summary>
/// How many friendly matches one player may still be handed against another. Friendly matches cost the game no action, so the
/// only bound that honest play keeps to is the time that a match takes: a store of <see cref="Capacity"/> for each challenger and
/// opponent, refilled by one every <see cref="Refill"/>. Each taken result goes into the opponent's log, which shows only the
/// newest twenty, so no player can push everyone else out of another's log faster than he could fight those matches.
/// </summary>
/// <remarks>
/// The shortest road from one friendly match to the next is about eight presses in five places: 完成, the name field, its
/// paste and 开始友谊赛, then 开始战斗, 暂停 and 认输, with two scenes to open and three requests. Nobody plays it in a second.
/// The store lets a few come at once: a request that the game stopped waiting for may arrive beside the one sent again.
/// </remarks>
sealed class FriendlyAllowance(Database database, DateTimeOffset now)
{
    public const int Capacity = 5;

    public static readonly TimeSpan Refill = TimeSpan.FromSeconds(1);

    readonly long millisecond = now.ToUnixTimeMilliseconds();

    /// <summary>Counts one more match of the challenger against the opponent; false when their store is empty.</summary>
    public bool TryTake(HRecordModel challenger, HRecordModel opponent)
    {
        // The moment at which the pair's store would be full again, had they been handed nothing more. A pair whose store is
        // full has no row, so the table holds only those who played in the last few seconds.
        var full = database.Query(
            $"SELECT full_at FROM friendly_allowance WHERE left_id = {challenger.id} AND right_id = {opponent.id}",
            row => row.Long("full_at")) is [var at]
            ? Math.Max(at, millisecond)
            : millisecond;
        var refill = (long)Refill.TotalMilliseconds;
        if (full + refill - millisecond > Capacity * refill)
            return false;
        database.Execute($"DELETE FROM friendly_allowance WHERE left_id = {challenger.id} AND full_at <= {millisecond}");
        database.Execute($"""
            INSERT INTO friendly_allowance(left_id, right_id, full_at) VALUES({challenger.id}, {opponent.id}, {full + refill})
            ON CONFLICT(left_id, right_id) DO UPDATE SET full_at = excluded.full_at
            """);
        return true;
    }
}
