/*
 * Checks what the game logs when the cloud realm cannot be entered. Each test spoils the way in
 * differently, with a dead address, a canned answer from Line or an in-process server whose clock
 * is off, and hands the game to Shut. Shut tries the gate, checks the player's message and returns
 * the log's text, in which the test looks for the cause.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Shanhe.CloudServer;
using Shanhe.Core.Cloud;

namespace Shanhe.Game.Tests.Cloud;

/// <summary>Each shut gate shows the player the same few words, and writes to the log what he or his host should mend.</summary>
public sealed class GateLogTests
{
    const string Host = "https://localhost:1/user.aspx";

    [Fact]
    public void A_stopped_host_is_logged_with_its_address_and_what_the_connection_said()
    {
        // Nothing listens on port 1.
        using var game = new GameDriver(adjust: setup => setup with { Settings = new() { Cloud = new() { ServerUrl = Host } }, Http = new HttpClient() });
        Assert.Contains($"Entering the cloud realm failed: Error: Connection refused (localhost:1); URL: {Host}; Code: 0", Shut(game));
    }

    [Fact]
    public void A_host_that_refuses_the_request_is_logged_with_its_status()
    {
        // An empty answer still counts as one, since Line compares it with null, so the request
        // gets the 503 and is not passed on to the server.
        var line = new Line { Answer = "", Status = HttpStatusCode.ServiceUnavailable };
        using var game = new GameDriver(adjust: setup => setup with { Http = line.To(setup.Http) });
        Assert.Contains("Entering the cloud realm failed: Error: HTTP 503 Service Unavailable; URL: https://stand-in.invalid/user.aspx; Code: 503", Shut(game));
    }

    [Fact]
    public void A_clock_two_days_off_is_logged_with_the_difference()
    {
        using var data = new ScratchFolder();
        // The host's clock starts two days after the game's default time, which makes the device
        // the one that is behind.
        var hostClock = new FakeTimeProvider(new DateTimeOffset(GameDriver.DefaultNow.AddDays(2), TimeSpan.Zero));
        var host = new StandInServer(new ServerOptions(data["cloud.db"], new CloudSettings()), hostClock, _ => { });
        using var game = new GameDriver(adjust: setup => setup with { Http = new HttpClient(new InProcessHandler(host)) });

        var log = Shut(game);
        Assert.Contains("refused entry with \"999\", a request that it could not read: other keys than its own, or a clock more than a day off.", log);
        Assert.Contains("The device's clock is 2 days behind the time at https://stand-in.invalid/user.aspx.", log);
    }

    /// <summary>Knocks at the gate, which stays shut and points to the log, and returns the log.</summary>
    static string Shut(GameDriver game)
    {
        Assert.True(game.EnterCloud().Shows("云界尚未开启或维护中!<br>原因已写入日志。"));
        game.Settle();
        return string.Concat(Directory.GetFiles(game.Game.Log.Location).Select(path =>
        {
            // Sharing with writers lets the file be read while the running game may still hold it
            // open for writing.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }));
    }
}
