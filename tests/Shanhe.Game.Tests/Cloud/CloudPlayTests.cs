/*
 * Tests the way into the cloud mode and what a player does there outside battle: the hub's daily
 * duties, skins, stages, the ranked page and its logs. All traffic passes through a Line, so a
 * test can replace the server's reply or cut the connection at a chosen moment. Tests of the gate
 * set the failure before EnterCloud and expect no profile; the others enter first and then break
 * the line, so only the step in question fails. Tests that need other settings build a driver of
 * their own. Results are read from screen texts, from the profile through Yun, and from the log
 * files.
 */
using System.Security.Authentication;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Game.Tests.Cloud;

public sealed class CloudPlayTests : IDisposable
{
    readonly Line line = new();
    readonly GameDriver game;

    public CloudPlayTests() => game = new GameDriver(adjust: setup => setup with { Http = line.To(setup.Http) });

    YunDataController Yun => game.Game.Yun;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_gate_needs_the_key_and_untouched_lists()
    {
        game.Run("load MainMenuScene\npress BtnYunJie");
        Assert.True(game.Shows("请先获得云界钥匙的成就"));
        // A refused entry must not leave a profile behind.
        Assert.False(Yun.HasProfile);

        Assert.Equal(SceneNames.YMianView, game.EnterCloud().SceneName);
        // The item list is overwritten in the store itself, past the game's own saving, so it no
        // longer agrees with its check value and the gate turns the player away.
        game.Run("""
            press BtnHome
            set TYunDaoJu {"target":[]}
            press BtnYunJie
            """);
        Assert.True(game.Shows("云界数据验证密钥错误"));
    }

    /// <summary>A newcomer who has yet to open the ranked page holds no place in the ranking, which the hub tells as that page does.</summary>
    [Fact]
    public void The_hub_tells_a_newcomer_s_place_in_the_ranking_as_the_ranked_page_does()
    {
        var texts = game.EnterCloud().Texts();
        // The text after the label is the place. It is compared with CloudMatches.PlaceText(0), so
        // the wording is kept in one spot.
        Assert.Equal(CloudMatches.PlaceText(0), texts[texts.IndexOf("排名") + 1]);
    }

    [Theory]
    [InlineData("JieSuan", "排位赛每月1号凌晨2-6点重启新赛季，无法进入!")]
    [InlineData("100", "请更新至最新版本!")]
    [InlineData("999", "云界尚未开启或维护中!")]
    [InlineData("901", "您所在的网络一小时内新建的云界账号已达上限，请稍后再试!")]
    public void The_gate_tells_why_the_server_refused(string reply, string message)
    {
        // Set before entering, so the code stands in for the server's first reply.
        line.Answer = reply;
        Assert.True(game.EnterCloud().Shows(message));
        Assert.False(Yun.HasProfile);
    }

    /// <summary>
    /// The last value does two jobs: it is the text expected in the log, and its wording picks the
    /// failure the line produces. "Connection refused" gives a plain outage, "corrupted frame" a
    /// server without TLS, and anything else a certificate for another name. Reword a row with
    /// care. Rows with a bad address also get the certificate failure, yet expect the address to be
    /// blamed, so the address must be judged first.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/user.aspx", "", "云界服务器地址不安全", "neither HTTPS nor on this machine")]
    [InlineData("https://example.org:99999/user.aspx", "", "云界服务器地址无效", "server's address is not a valid web address")]
    [InlineData("https:///user.aspx", "", "云界服务器地址无效", "server's address is not a valid web address")]
    [InlineData("example.org/user.aspx", "", "云界服务器地址无效", "server's address is not a valid web address")]
    [InlineData("https://example.org/user.aspx", "time.example:99999", "网络时间地址无效", "time's address is not a valid web address")]
    [InlineData("https://example.org/user.aspx", "", "云界服务器的证书不可信", "RemoteCertificateNameMismatch")]
    [InlineData("https://127.0.0.1:7443/user.aspx", "", "云界服务器未开启https加密连接", "corrupted frame")]
    [InlineData("https://example.org/user.aspx", "http://time.example/", "网络时间地址不安全", "time's address is neither HTTPS")]
    // The stand-in server answers, and only the time's address fails.
    [InlineData("", "https://127.0.0.1:7444/", "网络时间服务器未开启https加密连接",
        "Reading the network time failed: Error: The SSL connection could not be established, see inner exception. Cannot determine the frame size or a corrupted frame was received.; URL: https://127.0.0.1:7444/")]
    [InlineData("", "https://time.example/", "网络时间服务器的证书不可信", "RemoteCertificateNameMismatch; URL: https://time.example/")]
    [InlineData("", "https://time.example/now", "无法读取网络时间，未连接!<br>原因已写入日志。",
        "Reading the network time failed: Error: Connection refused; URL: https://time.example/now")]
    public void The_gate_tells_an_unsafe_or_invalid_address_from_an_outage_and_logs_why(string address, string time, string message, string logged)
    {
        // What a server that answers in plain HTTP gives the handshake, and what a certificate made out to another name gives it.
        var refusing = new Line
        {
            Refusal = logged.Contains("Connection refused")
                ? new HttpRequestException("Connection refused")
                : new HttpRequestException(
                    HttpRequestError.SecureConnectionError,
                    "The SSL connection could not be established, see inner exception.",
                    new AuthenticationException(logged.Contains("corrupted frame")
                        ? "Cannot determine the frame size or a corrupted frame was received."
                        : "The remote certificate is invalid according to the validation procedure: RemoteCertificateNameMismatch")),
            RefusingAddress = time.StartsWith("https://") ? new(time) : null,
        };
        using var player = new GameDriver(adjust: setup => setup with
        {
            Settings = new() { Cloud = new() { ServerUrl = address, TimeUrl = time } },
            Http = refusing.To(setup.Http),
        });

        Assert.True(player.EnterCloud().Shows(message));
        // The general notice that the cloud is closed would hide the real reason, so it must not
        // appear.
        Assert.False(player.Shows("云界尚未开启或维护中!"));
        Assert.False(player.Game.Yun.HasProfile);
        Assert.Contains(logged, LogOf(player));
    }

