/*
 * Takes one pending battle from its notice to its end through the game's controls, and sums it up
 * in a line. MeetEnemy weighs both sides with Marshal.Power from the stored models, then hands
 * over to Fight or Decline. Fight gives a single order to charge, waits for the field to pause,
 * and clicks through the result until the battle scene is gone.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;
using Shanhe.Game.Battle;

namespace Shanhe.Dev.Trials.Autoplay;

/// <summary>One battle, from its notice back to the map: declined if it is hopeless, or else fought by charging.</summary>
sealed class Commander(GameDriver game)
{
    const int LongestBattleSeconds = 600;

    /// <summary>Below this share of the enemy's power, an army that charges does not win.</summary>
    const float LeastOdds = 0.75f;

    readonly DLLController stored = game.Game.Dll;

    /// <summary>Returns a line that tells how it went.</summary>
    public string MeetEnemy()
    {
        // The player's side is the left one; a garrison stands in for a troop on whichever side
        // holds the city.
        var info = stored.GetTBattleInfoModel();
        var isDefence = info.battleleixing == BattleKind.ShouCheng;
        var own = Marshal.Power(isDefence ? Garrison(info.leftcityid) : Troop(info.leftbuduiid));
        var enemy = Marshal.Power(info.battleleixing == BattleKind.GongCheng ? Garrison(info.rightcityid) : Troop(info.rightbuduiid));
        // The last city is defended at whatever odds.
        var mustStand = isDefence && stored.GetMyAllCityList().Count == 1;
        game.Press("GoToBattleSet");
        // With 1000 against it, an army of 750 fights and one of 749 declines. The battle is
        // played while this string is being built.
        return $"{info.battleleixing} {own} against {enemy} {(own >= enemy * LeastOdds || mustStand ? Fight() : Decline())}";
    }

    string Decline()
    {
        game.Run("press QueRenCheTui\npress Yes");
        return "declined";
    }

    string Fight()
    {
        game.Run("press BtnYiJianBuZheng\npress BtnStart\npress Yes");
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress QuanJunTuJi");
        // Kept in a local because its clock is still read after the scene has changed.
        var field = ((BattleSceneBase)game.Stage.Scene!).Field;
        game.Until(() => field.isPause, LongestBattleSeconds, "the end of the battle");
        game.Run("until text 战损比 10");
        // Read before the next press leaves the result screen.
        var outcome = game.Shows("战斗胜利") ? "won" : "lost";
        game.Press(game.CanPress("WanChengZhanDou") ? "WanChengZhanDou" : "WanChengZhanDouChuLiFuLu");
        // Answers as many prompts as come up, with BtnQuanXiang wherever it can be pressed.
        while (game.SceneName == SceneNames.Battle)
            game.Press(game.CanPress("BtnQuanXiang") ? "BtnQuanXiang" : "BtnGuanYa");
        return $"{outcome} in {field.jishi:0} s";
    }

    /// <summary>
    /// Only as many generals count as the city's level lets fight.
    /// </summary>
    List<TJiangLingModel> Garrison(int cityid) => stored.GetJiangLingListByCityId(cityid)
        .Strongest(GameConfig.GetShangXianShuLiangByCityLevel(stored.GetCityByCityId(cityid)!.dengji));

    List<TJiangLingModel> Troop(string id) =>
        stored.GetJiangLingListByIdList(stored.GetBuDuiById(id)!.jianglingidlist).Strongest(DLLController.TroopLineUpSize);
}
