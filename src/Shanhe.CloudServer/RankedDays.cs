namespace Shanhe.CloudServer;

/// <summary>
/// How many ranked matches each player has been handed today, by the server's date. The game spends one of the day's
/// actions on each ranked challenge, and no player can have more actions in a day than <see cref="MatchesPerDay"/>.
/// </summary>
sealed class RankedDays(Database database, DateTime now)
{
    /// <summary>
    /// The most actions a day can hold. Each day begins with 20, and a work adds 5; a work waits until three hours have passed
    /// since the last, so a day from midnight to midnight holds eight of them, at 0, 3, 6 … 21 o'clock: 20 + 8 × 5.
    /// </summary>
    public const int MatchesPerDay = YunConfig.MeiRiXingDong + WorksPerDay * ActionsPerWork;

    const int WorksPerDay = 24 / 3;
    const int ActionsPerWork = 5;

    readonly string day = StoredTime.FormatDate(now);

    /// <summary>Counts one more match for the player today; false when he has had all of today's.</summary>
    public bool TryTake(HRecordModel player)
    {
        var matches = database.Query(
            $"SELECT matches FROM ranked_day WHERE player_id = {player.id} AND day = {day}", row => row.Int("matches")) is [var count]
            ? count
            : 0;
        if (matches >= MatchesPerDay)
            return false;
        database.Execute($"""
            INSERT INTO ranked_day(player_id, day, matches) VALUES({player.id}, {day}, 1)
            ON CONFLICT(player_id) DO UPDATE SET matches = CASE WHEN day = {day} THEN matches + 1 ELSE 1 END, day = {day}
            """);
        return true;
    }
}
