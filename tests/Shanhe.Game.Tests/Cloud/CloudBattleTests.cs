/*
 * Fights the cloud mode's stage, ranked and friendly battles and checks what each one pays, costs
 * and reports. All traffic passes through a Line, which a test can cut, silence or give a fixed
 * answer to make a report fail. A test forms an army, starts a match by script, and then either
 * fights it out or gives up. Rewards are read from the store through Yun, and where nothing may
 * change the store's fingerprint is compared.
 */
using Shanhe.Core.Cloud;
using Shanhe.Game.Battle;

namespace Shanhe.Game.Tests.Cloud;

public sealed class CloudBattleTests : IDisposable
{
    const string Ranked = "press BtnPaiWei\npress TiaoZhan:1";
    const string Friendly = "press BtnPaiWei\npress InputName\ntype 电脑·乡勇\npress YouYiSai";

    readonly Line line = new();
    readonly GameDriver game;

    /// <summary>
    /// The driver is built here and not in its field's initialiser, since it needs the line, and an
    /// initialiser cannot refer to another instance field.
    /// </summary>
    public CloudBattleTests() => game = new GameDriver(adjust: setup => setup with { Http = line.To(setup.Http) }).EnterCloud();

    YunDataController Yun => game.Game.Yun;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stage_pays_in_full_once_and_a_fifth_after_that()
    {
        game.FormCloudArmy(Strong);
        // Stage 3 becomes the current one, so winning it is a first victory and moves the record
        // on to 4.
        Yun.UpdateRecord(record => record.guanqia = 3);
        var tokens = Yun.GetAllDaoJu()[2].shuliang;

        game.Run("press BtnWave\npress ChuZhan:1");
        game.FightCloudBattle().Press("WanChengZhanDouWave");

        Assert.Equal((4, 1500, 19), (Yun.GetYunRecord().guanqia, Yun.GetYunRecord().qian, Yun.GetYunRecord().dangrixingdong));
        // The seven who fought gain 28 each. The eighth joined through this victory, so he has
        // none yet.
        Assert.Equal([28, 28, 28, 28, 28, 28, 28, 0], Yun.GetAllJiangLing().Select(general => general.jingyan));
        Assert.True(Yun.GetAllJiangLing()[^1] is { name: "貂蝉", id.Length: 32, intbeizhu: 0, allbingzhong: [5] });

        game.Run("press ChoooseWave:3\npress ChuZhan:1");
        game.FightCloudBattle();

        // The repeat pays 100 where the first victory paid 500. Experience rises by 5, a fifth of
        // 28 with the fraction dropped, and the record stays at 4.
        Assert.Equal((4, 1600, tokens + 1), (Yun.GetYunRecord().guanqia, Yun.GetYunRecord().qian, Yun.GetAllDaoJu()[2].shuliang));
        Assert.Equal([33, 33, 33, 33, 33, 33, 33, 0], Yun.GetAllJiangLing().Select(general => general.jingyan));
    }

    [Fact]
    public void A_lost_stage_changes_nothing()
    {
        game.FormCloudArmy();
        Yun.UpdateRecord(record => record.guanqia = 98);
        game.Run("press BtnWave\npress ChuZhan:1");
        // Taken after the stage is entered, so whatever starting a battle stores is already in it
        // and only the defeat's own effect would show.
        var before = game.Game.Store.Fingerprint();

        Assert.True(game.FightCloudBattle().Shows("战斗失败"));
        game.Run("press WanChengZhanDouWave\nuntil scene YGuanQiaListScene 1");
        Assert.Equal(before, game.Game.Store.Fingerprint());
    }

    [Fact]
    public void The_pause_holds_the_fight_until_it_is_resumed()
    {
        game.FormCloudArmy().Run("press BtnWave\npress ChuZhan:1\npress KaiShiZhanDou\npress BtnPause");
        var field = ((BattleSceneBase)game.Stage.Scene!).Field;
        // The clock is noted after the pause; it must stand still through a second of waiting and
        // run on after the resume.
        var pausedAt = field.jishi;
        game.Wait(1);
        Assert.Equal(pausedAt, field.jishi);
        game.Press("BtnResume");
        Assert.True(field.jishi > pausedAt);
    }

    [Fact]
    public void A_ranked_victory_earns_points_and_experience_and_a_defeat_two_points()
    {
        game.FormCloudArmy(Strong).Run(Ranked);
        var start = Yun.GetYunRecord().jifen;
        // SkipWhile stops at the label, which leaves the label at index 0 and its figure at 1.
        var points = int.Parse(game.FightCloudBattle().Texts().SkipWhile(text => text != "获得积分").ElementAt(1));
        game.Press("WanChengZhanDouPaiWei");
        Assert.Equal(start + points, Yun.GetYunRecord().jifen);

        game.Press("TiaoZhan:1");
        game.GiveUpCloudBattle();
        game.Press("WanChengZhanDouPaiWei");
        // The defeat adds 2 points, and the two battles leave 18 actions for the day. Experience
        // below is still the victory's 15, so a defeat gives none.
        Assert.Equal((start + points + 2, 18), (Yun.GetYunRecord().jifen, Yun.GetYunRecord().dangrixingdong));
        Assert.All(Yun.GetAllJiangLing(), general => Assert.Equal(15, general.jingyan));
    }

