using System.Text;
using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.CloudServer.Tests;

public sealed class StandInServerTests : IAsyncLifetime
{
    static readonly CloudSettings Settings = new();
    static readonly CloudSigner Signer = new(Settings);

    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 3, 11, 9, 0, 0, TimeSpan.Zero));
    readonly HttpClient http;
    readonly Device liu, cao, newcomer;

    public StandInServerTests()
    {
        http = new(new InProcessHandler(Server(new(null, Settings))));
        var controller = new HttpController(http, Settings, clock);
        (liu, cao, newcomer) = (new("liu", "刘备", controller), new("cao", "曹操", controller), new("new", "新人", controller));
    }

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
    };

    public async Task InitializeAsync()
    {
        await liu.Join();
        await cao.Join();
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
        Assert.True(liu.Client.GetPaWeiInfo(liu.Id).IsCompletedSuccessfully);
        Assert.True(new NetworkTime(http, Settings, clock).GetServerTime().IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("Nothing", "liu", "998")]
    [InlineData("ChuCiJianLi", "", "999")]
    [InlineData("ChuCiJianLi", "a.b", "999")]
    [InlineData("UpLoadZhenXing", "{", "999")]
    [InlineData("UpLoadZhenXing", """{"record":null}""", "999")]
    [InlineData("GetPaWeiInfo", "stranger", "999")]
    [InlineData("GetPaiMingList", "stranger", "999")]
    [InlineData("GetBattleInfo", "liu", "999")]
    [InlineData("GetBattleInfo", "liu.liu", "999")]
    [InlineData("GetBattleInfo", "liu.new", "999")]
    [InlineData("GetBattleInfo", "new.liu", "999")]
    [InlineData("GetYouYiSaiInfo", "liu-' OR 1=1 --", "999")]
    [InlineData("GetZhanDouJiLu", "0-PaiWei", "999")]
    [InlineData("GetZhanDouJiLu", "11-Wave", "999")]
    [InlineData("PaiWeiShangChuanShuJu", "liu.cao.11.Win", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "liu.cao.2.Win", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "liu.cao.3.Lost", "901")]
    [InlineData("PaiWeiShangChuanShuJu", "liu.cao.x.Win", "999")]
    [InlineData("YouYiShangChuanShuJu", "liu.cao.Draw", "999")]
    public async Task A_bad_request_gets_its_code(string method, string text, string code)
    {
        Assert.Equal(new(true, code), await liu.Http.PostRequest(text, method));
        Assert.Equal(0, (await liu.Standing()).jifen);
    }

    [Theory]
    [MemberData(nameof(BadUploads))]
    public async Task A_bad_upload_changes_nothing(string code, Action<HZXModel> spoil)
    {
        var upload = liu.Formation();
        upload.record.zhandouli = 5;
        spoil(upload);
        Assert.Equal(code, (await liu.Client.UpLoadZhenXing(upload)).Text);
        Assert.Equal(1413, (await liu.Standing()).zhandouli);
    }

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
        var body = Encoding.UTF8.GetBytes(Signer.Seal("liu") + tampering);
        Assert.Equal(reply, server.Respond(new("POST", "/user.aspx", name => headers[name], body)).Text);
    }

    [Fact]
    public async Task A_database_that_cannot_be_opened_is_a_failed_request()
    {
        var failures = new List<Exception>();
        using var broken = new HttpClient(new InProcessHandler(new(new(Path.GetTempPath(), Settings), clock, failures.Add)));
        Assert.EndsWith("Code: 500", (await new HttpController(broken, Settings, clock).PostRequest("liu", "ChuCiJianLi")).Text);
        Assert.Single(failures);
    }

    [Fact]
    public async Task Opponents_are_the_five_nearest_and_the_computers_can_all_be_fielded()
    {
        for (var win = 0; win < 7; win++)
            await liu.Report(cao, 10, won: true);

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
        for (var match = 0; match < 21; match++)
            await liu.Report(cao, match < 20 ? 3 : 2, won: match < 20);
        await liu.Http.PostRequest("liu.cao.Win", "YouYiShangChuanShuJu");

        var id = (await cao.Standing()).id;
        var ranked = (await cao.Client.GetZhanDouJiLu(id, "PaiWei")).Value!;
        Assert.Equal((20, $"{id}"), (ranked.Count, ranked[0].winner));
        Assert.Single((await cao.Client.GetZhanDouJiLu(id, "YouYi")).Value!);
    }

    [Fact]
    public async Task A_new_month_archives_the_top_ten_and_zeroes_the_points()
    {
        await liu.Report(cao, 10, won: true);
        foreach (var (hour, reply) in new[] { (1, "ok"), (2, "JieSuan"), (5, "JieSuan"), (6, "ok") })
        {
            clock.SetUtcNow(new(2025, 4, 1, hour, 0, 0, TimeSpan.Zero));
            Assert.Equal(reply, (await liu.Client.ChuCiJianLi(liu.Id)).Text);
        }

        var season = Assert.Single((await liu.Client.GetPaiWeiSaiJi(liu.Id)).Value!);
        Assert.Equal("2025年3月", season.mingcheng);
        Assert.EndsWith("-10.10.1413.刘备", season.wanjia);
        Assert.Equal(0, (await liu.Standing()).jifen);
        Assert.NotNull((await liu.Client.GetBattleInfo(liu.Id, cao.Id)).Value);
    }

    StandInServer Server(ServerOptions options) => new(options, clock, error => Assert.Fail(error.ToString()));
}