    static string LogOf(GameDriver game) => string.Concat(Directory.GetFiles(game.Game.Log.Location).Select(path =>
    {
        // The game is still running and may hold its log open for writing; without
        // FileShare.ReadWrite opening it here could fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }));

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_mask_key_shuts_the_gate_naming_the_file_and_the_setting(string? key)
    {
        // Null is passed on purpose, as a settings file can hold it, and must be treated like an
        // empty key.
        using var player = new GameDriver(adjust: setup => setup with { Settings = new() { Cloud = new() { YunXorKey = key! } } });

        Assert.True(player.EnterCloud().Shows("请在settings.json中为YunXorKey填写密钥"), string.Join('\n', player.Texts()));
        // The player stays in the main menu, and the missing key is told as a message and not
        // raised as a fault.
        Assert.Equal((SceneNames.MainMenu, 0, false), (player.SceneName, player.Faults.Count, player.Game.Yun.HasProfile));
    }

    [Fact]
    public void A_day_in_the_hub()
    {
        // The stage page is refused first, because no formation has been uploaded. The work then
        // runs for a while before its video can be finished and its pay told.
        game.EnterCloud().Run("""
            press BtnWave
            until text 尚未上传阵型，无法进入关卡! 1
            dismiss
            press BtnShangChao
            dismiss
            press BtnLingQuFengLu
            press BtnDaGong
            press Yes
            wait 40
            press FinishVideo
            until text 本次打工总计获得奖励 1
            dismiss
            press InputName
            type 将军
            press BtnSaveXingMing
            until text 保存完成! 1
            dismiss
            press CopyDeviceID
            """);

        var profile = Yun.GetYunRecord();
        Assert.Equal((2, 25), (profile.guanzhi, profile.dangrixingdong));
        // The pay for the work varies, so a range is checked.
        Assert.InRange(profile.qian, 1500, 1698);
        // Only the ending is compared, as the stored name may carry something before what was
        // typed.
        Assert.EndsWith("将军", profile.username);
        Assert.Equal(profile.deviceid, game.Stage.Input.Clipboard.Text);
        string[] duties = ["BtnShangChao", "BtnLingQuFengLu", "BtnDaGong"];
        // Each duty's button is gone once it is done.
        Assert.Empty(game.Controls().Intersect(duties));

        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Load(SceneNames.YMianView);
        // Intersect keeps the order of the controls on screen, so this checks that all three are
        // back and in this order.
        Assert.Equal(duties, game.Controls().Intersect(duties));
        // The new day sets the actions back to 20; what was left of the 25 is not carried over.
        Assert.Equal(20, Yun.GetYunRecord().dangrixingdong);
    }

    [Fact]
    public void Without_network_time_the_hub_offers_only_the_way_home()
    {
        game.EnterCloud();
        // Cut only after a successful entry, so the profile exists and the hub alone fails to read
        // the time.
        line.IsCut = true;
        game.Run("load YMianViewScene\nuntil text 请连接网络! 1\ndismiss");
        Assert.Equal(["BtnHome"], game.Controls());
        Assert.Contains("The cloud hub could not read the network time: Error: The line is cut.; URL: https://stand-in.invalid/user.aspx", LogOf(game));
        game.Run("press BtnHome\nuntil scene MainMenuScene 1");
    }

    [Fact]
    public void Other_skins_need_their_achievement()
    {
        game.EnterCloud().Run("press BtnSetting\npress BtnSetPiFu\npress ChangePiFu:-3\npress ShiYongPiFu\ndismiss");
        // Without the achievement the press is refused and no skin is stored.
        Assert.Equal("", Yun.GetYunRecord().pifu);
        // The achievement is granted behind the open page, which is not reloaded, so the next
        // press has to look it up again.
        game.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("62");
        game.Press("ShiYongPiFu");
        Assert.Equal("-3", Yun.GetYunRecord().pifu);
    }

    [Fact]
    public void A_cleared_stage_can_be_swept_and_the_current_one_only_fought()
    {
        game.EnterCloud().FormCloudArmy();
        // Stage 2 becomes the current one: 1 is cleared and 3 still lies ahead.
        Yun.UpdateRecord(record => record.guanqia = 2);
        game.Press("BtnWave");
        // The current stage is the one selected when the page opens, and it cannot be swept.
        Assert.False(game.CanPress("BtnSaoDang"));
        game.Press("ChoooseWave:3");
        // A stage beyond the current one cannot be fought.
        Assert.False(game.CanPress("ChuZhan:1"));

        game.Run("press ChoooseWave:1\npress BtnSaoDang\nuntil text 获得总计钱币：60 1\ndismiss\npress ChuZhan:2");
        // The whole script spends one action, from 20 to 19, and ends on the stage list with no
        // battle begun.
        Assert.Equal((SceneNames.YGuanQiaList, 19), (game.SceneName, Yun.GetYunRecord().dangrixingdong));
    }

    [Fact]
    public void The_standing_earns_its_reward_once_a_day()
    {
        // The page is loaded again after the reward, so the button's state comes from the stored
        // profile.
        game.EnterCloud().FormCloudArmy().Run("press BtnPaiWei\npress LingQuMeiRiPaiWei\nuntil text 获得钱币奖励2090! 1\nload YPaiWeiYouYiScene");
        // The reward of 2090 is added to the 1000 held before.
        Assert.Equal(3090, Yun.GetYunRecord().qian);
        Assert.False(game.CanPress("LingQuMeiRiPaiWei"));
    }

    [Theory]
    [InlineData(null, "网络错误，未能成功链接!")]
    [InlineData(CloudCode.BadData, "数据格式不正确!")]
    [InlineData("[{\"winner\":", null)]
    public void A_log_that_fails_is_told_over_the_screen_and_one_that_makes_no_sense_is_passed_over(string? answer, string? message)
    {
        game.EnterCloud().FormCloudArmy().Press("BtnPaiWei");
        // The rows are noted before the line is spoilt, to compare with what is shown afterwards.
        var rows = game.Texts();
        (line.IsCut, line.Answer) = (answer is null, answer);

        game.Press("BtnGetZhanDouJiLu:YouYi");

        // The message's closing button is there only when a failure is told. A reply broken off in
        // mid-JSON brings no message and leaves the texts as they were.
        Assert.Equal(message is not null, game.CanPress("GuanBiTip"));
        if (message is null)
            Assert.Equal(rows, game.Texts());
        else
            Assert.Equal(1, game.Texts().Count(text => text.Contains(message)));
    }

    [Theory]
    [InlineData("press TiaoZhan:1", "网络错误，未能成功链接!")]
    [InlineData("press InputName\ntype 电脑·乡勇\npress YouYiSai", "网络错误，未能成功链接!")]
    [InlineData("press LingQuMeiRiPaiWei", "网络不通，请重试")]
    [InlineData("press BtnGetZhanDouJiLu:YouYi", "网络错误，未能成功链接!")]
    [InlineData("press BtnPaiMing", "暂无数据")]
    [InlineData("press BtnLiShi", "暂无数据")]
    public void With_the_server_gone_the_player_is_told_can_leave_and_keeps_what_he_had(string script, string message)
    {
        game.EnterCloud().FormCloudArmy().Press("BtnPaiWei");
        // Taken while the server still answers, so the comparison below shows that a failed
        // request costs the player nothing, not even an action.
        var before = game.Game.Store.Fingerprint();
        line.IsCut = true;

        game.Run(script);

        Assert.True(game.Shows(message));
        Assert.Equal(before, game.Game.Store.Fingerprint());
        // Escape closes whatever the script left open, so that the way home can be pressed.
        game.Run("key Escape\npress BtnHome\nuntil scene YMianViewScene 1");
    }
}
