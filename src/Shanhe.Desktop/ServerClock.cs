namespace Shanhe.Desktop;

/// <summary>
/// Puts SDL's events on the display server's clock: the server's times of the buttons' events, told as SDL makes each, are given
/// back when the game reads those events, and any other event is timed by SDL's stamp from the last one that had a server's time.
/// </summary>
sealed class ServerClock
{
    // The server's times of the buttons' events made so far, by SDL's stamp on each.
    readonly Queue<(ulong Stamp, uint Server)> stamped = new();

    // The server's clock in milliseconds counts round in seven weeks: the time given runs on from the first. With it, SDL's stamp
    // on the event that it came with.
    (uint Server, long Milliseconds, ulong Stamp)? last;

    /// <summary>SDL made an event with this stamp, in nanoseconds, out of the server's event of this time, in milliseconds.</summary>
    public void Made(ulong stamp, uint server) => stamped.Enqueue((stamp, server));

    /// <summary>
    /// When the event with this stamp happened: by the server's clock if it said, else by SDL's stamp from the last that it did,
    /// so that all are on one clock and a time taken for a repeat's is never an earlier clock's.
    /// </summary>
    public TimeSpan TimeOf(ulong stamp)
    {
        while (stamped.TryPeek(out var oldest) && oldest.Stamp < stamp)
            stamped.Dequeue();
        if (stamped.TryPeek(out var match) && match.Stamp == stamp)
            return TimeSpan.FromMilliseconds(RunOn(stamped.Dequeue().Server, stamp));
        return last is var (_, milliseconds, since)
            ? TimeSpan.FromMilliseconds(milliseconds) + TimeSpan.FromTicks((long)(stamp - since) / 100)
            : TimeSpan.FromTicks((long)(stamp / 100));
    }

    long RunOn(uint server, ulong stamp)
    {
        var milliseconds = last is var (before, at, _) ? at + (int)(server - before) : server;
        last = (server, milliseconds, stamp);
        return milliseconds;
    }
}
