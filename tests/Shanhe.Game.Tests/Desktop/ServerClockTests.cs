using Shanhe.Desktop;

namespace Shanhe.Game.Tests.Desktop;

public sealed class ServerClockTests
{
    /// <summary>
    /// A press and its release told by the server, a button's event that the game never reads, a key that the server gave no time
    /// for, and a click after the server's clock came round: all are timed on the server's clock, which runs on past its round.
    /// </summary>
    [Fact]
    public void Events_are_timed_on_the_server_s_clock_between_its_times_and_past_its_round()
    {
        const uint late = uint.MaxValue - 100;
        var clock = new ServerClock();
        Assert.Equal(500, clock.TimeOf(Stamp(500)).TotalMilliseconds);

        clock.Made(Stamp(1000), late);
        clock.Made(Stamp(1001), late);
        clock.Made(Stamp(1002), late + 1);
        clock.Made(Stamp(1200), 99);
        Assert.Equal(
            [late, late, late + 48.5, late + 200.0],
            new[] { clock.TimeOf(Stamp(1000)), clock.TimeOf(Stamp(1001)), clock.TimeOf(Stamp(1049.5)), clock.TimeOf(Stamp(1200)) }
                .Select(time => time.TotalMilliseconds));

        static ulong Stamp(double milliseconds) => (ulong)(milliseconds * 1e6);
    }
}
