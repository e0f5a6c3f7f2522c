/*
 * Plays the screen where generals are placed before a battle, and what follows from it. The
 * constructor opens campaign map 8 in a GameDriver and Dispose closes it; xUnit builds a new
 * instance for each case, so no campaign carries over. A test prepares generals or cities first,
 * then calls MeetEnemy to reach the set-up, since the battle is built from what is stored by then.
 * After that it works the controls by name and reads the result from the screen, the scene or the
 * stored battle.
 */
using Shanhe.Engine.Nodes;

namespace Shanhe.Game.Tests.Battle;

public sealed class BattleSetSceneTests : IDisposable
{
    readonly GameDriver game = new();

    public BattleSetSceneTests() => game.OpenCampaign(map: 8);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLongestNamesFitTheirCards()
    {
        var generals = game.Game.Dll.GetAllJiangLingList();
        generals.ForEach(general => general.name = "长宗我部元亲");
        game.Game.Dll.SaveJiangLing(generals);
        game.MeetEnemy(BattleKind.GongCheng, own: 7, enemies: 1, isStronger: true);
        game.Press("BtnYiJianBuZheng");
        game.Stage.Layout();
        Assert.Empty(game.Overflows());
    }

    [Fact]
    public void WhatIsDraggedAndChosenReachesTheBattle()
    {
        game.MeetEnemy(BattleKind.GongCheng, own: 3, enemies: 1, isStronger: true);
        // The drop 101 left of the cell's middle has to miss, so the count stays at 0 / 7. The one
        // 99 left is meant to land, which puts the cell's edge about 100 from its middle.
        game.Drag(Middle("ChoooseJiangLing"), Middle("ItemPanel-1") - new Vector2(101, 0));
        Assert.True(game.Shows("0 / 7"));
        game.Drag(Middle("ChoooseJiangLing"), Middle("ItemPanel-1") - new Vector2(99, 0));

        // Two generals are placed, the first is dragged back out and the second moves from cell 2
        // to cell 8, so one is left. The first start is refused for want of a commander; the post
        // and the 3 chosen next are what the last assertion reads back.
        game.Run("""
            drag ChoooseJiangLing #2 -> ItemPanel-2
            drag ItemPanel-1 -> topPanel
            drag ItemPanel-2 -> ItemPanel-8
            press BtnStart
            press Yes
            until text 请设置一名将领为主将! 1
            dismiss
            press BtnZhenXingGeZi #8
            press BtnZhuJiang
            press SetBattleWeiZhi:3
            press 手动
            press BtnStart
            press Yes
            """);

        var info = game.Game.Dll.GetTBattleInfoModel();
        var general = Assert.Single(info.leftjianglinglist);
        Assert.Equal((SceneNames.Battle, ""), (game.SceneName, info.jinengshifang));
        Assert.Equal(("8", Post.Commander, "3"), (general.zhenxingweizhi, general.zhenxingzhiwu, general.battlewz));
    }

    [Fact]
    public void ALoneGeneralDeployedInOneClickIsCommanderOnlyAndTheBattleTakesHim()
    {
        game.MeetEnemy(BattleKind.GongCheng, own: 1, enemies: 1, isStronger: true);
        game.Press("BtnYiJianBuZheng");
        // Filtering for both posts makes the check fail if the lone general is also given the
        // second one.
        Assert.Equal(["主"], game.Texts().Where(text => text is "主" or "谋"));

        game.Run("press BtnStart\npress Yes");
        Assert.Equal(SceneNames.Battle, game.SceneName);
    }

    [Theory]
    [InlineData("press QueRenCheTui\npress Yes")]
    [InlineData("press BtnYiJianBuZheng\npress BtnStart\npress Yes\npress KaiShiZhanDou\nuntil text 我方首都被攻陷 300\npress WanChengZhanDou")]
    public void ACapitalGivenUpOrLostIsTheEnemysOnTheMap(string way)
    {
        var capital = game.Game.Dll.GetMyDuCheng()!;
        game.GiveCities(capital.yanse, city => city.id == capital.linkList[^1]);
        game.MeetEnemy(BattleKind.ShouCheng, own: 2, enemies: 7, isStronger: false);
        game.Run(way);

        // The map is read afresh after the battle, while capital was fetched before it and still
        // tells who held the city.
        Assert.NotEqual(capital.yanse, game.LiveMap().City(capital.id).yanse);
    }

    [Fact]
    public void ASecondClickOnARefusedPersuasionDecidesNothing()
    {
        var generals = game.Game.Dll.GetAllJiangLingList();
        generals.ForEach(general => general.zhongcheng = 120);
        game.Game.Dll.SaveJiangLing(generals);
        game.MeetEnemy(BattleKind.GongCheng, own: 7, enemies: 3, isStronger: true);
        game.Press("BtnYiJianBuZheng");
        game.FightItOut();
        game.Press("WanChengZhanDouChuLiFuLu");
        // The point is fixed before the first tap. The second tap then hits the same spot even if
        // the refusal has moved or replaced the buttons, which is where a stray decision would
        // come from.
        var leftHalf = Middle("BtnQuanXiang") - new Vector2(100, 0);

        game.Tap(leftHalf);
        var refusal = game.Texts();
        game.Tap(leftHalf);

        Assert.Equal((false, true), (game.CanPress("BtnQuanXiang"), game.CanPress("BtnShiFang")));
        Assert.Equal(refusal, game.Texts());
    }

    /// <summary>
    /// First throws when no shown node has the name, so a missing control fails here and not at a
    /// wrong position.
    /// </summary>
    Vector2 Middle(string name) => game.Aim(game.Shown<Node>().First(node => node.Name == name));
}