    [Fact]
    public void A_general_at_the_top_level_is_shown_to_gain_nothing_from_a_victory()
    {
        var first = true;
        // Only the first general gets the top level. Strong has to run before that, because it
        // sets the level to 5 itself, and the tuple reads first before clearing it.
        game.FormCloudArmy(general =>
        {
            Strong(general);
            (general.level, first) = (first ? GameConfig.MaxJiangLingLevel : 5, false);
        }).Run(Ranked);

        var gains = game.FightCloudBattle().Texts().Where(text => text.StartsWith('+')).ToList();

        // The number of gains on screen sets how many are expected. Were none shown, Repeat would
        // be given -1 and throw, so an empty list cannot pass.
        Assert.Equal(["+0", .. Enumerable.Repeat("+15", gains.Count - 1)], gains);
        Assert.Equal([0, .. Enumerable.Repeat(15, gains.Count - 1)], Yun.GetAllJiangLing().Take(gains.Count).Select(general => general.jingyan));
    }

    [Fact]
    public void Two_games_on_one_server_fight_each_other_by_name()
    {
        // The second game uses the first one's HTTP handler, so both reach the same server, and
        // its different seed makes it another player.
        using var friend = new GameDriver(seed: 2, adjust: setup => setup with { Http = game.Setup.Http }).EnterCloud().FormCloudArmy();
        var (name, friendsName) = (Yun.GetYunRecord().username, friend.Game.Yun.GetYunRecord().username);

        game.FormCloudArmy(Strong).Run($"press BtnPaiWei\npress InputName\ntype {friendsName}\npress YouYiSai");
        // The opponents in the stored battle must be the friend's generals, in the same order.
        Assert.Equal(
            friend.Game.Yun.GetAllJiangLing().Select(general => general.name),
            Yun.GetTYBattleInfo().rightjianglinglist.Select(general => general.name));
        // A friendly match pays nothing: even a victory must leave the store as it was.
        var before = game.Game.Store.Fingerprint();
        Assert.True(game.FightCloudBattle().Shows("战损比"));
        Assert.Equal(before, game.Game.Store.Fingerprint());

        friend.Run($"press BtnPaiWei\npress BtnGetZhanDouJiLu:YouYi\nuntil text {name} 1");
    }

    [Theory]
    [InlineData(Ranked, true, null, "网络错误，未能成功链接!")]
    [InlineData(Ranked, false, "999", "数据格式不正确!")]
    [InlineData(Friendly, true, "JieSuan", "JieSuan")]
    [InlineData(Friendly, false, null, "链接数据错误，未能成功上传!")]
    [InlineData(Friendly, false, "999", "请勿篡改数据!")]
    public void A_failed_report_is_told_and_leaves_a_way_out(string match, bool wins, string? answer, string message)
    {
        // The line is spoilt only after the match has begun, so that finding an opponent succeeds
        // and the report alone fails. A null answer cuts the line; any other text is returned as
        // the server's reply.
        game.FormCloudArmy(Strong).Run(match);
        (line.IsCut, line.Answer) = (answer is null, answer);

        if (wins)
            game.FightCloudBattle();
        else
            game.GiveUpCloudBattle();

        Assert.True(game.Shows(message));
        Assert.False(game.Shows("战损比"));
        // A ranked victory gives its experience even when the report fails. A friendly match or a
        // defeat gives none.
        Assert.Equal(wins && match == Ranked ? 15 : 0, Yun.GetAllJiangLing()[0].jingyan);
        game.Run("press 返回\nuntil scene YPaiWeiYouYiScene 1");
    }

    [Fact]
    public void An_unanswered_report_leaves_a_way_out()
    {
        // Both are set before giving up, as that is what sends the report. The button must work
        // while the upload is still under way.
        game.FormCloudArmy().Run(Ranked);
        (line.IsSilent, game.ReplyPatience) = (true, TimeSpan.Zero);
        game.GiveUpCloudBattle();
        game.Run("until text 正在上传战果 1\npress WanChengZhanDouPaiWei\nuntil scene YPaiWeiYouYiScene 1");
    }

    [Theory]
    [InlineData("")]
    [InlineData("{torn")]
    [InlineData("{}")]
    public void Without_a_readable_battle_the_scene_returns_to_the_hub(string stored)
    {
        // The stored battle is in turn absent, broken off in the middle of its JSON, and valid
        // JSON with nothing in it.
        game.Game.Store.SetString("TYBattleInfo", stored);
        game.Load(SceneNames.YBattle);
        Assert.Equal(SceneNames.YMianView, game.SceneName);
    }

    /// <summary>
    /// As strong as a divine warrior grows by level 5, with the strength of forged equipment in his own: what a server takes.
    /// </summary>
    static void Strong(TJiangLingModel general) =>
        (general.leixing, general.level, general.tongshuai, general.wuli, general.tili) = ("战士", 5, 98, 131, 575);
}
