namespace Shanhe.CloudServer;

/// <summary>
/// How many new players each client address may add in an hour, so that nobody fills the server with them. The hour is the last
/// one, whatever the clock says, and the players added are kept with the rest, so that restarting the server gives nobody a fresh
/// share.
/// </summary>
sealed class Registrations(Database database, int perHour, DateTimeOffset now)
{
    static readonly long Hour = (long)TimeSpan.FromHours(1).TotalSeconds;

    readonly long second = now.ToUnixTimeSeconds();

    /// <summary>Counts one more for the address; false when it has had its share in the last hour.</summary>
    public bool TryTake(string address)
    {
        // Older ones matter no more.
        database.Execute($"DELETE FROM registered WHERE time <= {second - Hour}");
        var count = database.Query($"SELECT count(*) AS count FROM registered WHERE address = {address}", row => row.Int("count"))[0];
        if (count >= perHour)
            return false;
        database.Execute($"INSERT INTO registered(address, time) VALUES({address}, {second})");
        return true;
    }
}
