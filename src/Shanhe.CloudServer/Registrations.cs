namespace Shanhe.CloudServer;

/// <summary>
/// How many new players each client address may add in an hour, so that nobody fills the server with them. The counts are
/// kept with the players, so that restarting the server gives nobody a fresh share.
/// </summary>
sealed class Registrations(Database database, int perHour, DateTime now)
{
    readonly string hour = StoredTime.Format(new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind));

    /// <summary>Counts one more for the address; false when it has had its share this hour.</summary>
    public bool TryTake(string address)
    {
        // Past hours' counts matter no more.
        database.Execute($"DELETE FROM registration WHERE hour <> {hour}");
        var count = database.Query(
            $"SELECT count FROM registration WHERE address = {address} AND hour = {hour}", row => row.Int("count")) is [var taken]
            ? taken
            : 0;
        if (count >= perHour)
            return false;
        database.Execute($"""
            INSERT INTO registration(address, hour, count) VALUES({address}, {hour}, 1)
            ON CONFLICT(address) DO UPDATE SET count = CASE WHEN hour = {hour} THEN count + 1 ELSE 1 END, hour = {hour}
            """);
        return true;
    }
}
