/*
 * Plays longer stretches of the campaign from the map through battles and back. The first test
 * marches on a neighbour, takes its city, visits the prison and ends the month; the second sends
 * two troops at each other and follows both after the encounter. Each rigs the generals' strength
 * beforehand so that the outcome does not hang on chance. What is compared at the end is taken
 * before play starts, and the live map is asked for again after each battle.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Tests;

public sealed class CampaignCycleTests
{
    [Fact]
    public void AMonthOfWarIsPlayedByPressesFromTheMapBackToTheMap()
    {
        using var game = new GameDriver();
        var map = game.OpenCampaign();
        var (stored, firstMonth) = (map.Stored, map.CommRecord.youxishijian);
        // Of the player's cities bordering a garrisoned foreign one, this takes the pair with the
        // greatest surplus of generals: 9 against 2 (7) beats 6 against 1 (5). An empty target is
        // skipped, as it would give no battle.
        var (home, target) = stored.GetMyAllCityList()
            .SelectMany(city => stored.GetLinkCityListByCity(city).Select(neighbour => (Home: city, Target: neighbour)))
            .Where(front => !map.IsPlayer(front.Target.yanse) && Garrison(front.Target.id) > 0)
            .MaxBy(front => Garrison(front.Home.id) - Garrison(front.Target.id));

        // Heroes, so that the siege is won whatever the dice say.
        map.Live.GetJiangLingListByCityId(home.id).ForEach(general => (general.wuli, general.tili) = (500, 5000));

        game.TapWorld(home.position.AsVector2());
        game.Run("press BtnZhengBing\npress BuDuiChuZheng");
        // At most seven generals are sent, or the whole garrison when it is smaller.
        for (var nth = 1; nth <= Math.Min(Garrison(home.id), 7); nth++)
            game.Press("ChoooseJiangLing", nth);
        game.Run($"press {target.mingcheng}\npress BtnChuZheng\nuntil text 排兵布阵 60\npress GoToBattleSet\npress BtnYiJianBuZheng");
        game.FightItOut();
        Assert.True(game.Shows("战斗胜利"));
        game.Press("WanChengZhanDouChuLiFuLu");
        // The number of captives varies, so they are jailed one by one until the button can no
        // longer be pressed. At least one is needed for the prison check below.
        while (game.CanPress("BtnGuanYa"))
            game.Press("BtnGuanYa");
        Assert.True(game.LiveMap().IsPlayer(game.LiveMap().City(target.id).yanse));

        game.Until(() => game.CanPress("GoToNeiZheng"), 61);
        game.Run("press GoToNeiZheng\ndismiss\npress 监狱");
        Assert.True(game.Shows(stored.GetFuLuJiangLingList()[0].name));
        game.Run("key Escape\npress BtnSetting\npress BtnNeiZhengJieSu");

        Assert.Equal((SceneNames.MainGame, 30), (game.SceneName, game.LiveMap().dayMiao));
        Assert.NotEqual(firstMonth, game.LiveMap().CommRecord.youxishijian);

        int Garrison(int cityid) => stored.GetJiangLingListByCityId(cityid).Count;
    }

    [Theory]
    [InlineData("战斗胜利")]
    [InlineData("战斗失败")]
    [InlineData(null)]
    public void AnEncounterOnTheRoadIsWonLostOrDeclinedAndOnlyTheWinnerMarchesOn(string? result)
    {
        using var game = new GameDriver();
        var map = game.OpenCampaign(map: 8);
        var (home, hostile) = map.Stored.GetMyAllCityList()
            .SelectMany(city => map.Stored.GetLinkCityListByCity(city).Select(neighbour => (Home: city, Hostile: neighbour)))
            .First(front => !map.IsPlayer(front.Hostile.yanse) && IsHeld(front.Home.id) && IsHeld(front.Hostile.id));
        // Each troop is sent to the other's home, so they meet on the road between.
        var (own, enemy) = (map.SendTroop(home, hostile.id), map.SendTroop(hostile, home.id));
        // A declined encounter has a null result and so falls to the enemy: the player's troop is
        // then the loser and must turn back.
        var (winner, loser) = result == "战斗胜利" ? (own, enemy) : (enemy, own);
        (winner.lingdui.wuli, winner.lingdui.tili) = (500, 50000);
        // Noted before the fight, because a beaten troop gets a new destination or ceases to
        // exist.
        var (winnersGoal, losersHome) = (winner.buduimodel.tocityid, loser.buduimodel.fromcityid);

        // Each troop has one general, whom one click makes commander.
        game.Run("until text 遭遇战 30\npress GoToBattleSet\npress BtnYiJianBuZheng");
        if (result is null)
        {
            game.Run("press QueRenCheTui\npress Yes");
        }
        else
        {
            game.FightItOut();
            Assert.True(game.Shows(result));
            // The closing button depends on whether the fight left a captive, who then has to be
            // released first.
            game.Run(game.CanPress("完成") ? "press 完成" : "press 处理俘虏\npress 释放");
        }

        // Course gives the troop's destination and whether it is routed, or null once the troop is
        // gone. The winner must keep its goal and not be routed.
        Assert.Equal((winnersGoal, false), Course(winner));
        // A lone general who is routed loses his head or changes sides, and leaves no troop to flee.
        Assert.Equal(result == "战斗失败" ? null : (losersHome, true), Course(loser));

        bool IsHeld(int cityid) => map.Live.GetJiangLingListByCityId(cityid).Count > 0;

        (int, bool)? Course(BuDuiManager troop) =>
            game.LiveMap().Live.GetBuDuiById(troop.buduimodel.guid) is { } now ? (now.tocityid, now.isshibai) : null;
    }
}
