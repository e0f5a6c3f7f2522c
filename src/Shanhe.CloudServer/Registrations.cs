namespace Shanhe.CloudServer;

/// <summary>How many new players each client address may add in an hour, so that nobody fills the server with them.</summary>
sealed class Registrations(int perHour)
{
    /// <summary>Beyond this many addresses, those of past hours are forgotten.</summary>
    const int Remembered = 10_000;

    readonly Dictionary<string, (DateTime Hour, int Count)> byAddress = [];

    /// <summary>Counts one more for the address; false when it has had its share this hour.</summary>
    public bool TryTake(string address, DateTime now)
    {
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        if (byAddress.Count >= Remembered)
        {
            foreach (var (stale, _) in byAddress.Where(entry => entry.Value.Hour != hour).ToList())
                byAddress.Remove(stale);
        }
        var count = byAddress.TryGetValue(address, out var entry) && entry.Hour == hour ? entry.Count : 0;
        if (count >= perHour)
            return false;
        byAddress[address] = (hour, count + 1);
        return true;
    }
}
