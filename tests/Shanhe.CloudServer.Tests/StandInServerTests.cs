/*
 * Drives StandInServer in process, through HTTP clients over InProcessHandler or through Respond
 * directly, and checks its codes, limits, matches, seasons and storage. Each test starts with two
 * players who have joined and a third who has only registered, on a clock that moves when a test
 * moves it. Players know each other by aliases in place of device ids. Many tests follow one path:
 * list the opponents, fetch a match, which opens it on the server, and report its result, which
 * closes it.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Catalog;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Core.Storage;

namespace Shanhe.CloudServer.Tests;

/// <summary>
/// xUnit builds a new instance for each test and each row of a theory, so points, logs and
/// allowances do not carry over from one to the next.
/// </summary>
public sealed class StandInServerTests : IAsyncLifetime
{
    static readonly CloudSettings Settings = new();
    static readonly CloudSigner Signer = new(Settings);

    /// <summary>
    /// Nine in the morning of 11 March 2025, UTC. Time stands still between calls to Advance or
    /// SetUtcNow, which lets the tests state limits to the second.
    /// </summary>
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 3, 11, 9, 0, 0, TimeSpan.Zero));
    readonly HttpClient http;
    readonly Device liu, cao, newcomer;

    public StandInServerTests()
    {
        http = new(new InProcessHandler(Server(new(null, Settings))));
        var controller = new HttpController(http, Settings, clock);
        (liu, cao, newcomer) = (new(1, "刘备", controller), new(2, "曹操", controller), new(3, "新人", controller));
    }

    /// <summary>
    /// Each row pairs the expected code with one edit to a formation that would otherwise be taken.
    /// The edit may set the power too: A_bad_upload_changes_nothing computes it only when the row
    /// leaves it alone. The last row raises one stat by 10 yet claims Device.Power, so power and
    /// generals disagree.
    /// </summary>
    public static TheoryData<string, Action<HZXModel>> BadUploads => new()
    {
        { "NameChongFu", upload => upload.record.username = "曹操" },
        { "902", upload => upload.jianglinglist.ForEach(general => general.jineng = 3) },
        { "999", upload => upload.record.username = "a';--" },
        { "999", upload => upload.record.deviceid = "stranger" },
        { "999", upload => upload.record.deviceid = "computer1" },
        { "999", upload => upload.jianglinglist.RemoveAt(6) },
        { "999", upload => upload.jianglinglist[1].weizhi = upload.jianglinglist[0].weizhi },
        { "999", upload => upload.jianglinglist[1].touxiang = "../x" },
        { "999", upload => upload.jianglinglist[1].tili = int.MaxValue },
        { "999", upload => upload.jianglinglist[1].jianglingid = "../" + new string('a', 20_000) },
        { "999", upload => upload.jianglinglist[1].jianglingid = "1" },
        { "999", upload => upload.jianglinglist[1].name = "貂\0蝉" },
        { "999", upload => upload.jianglinglist[1].name = "貂\u202e蝉" },
        { "999", upload => upload.jianglinglist[1].name = "<script>" },
        { "999", upload => upload.jianglinglist[1].name = "一二三四五六七八" },
        { "999", upload => upload.record.username = "管理员甲" },
        { "999", upload => upload.record.username = "刘\u200f备" },
        { "999", upload => upload.jianglinglist[1].name = "管理员" },
        { "999", upload => upload.jianglinglist[2].name = "系统" },
        // Each stat one above the most that levels, weapons and forging can give, and the power claimed as the rule gives it.
        { "999", upload => upload.jianglinglist[1].tongshuai = ReachableStats.MaxLeadership + 1 },
        { "999", upload => upload.jianglinglist[1].wuli = ReachableStats.MaxStrength + 1 },
        { "999", upload => upload.jianglinglist[1].zhili = ReachableStats.MaxIntelligence + 1 },
        { "999", upload => upload.jianglinglist[1].tili = ReachableStats.MaxStamina + 1 },
        { "999", upload => upload.jianglinglist[1].fangyu = ReachableStats.MaxDefence + 1 },
        { "999", upload => upload.jianglinglist[1].dengji = ReachableStats.MaxLevel + 1 },
        { "999", upload => upload.jianglinglist.ForEach(general => (general.tongshuai, general.wuli, general.zhili, general.tili, general.fangyu)
            = (100_000, 100_000, 100_000, 100_000, 100_000)) },
        // Each stat within what some general can reach, but no general can have them all at once.
        { "999", upload => upload.jianglinglist.ForEach(general => (general.dengji, general.tongshuai, general.wuli, general.zhili, general.tili, general.fangyu)
            = (10, 98, 141, 143, 675, 42)) },
        // A power that the generals do not give.
        { "999", upload => upload.record.zhandouli = int.MaxValue },
        { "999", upload => upload.record.zhandouli = Device.Power + 1 },
        { "999", upload => (upload.jianglinglist[1].wuli, upload.record.zhandouli) = (upload.jianglinglist[1].wuli + 10, Device.Power) },
    };

    public async Task InitializeAsync()
    {
        await liu.Join();
        await cao.Join();
        // The newcomer has registered but sent no formation, so he has place 0 in the standings
        // and is refused a ranked match.
        await newcomer.Client.ChuCiJianLi(newcomer.Id);
    }

    public Task DisposeAsync()
    {
        http.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public void In_process_replies_are_there_at_once()
    {
        // There is no await: the task must be finished when the call returns, so a caller may read
        // its result without waiting.
        Assert.True(liu.Client.GetPaWeiInfo(liu.Id).IsCompletedSuccessfully);
        Assert.True(new NetworkTime(http, Settings, clock).GetServerTime().IsCompletedSuccessfully);
    }

    /// <summary>
    /// Names in braces stand for ids that exist only at run time: {liu}, {cao} and {new} are device
    /// ids, {cao*} and {c10*} aliases. Points are checked before the match: 11 or 2 for a win and 3
    /// for a loss give 901, whereas 10 for a win gets past that and gives 999, since no match was
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("Nothing", "{liu}", "998")]
    [InlineData("ChuCiJianLi", "", "999")]
    [InlineData("ChuCiJianLi", "a.b", "999")]
    [InlineData("ChuCiJianLi", "liu", "999")]
    [InlineData("ChuCiJianLi", "{liu}0", "999")]
    [InlineData("ChuCiJianLi", "ABCDEF00000000000000000000000000", "999")]
    [InlineData("ChuCiJianLi", "{cao*}", "999")]
    [InlineData("UpLoadZhenXing", "{", "999")]
    [InlineData("UpLoadZhenXing", """{"record":null}""", "999")]
    [InlineData("GetPaWeiInfo", "stranger", "999")]
    [InlineData("GetPaWeiInfo", "{cao*}", "999")]
    [InlineData("GetPaiMingList", "stranger", "999")]
    [InlineData("GetBattleInfo", "{liu}", "999")]
    [InlineData("GetBattleInfo", "{liu}.{liu}", "999")]
    [InlineData("GetBattleInfo", "{liu}.{cao}", "999")]
    [InlineData("GetBattleInfo", "{new}.{cao*}", "999")]
    [InlineData("GetBattleInfo", "{liu}.{c10*}", "999")]
    [InlineData("GetYouYiSaiInfo", "{liu}-' OR 1=1 --", "999")]
    [InlineData("GetZhanDouJiLu", "0-PaiWei", "999")]
    [InlineData("GetZhanDouJiLu", "11-Wave", "999")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao*}.11.Win", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao*}.2.Win", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao*}.3.Lost", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao*}.x.Win", "999")]
    [InlineData("YouYiShangChuanShuJu", "{liu}.{cao*}.Draw", "999")]
    // Matches that the server never set up.
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao*}.10.Win", "999")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{cao}.10.Win", "999")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.{c10*}.10.Win", "999")]
    [InlineData("PaiWeiShangChuanShuJu", "{liu}.computer10.10.Win", "999")]
    [InlineData("YouYiShangChuanShuJu", "{liu}.{cao*}.Win", "999")]
    public async Task A_bad_request_gets_its_code(string method, string text, string code)
    {
        // Listing the opponents first gives an alias for the other player and makes him a current
        // opponent, so the reports against him fail for want of a fetched match and not of a
        // listing.
        var opponents = (await liu.Client.GetPaWeiInfo(liu.Id)).Value!;
        // Fetching the strongest computer's line-ups as a friendly match opens no ranked match against him.
        var computer = (await liu.Client.GetYouYiSaiInfo(liu.Id, "电脑·战神")).Value!.rightuser!;
        text = text.Replace("{liu}", liu.Id).Replace("{cao}", cao.Id).Replace("{new}", newcomer.Id)
            .Replace("{cao*}", opponents.Single(player => player.username == cao.Name).deviceid).Replace("{c10*}", computer.deviceid);

        // The exchange itself succeeds, and the code is its text. No points and no friendly log
        // entry may come of it.
        Assert.Equal(new(true, code), await liu.Http.PostRequest(text, method));
        Assert.Equal(0, (await liu.Standing()).jifen);
        Assert.Empty((await cao.Client.GetZhanDouJiLu((await cao.Standing()).id, "YouYi")).Value!);
    }

    [Theory]
    [MemberData(nameof(BadUploads))]
    public async Task A_bad_upload_changes_nothing(string code, Action<HZXModel> spoil)
    {
        string Shown(HJLModelList sides) => Json.Format(sides.rightjianglinglist);
        var before = Shown((await cao.Client.GetYouYiSaiInfo(cao.Id, liu.Name)).Value!);
        var upload = liu.Formation();
        // Unless the case is about the power itself, the upload claims what its generals give, so that it fails for its own fault.
        upload.record.zhandouli = -1;
        // The edit runs before the power is computed, since it changes the stats that the power
        // comes from. A row that sets its own power overwrites the -1 and keeps what it set.
        spoil(upload);
        if (upload.record.zhandouli == -1)
            upload.record.zhandouli = YunDataController.GetZhanDouLiByHJLModelList(upload.jianglinglist);

        Assert.Equal(code, (await liu.Client.UpLoadZhenXing(upload)).Text);
        Assert.Equal(("刘备", Device.Power), ((await liu.Standing()).username, (await liu.Standing()).zhandouli));
        Assert.Equal(before, Shown((await cao.Client.GetYouYiSaiInfo(cao.Id, liu.Name)).Value!));
    }

    /// <summary>
    /// With the clock on 11 March, tokens for 10 and 12 March pass and one for 13 March gives 999.
    /// The lowest version taken is 1.2.0, so 1.1.9 and an empty version give 100.
    /// </summary>
    [Theory]
    [InlineData("", -1, "1.2.0", "ok")]
    [InlineData("", 1, "2.0.0", "ok")]
    [InlineData("", 2, "2.0.0", "999")]
    [InlineData("x", 0, "2.0.0", "999")]
    [InlineData("", 0, "1.1.9", "100")]
    [InlineData("", 0, "", "100")]
    public void The_envelope_token_and_version_are_checked(string tampering, int tokenDay, string version, string reply)
    {
        using var server = Server(new(null, Settings, new Version(1, 2, 0)));
        var headers = new Dictionary<string, string>
        {
            ["TokenKey"] = Signer.GetTokenKey(clock.GetUtcNow().Date.AddDays(tokenDay)),
            ["TokenBanBen"] = version,
            ["MethondType"] = "ChuCiJianLi",
        };
        var body = Encoding.UTF8.GetBytes(Signer.Seal(liu.Id) + tampering);
        Assert.Equal(reply, server.Respond(new("POST", "/user.aspx", name => headers[name], body)).Text);
    }

    [Fact]
    public async Task A_database_that_cannot_be_opened_is_a_failed_request()
    {
        var failures = new List<Exception>();
        // The path is a folder, which SQLite cannot open. This server collects its errors in a
        // list, where the Server helper would fail the test; the client learns only the code 500.
        using var broken = new HttpClient(new InProcessHandler(new(new(Path.GetTempPath(), Settings), clock, failures.Add)));
        Assert.EndsWith("Code: 500", (await new HttpController(broken, Settings, clock).PostRequest(liu.Id, "ChuCiJianLi")).Text);
        Assert.Single(failures);
    }

    [Fact]
    public async Task No_player_is_told_another_players_device_id_and_an_alias_speaks_for_nobody()
    {
        await liu.Report(cao, 5, won: true);
        var replies = new List<string>();
        // Keeps the JSON of each reply for the search below and parses it as well. Two of the
        // methods answer without a signature, so their text is taken as it comes.
        async Task<T> Seen<T>(string text, string method, bool isSigned = true)
        {
            var reply = (await liu.Http.PostRequest(text, method)).Text;
            var json = isSigned ? Signer.CheckKeyAndReturnJson(reply) : reply;
            replies.Add(json);
            return Json.Parse<T>(json);
        }

        var listed = (await Seen<List<HRecordModel>>(liu.Id, "GetPaWeiInfo")).Single(player => player.username == cao.Name);
        var ranked = await Seen<HJLModelList>($"{liu.Id}.{listed.deviceid}", "GetBattleInfo");
        var byName = await Seen<HJLModelList>($"{liu.Id}-{cao.Name}", "GetYouYiSaiInfo");
        var byDevice = await Seen<HJLModelList>($"{liu.Id}-{cao.Id}", "GetYouYiSaiInfo");
        await Seen<List<HPaiMingModel>>(liu.Id, "GetPaiMingList", isSigned: false);
        await Seen<List<HZhanDouJiLuModel>>($"{listed.id}-PaiWei", "GetZhanDouJiLu", isSigned: false);

        Assert.All(replies, reply => Assert.DoesNotContain(cao.Id, reply));
        Assert.All(
            new[] { ranked, byName, byDevice },
            sides => Assert.Equal([listed.deviceid, .. sides.rightjianglinglist.Select(_ => listed.deviceid)],
                [sides.rightuser!.deviceid, .. sides.rightjianglinglist.Select(general => general.deviceid)]));
        Assert.Equal([liu.Id, .. ranked.leftjianglinglist.Select(_ => liu.Id)],
            [ranked.leftuser!.deviceid, .. ranked.leftjianglinglist.Select(general => general.deviceid)]);

        // With the alias, another client can neither rename him, nor replace his formation, nor speak for him.
        var takeover = liu.Formation();
        (takeover.record.deviceid, takeover.record.username) = (listed.deviceid, "篡位者");
        // An alias is accepted as the name of an opponent but not as the sender, whether in an
        // upload, a listing or a report.
        Assert.Equal("999", (await liu.Client.UpLoadZhenXing(takeover)).Text);
        Assert.Equal("999", (await liu.Http.PostRequest(listed.deviceid, "GetPaWeiInfo")).Text);
        Assert.Equal("999", (await liu.Http.PostRequest($"{listed.deviceid}.{await cao.AliasOf(liu)}.Win", "YouYiShangChuanShuJu")).Text);
        Assert.Equal((cao.Name, Device.Power), ((await cao.Standing()).username, (await cao.Standing()).zhandouli));
    }

    [Fact]
    public async Task A_result_counts_only_for_a_match_that_the_server_set_up_and_only_once()
    {
        async Task<string> Ranked(string alias, int points) =>
            (await liu.Http.PostRequest($"{liu.Id}.{alias}.{points}.Win", "PaiWeiShangChuanShuJu")).Text;
        async Task<string> Friendly(string alias) => (await liu.Http.PostRequest($"{liu.Id}.{alias}.Lost", "YouYiShangChuanShuJu")).Text;
        // Getting the alias also opens a friendly match, which the first report below uses up.
        var alias = await liu.AliasOf(cao);
        await liu.Standing();

        Assert.Equal(("ok", "999"), (await Friendly(alias), await Friendly(alias)));
        Assert.Equal("999", await Ranked(alias, 10));
        // Fetching the ranked match opens a ranked one alone: a friendly report still fails, and
        // the first of the three ranked reports closes it.
        Assert.NotNull((await liu.Client.GetBattleInfo(liu.Id, alias)).Value);
        Assert.Equal("999", await Friendly(alias));
        Assert.Equal(["ok", "999", "999"], [await Ranked(alias, 10), await Ranked(alias, 10), await Ranked(alias, 10)]);
        // Of two challenges fetched, only the newest is fought.
        var offered = (await liu.Client.GetPaWeiInfo(liu.Id)).Value!.Skip(1).Select(player => player.deviceid).ToList();
        foreach (var other in offered[..2])
            Assert.NotNull((await liu.Client.GetBattleInfo(liu.Id, other)).Value);
        // The second fetch replaced the first, so the report against offered[0] fails, and the one
        // against offered[1] counts once.
        Assert.Equal(["999", "ok", "999"], [await Ranked(offered[0], 10), await Ranked(offered[1], 10), await Ranked(offered[1], 10)]);
        // A challenge of his own does not open one for the other side.
        Assert.Equal("999", (await cao.Http.PostRequest($"{cao.Id}.{await cao.AliasOf(liu)}.10.Win", "PaiWeiShangChuanShuJu")).Text);

        Assert.Equal(20, (await liu.Standing()).jifen);
        Assert.Equal(2, (await liu.Client.GetZhanDouJiLu((await liu.Standing()).id, "PaiWei")).Value!.Count);
    }

    [Fact]
    public async Task A_challenge_is_only_of_an_opponent_in_the_latest_standings()
    {
        var earlier = await liu.Challenge(cao);
        // Two wins lift him past the computers' lowest, and away from the bottom where the other stays.
        await liu.Report(null, 10, won: true);
        await liu.Report(null, 10, won: true);

        Assert.DoesNotContain((await liu.Client.GetPaWeiInfo(liu.Id)).Value!, player => player.deviceid == earlier);
        // The list just fetched no longer holds him, so his old alias opens no match, and a report
        // of the earlier challenge fails as well.
        Assert.Equal("999", (await liu.Http.PostRequest($"{liu.Id}.{earlier}", "GetBattleInfo")).Text);
        Assert.Equal("999", (await liu.Http.PostRequest($"{liu.Id}.{earlier}.10.Win", "PaiWeiShangChuanShuJu")).Text);
        Assert.Equal(20, (await liu.Standing()).jifen);
    }

    [Fact]
    public async Task Ranked_matches_come_no_faster_than_a_game_can_play_them_across_the_servers_midnight_or_any_other()
    {
        async Task<string> Ranked(string alias) => (await liu.Http.PostRequest($"{liu.Id}.{alias}.10.Win", "PaiWeiShangChuanShuJu")).Text;
        async Task<bool> Round(string alias) => (await liu.Client.GetBattleInfo(liu.Id, alias)).Value is not null && await Ranked(alias) == "ok";
        // Tries to fetch and win the given number of matches against the opponent listed first,
        // and counts those that were taken. The clock moves after each try, so the first is made
        // at once.
        async Task<int> Rounds(int count, TimeSpan apart)
        {
            var won = 0;
            var alias = (await liu.Client.GetPaWeiInfo(liu.Id)).Value![1].deviceid;
            for (var round = 0; round < count; round++, clock.Advance(apart))
                won += await Round(alias) ? 1 : 0;
            return won;
        }

        // A challenge begun before midnight is reported after it.
        clock.SetUtcNow(new(2025, 3, 11, 23, 50, 0, TimeSpan.Zero));
        // This challenge takes one from the allowance at 23:50. At 60 a day a share is 24 minutes,
        // so the next one is due at 00:14, the time that the refusal below names.
        var lastNight = await liu.Challenge();
        // A quarter of a second before midnight: 200 rounds of 2.5 ms take half a second and end a
        // quarter of a second after it, so a count that began again at midnight would show.
        clock.SetUtcNow(new(2025, 3, 11, 23, 59, 59, 750, TimeSpan.Zero));
        var before = (await liu.Standing()).jifen;
        Assert.Equal("ok", await Ranked(lastNight));

        // Two hundred rounds of a challenge and a reported win in half a second, over the server's midnight.
        Assert.Equal(RankedAllowance.Capacity - 1, await Rounds(200, TimeSpan.FromMilliseconds(2.5)));
        // The challenge of 23:50 had used one of the allowance, so one fewer was left for the
        // rounds. Its win was reported after the earlier points were read, so the gain comes to
        // the full capacity times 10.
        Assert.Equal(RankedAllowance.Capacity * 10, (await liu.Standing()).jifen - before);
        var next = await liu.Client.GetBattleInfo(liu.Id, (await liu.Client.GetPaWeiInfo(liu.Id)).Value![1].deviceid);
        Assert.Equal(new(null, "上限越界!<br>云界服务器记下的排位挑战已满，与本机的行动次数无关。<br>3月12日 00:14后可以继续挑战。"), next);
        Assert.NotNull((await liu.Client.GetYouYiSaiInfo(liu.Id, cao.Name)).Value);
        Assert.Equal("999", await Ranked(await liu.AliasOf(cao)));

        // Then one for each share of a day that has passed, and sixty in a day.
        clock.SetUtcNow(new(2025, 3, 12, 0, 14, 0, TimeSpan.Zero));
        Assert.Equal(1, await Rounds(3, TimeSpan.FromMinutes(1)));
        // 24 hours add 60 shares. The three minutes of the rounds before and the 70 seconds of
        // those after fall short of another 24 minutes, so 60 of the 70 are taken.
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(RankedAllowance.MatchesPerDay, await Rounds(RankedAllowance.MatchesPerDay + 10, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public async Task Friendly_matches_between_two_players_come_no_faster_than_a_game_can_play_them()
    {
        var sun = await new Device(4, "孙权", liu.Http).Join();
        // Fetches a friendly match and reports a win. When the fetch is refused there is no alias
        // to report against, so the refusal's text is returned in place of the report's.
        async Task<string> Round(Device challenger, Device opponent)
        {
            var sides = await challenger.Client.GetYouYiSaiInfo(challenger.Id, opponent.Name);
            return sides.Value is { rightuser.deviceid: var alias }
                ? (await challenger.Http.PostRequest($"{challenger.Id}.{alias}.Win", "YouYiShangChuanShuJu")).Text
                : sides.Error;
        }
        // The clock moves after each group of atOnce rounds, since round is raised before it is
        // tested: with atOnce at 3, rounds 0, 1 and 2 share one moment, and the advance comes when
        // round is 3.
        async Task<List<string>> Rounds(int count, TimeSpan apart, int atOnce = 1)
        {
            var replies = new List<string>();
            for (var round = 0; round < count; round++, clock.Advance(round % atOnce == 0 ? apart : TimeSpan.Zero))
                replies.Add(await Round(liu, cao));
            return replies;
        }

        // As fast as a person can play them, and bunched by a slow line after a pause: none is refused.
        Assert.All(await Rounds(600, FriendlyAllowance.Refill), reply => Assert.Equal("ok", reply));
        // This pause fills the store again, so that the first group can spend it whole.
        clock.Advance(FriendlyAllowance.Refill * FriendlyAllowance.Capacity);
        Assert.All(await Rounds(100, FriendlyAllowance.Refill * FriendlyAllowance.Capacity, atOnce: FriendlyAllowance.Capacity),
            reply => Assert.Equal("ok", reply));

        // Two thousand in 12.7 seconds: a store's worth are taken, and then one for each second that has passed.
        var flood = await Rounds(2000, TimeSpan.FromSeconds(12.7) / 2000);
        Assert.Equal((FriendlyAllowance.Capacity + 12, "上限越界!"), (flood.Count(reply => reply == "ok"), flood[^1]));
        // The store is the pair's: neither the other way round nor another opponent is held back.
        Assert.Equal(("ok", "ok", "上限越界!"), (await Round(cao, liu), await Round(liu, sun), await Round(liu, cao)));
    }

    /// <summary>
    /// Builds a formation through the game's own classes and lets the server judge it, which shows
    /// that the limits in ReachableStats do not turn away what cards, experience and forging can
    /// really give.
    /// </summary>
    [Fact]
    public async Task An_honest_formation_at_the_top_of_every_stat_is_taken()
    {
        var chance = new LuckyChance();
        var yun = new YunDataController(new KeyValueStore(), chance, clock, Signer);
        yun.FristInitYunData(liu.Id);
        yun.SaveName(liu.Name);
        // Drawn as high as the cards draw: six warriors and a sage, then raised by experience to the top level.
        var generals = Enumerable.Range(0, YunConfig.FormationSize).Select(index => index < 6
            ? new TJiangLingModel { leixing = "战士", touxiang = "jl1", tongshuai = 98, wuli = 99, zhili = 89, tili = 495, wujiangji = index == 0 ? 3 : 9 }
            : new TJiangLingModel { leixing = "智者", touxiang = "jl31", tongshuai = 98, wuli = 84, zhili = 99, tili = 345, wujiangji = 16 }).ToList();
        foreach (var (index, general) in generals.Index())
        {
            // The name tables make one name that holds a forbidden word.
            var drawn = index == 0 ? "上官方" : "关羽";
            (general.id, general.name, general.level, general.bingzhong, general.allbingzhong) = ($"{index + 1:x32}", drawn, 1, 1, [1]);
            yun.AddJiangLing(general);
            // Experience is given until the call returns false, which leaves the general at the
            // top level.
            while (yun.JiangLingShengJiByJingYan(yun.GetJiangLingByJiangLingId(general.id)!, 5000))
            {
            }
            // The best weapon for his class and the best armour, forged at the dearest rate to the top level.
            foreach (var name in new[] { index < 6 ? "星王剑" : "预言法杖", "重盾" })
            {
                // The catalogue's entry is shared, so it is copied before it is given an id of its
                // own.
                var found = GameConfig.GameWuQiList.Single(weapon => weapon.mingcheng == name).Copy();
                found.id = chance.NewId();
                yun.AddWuQi(found);
                var weapon = yun.GetAllWuQi()[^1];
                // LuckyChance lets each forging at 90 succeed, so the loop ends at MaxWeaponLevel.
                while (weapon.level < YunConfig.MaxWeaponLevel)
                    weapon = yun.DuanZaoWuQi(weapon, 90)!;
                yun.ZhuangBeiOrTiHuanWuQi(weapon, general);
            }
        }
        yun.EditedFormation = "1";
        var formation = new CloudFormation(yun);
        foreach (var (index, general) in generals.Index())
            Assert.Null(formation.Board.Place(general.id, index + 1));
        formation.Board.Appoint(generals[0].id, Post.Commander);
        formation.Board.Appoint(generals[6].id, Post.Adviser);

        var upload = formation.PrepareUpload(out var refusal);
        Assert.Null(refusal);
        Assert.Equal("ok", (await liu.Client.UpLoadZhenXing(upload!)).Text);
        Assert.Equal(upload!.record.zhandouli, (await liu.Standing()).zhandouli);
        var sent = upload.jianglinglist;
        // Each limit is reached exactly by some general in the upload. BadUploads goes one above
        // each of them and is refused, so together they pin the limits from both sides.
        Assert.Equal(
            (ReachableStats.MaxLevel, ReachableStats.MaxLeadership, ReachableStats.MaxStrength, ReachableStats.MaxIntelligence,
                ReachableStats.MaxStamina, ReachableStats.MaxDefence),
            (sent.Max(g => g.dengji), sent.Max(g => g.tongshuai), sent.Max(g => g.wuli), sent.Max(g => g.zhili), sent.Max(g => g.tili),
                sent.Max(g => g.fangyu)));
    }

    [Fact]
    public void The_registration_limit_outlasts_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("shanhe-registrations");
        try
        {
            var options = new ServerOptions(Path.Combine(folder.FullName, "cloud.db"), Settings, RegistrationsPerHour: 2);
            string Enter(StandInServer server, int device) =>
                server.Respond(Request("ChuCiJianLi", $"{device:x32}") with { ClientAddress = "a" }).Text;
            using (var first = Server(options))
                Assert.Equal(["ok", "ok", "901"], [Enter(first, 1), Enter(first, 2), Enter(first, 3)]);
            using (var second = Server(options))
            {
                // Device 3 is still refused by the new server, so the count comes from the file;
                // device 1 is known and needs no new registration.
                Assert.Equal(["901", "ok"], [Enter(second, 3), Enter(second, 1)]);
                clock.Advance(TimeSpan.FromHours(1));
                Assert.Equal("ok", Enter(second, 3));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void New_players_are_limited_for_each_address_and_hour()
    {
        using var server = Server(new(null, Settings, RegistrationsPerHour: 2));
        string Enter(int device, string address) => server.Respond(Request("ChuCiJianLi", $"{device:x32}") with { ClientAddress = address }).Text;

        // Device 1 comes back after the limit is reached and is let in, as it is no longer new.
        // Device 3, refused at address a, gets in from b, which has a count of its own.
        Assert.Equal(["ok", "ok", "901", "ok", "ok"], [Enter(1, "a"), Enter(2, "a"), Enter(3, "a"), Enter(1, "a"), Enter(3, "b")]);
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal("ok", Enter(4, "a"));
    }

    [Fact]
    public void New_players_are_counted_over_the_last_hour_across_the_turn_of_the_clocks()
    {
        using var server = Server(new(null, Settings));
        string Enter(int device) => server.Respond(Request("ChuCiJianLi", $"{device:x32}") with { ClientAddress = "a" }).Text;

        // Twenty in twenty seconds over ten o'clock.
        clock.SetUtcNow(new(2025, 3, 11, 9, 59, 50, TimeSpan.Zero));
        var replies = new List<string>();
        // Devices 1 to 10 enter from 9:59:50 to 9:59:59; 11 to 20 come from ten o'clock on and are
        // refused, so a new clock hour does not clear the count.
        for (var device = 1; device <= 20; device++, clock.Advance(TimeSpan.FromSeconds(1)))
            replies.Add(Enter(device));
        Assert.Equal([.. Enumerable.Repeat("ok", ServerOptions.DefaultRegistrationsPerHour), .. Enumerable.Repeat("901", 10)], replies);

        // The oldest entry is 59 minutes and 59 seconds old here and still counts. One second
        // later it is exactly an hour old and drops out, which frees one place: device 21 takes
        // it, and 22 must wait for the entry of 9:59:51 to lapse.
        clock.SetUtcNow(new(2025, 3, 11, 10, 59, 49, TimeSpan.Zero));
        Assert.Equal("901", Enter(21));
        clock.SetUtcNow(new(2025, 3, 11, 10, 59, 50, TimeSpan.Zero));
        Assert.Equal(["ok", "901"], [Enter(21), Enter(22)]);
    }

    [Fact]
    public async Task The_journal_is_folded_back_and_cut_short()
    {
        var folder = Directory.CreateTempSubdirectory("shanhe-journal");
        try
        {
            var path = Path.Combine(folder.FullName, "cloud.db");
            using var onDisk = new HttpClient(new InProcessHandler(Server(new(path, Settings))));
            var player = new Device(9, "张飞", new HttpController(onDisk, Settings, clock));
            await player.Join();
            var upload = player.Formation();
            for (var round = 0; round < 1000; round++)
            {
                // Each round changes the upload, so that there is something new to write. The
                // power has to follow the stat, or the upload would be refused.
                upload.jianglinglist[1].tili = round % 400;
                upload.record.zhandouli = YunDataController.GetZhanDouLiByHJLModelList(upload.jianglinglist);
                upload.jianglinglist[0].name = round % 2 == 0 ? "张飞" : "关羽";
                Assert.True((await player.Client.UpLoadZhenXing(upload)).IsOk);
            }
            // Read while the server is still open, since SQLite removes the -wal file when the
            // last connection closes. The lower bound shows that the log was in use; the upper one
            // leaves half the limit to spare.
            Assert.InRange(new FileInfo(path + "-wal").Length, 1, Database.JournalSizeLimit * 3 / 2);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task Opponents_are_the_five_nearest_and_the_computers_can_all_be_fielded()
    {
        for (var win = 0; win < 7; win++)
            await liu.Report(null, 10, won: true);

        // Seven wins of 10 points bring him to place 7. His own row comes first, then three places
        // above and two below; the newcomer, who has no place, is shown places 8 to 12.
        Assert.Equal([7, 4, 5, 6, 8, 9], (await liu.Client.GetPaWeiInfo(liu.Id)).Value!.Select(player => player.paiming));
        Assert.Equal([0, 8, 9, 10, 11, 12], (await newcomer.Client.GetPaWeiInfo(newcomer.Id)).Value!.Select(player => player.paiming));
        foreach (var row in (await liu.Client.GetPaiMingList(liu.Id)).Value!.Where(row => row.username.StartsWith("电脑")))
        {
            var sides = (await liu.Client.GetYouYiSaiInfo(liu.Id, row.username)).Value!;
            Assert.True(LineUpCheck.IsUsable(sides.rightuser!, sides.rightjianglinglist));
        }
    }

    [Fact]
    public async Task The_log_holds_the_newest_twenty_of_one_kind()
    {
        // They take turns to challenge, which keeps each among the other's nearest.
        for (var match = 0; match < 21; match++)
        {
            var (challenger, opponent) = match % 2 == 0 ? (liu, cao) : (cao, liu);
            // There are 21 matches for a log of 20. In the first 20 the challenger wins with 3
            // points; in the last, liu challenges and loses, so the newest row names cao as the
            // winner.
            await challenger.Report(opponent, match < 20 ? 3 : 2, won: match < 20);
        }
        Assert.Equal("ok", (await liu.Http.PostRequest($"{liu.Id}.{await liu.AliasOf(cao)}.Win", "YouYiShangChuanShuJu")).Text);

        var id = (await cao.Standing()).id;
        var ranked = (await cao.Client.GetZhanDouJiLu(id, "PaiWei")).Value!;
        Assert.Equal((20, $"{id}"), (ranked.Count, ranked[0].winner));
        Assert.Single((await cao.Client.GetZhanDouJiLu(id, "YouYi")).Value!);
    }

    [Fact]
    public async Task A_new_month_archives_the_top_ten_and_zeroes_the_points()
    {
        await liu.Report(cao, 10, won: true);
        // Requests at 2 and 5 o'clock on the first of April are put off with JieSuan; at 1 and at
        // 6 they are answered as usual.
        foreach (var (hour, reply) in new[] { (1, "ok"), (2, "JieSuan"), (5, "JieSuan"), (6, "ok") })
        {
            clock.SetUtcNow(new(2025, 4, 1, hour, 0, 0, TimeSpan.Zero));
            Assert.Equal(reply, (await liu.Client.ChuCiJianLi(liu.Id)).Text);
        }

        var season = Assert.Single((await liu.Client.GetPaiWeiSaiJi(liu.Id)).Value!);
        Assert.Equal("2025年3月", season.mingcheng);
        Assert.EndsWith($"-10.10.{Device.Power}.刘备", season.wanjia);
        Assert.Equal(0, (await liu.Standing()).jifen);
        Assert.NotNull((await liu.Client.GetBattleInfo(liu.Id, await liu.AliasOf(cao))).Value);
    }

    /// <summary>
    /// Errors that the server reports fail the test with their text, instead of hiding behind a
    /// code.
    /// </summary>
    StandInServer Server(ServerOptions options) => new(options, clock, error => Assert.Fail(error.ToString()));

    /// <summary>
    /// Builds a signed request for Respond. The token is for the clock's date at this moment, so
    /// the clock must be set first.
    /// </summary>
    ServerRequest Request(string method, string text)
    {
        var headers = new Dictionary<string, string>
        {
            ["TokenKey"] = Signer.GetTokenKey(clock.GetUtcNow().Date),
            ["TokenBanBen"] = YunConfig.BanBen,
            ["MethondType"] = method,
        };
        return new("POST", "/user.aspx", name => headers[name], Encoding.UTF8.GetBytes(Signer.Seal(text)));
    }

    /// <summary>Every roll at its best: forging succeeds at the dearest rate and adds the most, and a draw takes the top of its range.</summary>
    sealed class LuckyChance : IChance
    {
        int ids;

        /// <summary>
        /// The upper end is exclusive, so the best draw is max - 1; Math.Max covers an empty range,
        /// where Next(5, 5) gives 5. For 1 to 100 it gives 89, just under the 90 that the test
        /// passes for forging, so that the forging succeeds.
        /// </summary>
        public int Next(int min, int max) => (min, max) == (1, 100) ? 89 : Math.Max(min, max - 1);

        /// <summary>
        /// Starts at 1001, written as 32 hex digits ending in 3e9, well clear of the ids 1 to 7
        /// that the test gives to its generals.
        /// </summary>
        public string NewId() => $"{++ids + 1000:x32}";
    }
}
