namespace Shanhe.CloudServer;

/// <summary>
/// How many ranked matches each player may still be handed. The game spends one of its actions on each ranked challenge, and
/// renews them by the device's own date, in whatever zone it is, so the server counts by no date at all: each player has a
/// store of <see cref="Capacity"/> matches that refills by one every <see cref="Refill"/>, which is the game's sixty a day.
/// </summary>
/// <remarks>
/// The most that a game can play at once is 85: a day's 20 actions and 8 works of 5, kept to its midnight, and then the next
/// day's 20 with a work at midnight. A day that summer time cuts to 23 hours brings its 60 an hour early, which takes 2.5
/// more; the rest leaves room for a reply that was lost on the way, whose match the game never fought.
/// </remarks>
sealed class RankedAllowance(Database database, DateTimeOffset now)
{
    public const int Capacity = 90;

    /// <summary>A day's actions: 20, and 5 for each of the 8 works that three hours apart fit in it.</summary>
    public const int MatchesPerDay = YunConfig.MeiRiXingDong + 8 * 5;

    public static readonly TimeSpan Refill = TimeSpan.FromDays(1) / MatchesPerDay;

    readonly long second = now.ToUnixTimeSeconds();

    /// <summary>Counts one more match for the player; false, with the moment when he may have the next, when his store is empty.</summary>
    public bool TryTake(HRecordModel player, out DateTimeOffset next)
    {
        // The moment at which the player's store would be full again, had he been handed nothing more.
        var full = database.Query($"SELECT full_at FROM ranked_allowance WHERE player_id = {player.id}", row => row.Long("full_at")) is [var at]
            ? Math.Max(at, second)
            : second;
        var refill = (long)Refill.TotalSeconds;
        next = DateTimeOffset.FromUnixTimeSeconds(full + refill - Capacity * refill);
        if (full + refill - second > Capacity * refill)
            return false;
        database.Execute($"""
            INSERT INTO ranked_allowance(player_id, full_at) VALUES({player.id}, {full + refill})
            ON CONFLICT(player_id) DO UPDATE SET full_at = excluded.full_at
            """);
        return true;
    }
}
