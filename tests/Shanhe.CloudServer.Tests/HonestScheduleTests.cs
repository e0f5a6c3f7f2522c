using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Common;
using Shanhe.Core.Storage;

namespace Shanhe.CloudServer.Tests;

/// <summary>
/// A player who keeps to the game's own rules is never refused a ranked challenge, wherever he and the host are. The device
/// runs the game's hub, work and ranked code on its own clock in its own zone; the host keeps its clock in another.
/// </summary>
public sealed class HonestScheduleTests
{
    static readonly CloudSettings Settings = new();

    /// <summary>A Saturday in the device's zone, the night before Europe's clocks go forward.</summary>
    static readonly DateTime FirstDay = new(2025, 3, 29);

    const int Days = 3;

    public static TheoryData<string, string, string> Rows()
    {
        var rows = new TheoryData<string, string, string>();
        (string Device, string Host)[] zones =
        [
            ("+00:00", "+00:00"), ("+08:00", "+00:00"), ("-12:00", "+14:00"), ("+14:00", "-12:00"), ("+05:45", "-03:30"),
            ("Europe/Berlin", "+00:00"), ("+00:00", "America/New_York"),
        ];
        foreach (var schedule in Schedules.Keys)
        {
            foreach (var (device, host) in zones)
                rows.Add(schedule, device, host);
        }
        return rows;
    }

    /// <summary>
    /// What the player does each day by his device's clock, and how many matches that makes in all: opening the hub, which
    /// works when it may, or playing ranked challenges while the game lets him, keeping a few.
    /// </summary>
    static readonly Dictionary<string, (Func<int, IEnumerable<Step>> Day, int Played)> Schedules = new()
    {
        // Works every three hours and plays at once: sixty a day.
        ["greedy"] = (day => Works(day, 0, 0).SelectMany(hub => new[] { hub, Play(hub.At.AddMinutes(1)) }), Days * 60),
        // Saves the first day's sixty for its last minutes, then plays each day's first as soon as they come.
        ["last minute"] = (day => [.. Works(day, 0, 0), Play(At(day, 23, 58)), Play(At(day + 1, 0, 1))], Days * 60),
        // Keeps five of the first day past midnight, plays them before he opens the hub, and then all of the next day's.
        ["kept five"] = (day => [.. Works(day, 0, 40).SelectMany(hub => new[] { hub, Play(hub.At.AddMinutes(1), keep: day == 0 ? 5 : 0) }),
            Play(At(day + 1, 0, 30))], Days * 60),
        // Works from the morning on and plays all of yesterday's the next morning: fifty a day.
        ["morning"] = (day => [Play(At(day, 7, 0)), .. Works(day, 7, 10)], (Days - 1) * 50),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task An_honest_player_is_never_refused_a_ranked_challenge(string schedule, string deviceZone, string hostZone)
    {
        var start = TimeZoneInfo.ConvertTimeToUtc(FirstDay, Zone(deviceZone));
        var hostClock = new FakeTimeProvider(start);
        hostClock.SetLocalTimeZone(Zone(hostZone));
        var deviceClock = new FakeTimeProvider(start);
        deviceClock.SetLocalTimeZone(Zone(deviceZone));
        using var http = new HttpClient(new InProcessHandler(new StandInServer(new(null, Settings), hostClock, error => Assert.Fail($"{error}"))));
        var controller = new HttpController(http, Settings, deviceClock);
        var device = new Device(1, "刘备", controller);
        var chance = new SeededChance(7);
        var yun = new YunDataController(new KeyValueStore(), chance, deviceClock, controller.Signer);
        await device.Join();
        yun.FristInitYunData(device.Id);
        var matches = new CloudMatches(yun);
        var clock = new NetworkTime(http, Settings, deviceClock);

        var steps = Enumerable.Range(0, Days).SelectMany(Schedules[schedule].Day).Where(step => step.At < FirstDay.AddDays(Days)).OrderBy(step => step.At);
        var (played, refusals, entered) = (0, new List<string>(), false);
        foreach (var step in steps)
        {
            var now = TimeZoneInfo.ConvertTimeToUtc(step.At, Zone(deviceZone));
            if (now > deviceClock.GetUtcNow())
                (deviceClock, hostClock).Advance(now - deviceClock.GetUtcNow());
            if (step.Keep is not { } keep)
            {
                var hub = CloudHub.Open(yun, chance, (await clock.GetServerTime())!.Value);
                hub.Work();
                entered = true;
                continue;
            }
            // The ranked matches are reached through the hub.
            if (!entered)
                continue;
            // The game's own test before each challenge, then the server's line-ups, one second a match.
            while (yun.GetYunRecord().dangrixingdong > keep)
            {
                var shown = yun.GetYunRecord().dangrixingdong;
                var players = (await device.Client.GetPaWeiInfo(device.Id)).Value!;
                var sides = await device.Client.GetBattleInfo(device.Id, players[1].deviceid);
                if (sides.Value is null)
                {
                    refusals.Add($"{step.At:MM-dd HH:mm} with {shown} shown: {sides.Error}");
                    break;
                }
                Assert.True(matches.StartRanked(players[0], players[1], sides.Value));
                Assert.True((await device.Client.PaiWeiShangChuanShuJu(yun.GetTYBattleInfo()!, 10, won: true)).IsOk);
                played++;
                (deviceClock, hostClock).Advance(TimeSpan.FromSeconds(1));
            }
        }

        Assert.Empty(refusals);
        Assert.Equal(Schedules[schedule].Played, played);
    }

    /// <summary>Visits to the hub every three hours from the hour given to the day's end.</summary>
    static IEnumerable<Step> Works(int day, int hour, int minute) =>
        Enumerable.Range(0, 8).Select(work => At(day, hour + 3 * work, minute)).TakeWhile(at => at.Date == At(day, 0, 0)).Select(at => new Step(at, null));

    static Step Play(DateTime at, int keep = 0) => new(at, keep);

    static DateTime At(int day, int hour, int minute) => FirstDay.AddDays(day).AddHours(hour).AddMinutes(minute);

    static TimeZoneInfo Zone(string name) => name.StartsWith('+') || name.StartsWith('-')
        ? TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.Parse(name.TrimStart('+')), name, name)
        : TimeZoneInfo.FindSystemTimeZoneById(name);

    /// <param name="Keep">How many actions a play leaves; null for a visit to the hub.</param>
    sealed record Step(DateTime At, int? Keep);
}

static class Clocks
{
    public static void Advance(this (FakeTimeProvider Device, FakeTimeProvider Host) clocks, TimeSpan by)
    {
        clocks.Device.Advance(by);
        clocks.Host.Advance(by);
    }
}
