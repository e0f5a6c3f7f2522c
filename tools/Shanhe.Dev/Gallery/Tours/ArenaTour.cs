/*
 * Walks the cloud battles by pressing the game's own buttons: a stage won, a stage given up, a
 * friendly match, a ranked match and a report that is refused. Each step starts from the screen
 * that the one before left open, so the steps can't be reordered on their own.
 */
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class ArenaTour : ITour
{
    public string Name => "arena";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        // The army is formed before the first stage is opened, since the battles that follow are
        // fought with it.
        game.EnterCloud().FormCloudArmy(general => (general.leixing, general.level, general.wuli, general.tili) = ("战士", 9, 139, 655));
        game.Game.Yun.UpdateRecord(record => record.guanqia = 21);
        game.Run("press BtnWave\npress ChuZhan:1");
        shoot("intel");
        game.FightCloudBattle();
        shoot("stage-won");

        // The wait lets the battle get under way before its picture is taken.
        game.Run("press WanChengZhanDouWave\npress ChuZhan:1\npress KaiShiZhanDou\nwait 9");
        shoot("fight");
        game.Press("BtnPause");
        shoot("pause");
        game.Press("BtnGiveUp");
        shoot("stage-lost");

        game.Run("press WanChengZhanDouWave\npress BtnHome\npress BtnPaiWei\npress InputName\ntype 电脑·乡勇\npress YouYiSai");
        game.FightCloudBattle();
        shoot("friendly-won");
        game.Run("press WanChengZhanDouYouYi\npress TiaoZhan:1");
        game.FightCloudBattle();
        shoot("ranked");

        // The server knows no such opponent, and refuses the report.
        var battle = game.Game.Yun.GetTYBattleInfo();
        battle.rightdeviceid = "nobody";
        game.Game.Yun.SaveTYBattleInfo(battle);
        // The scene is loaded only after the altered battle is saved, so that the battle given up
        // next is the one with the unknown opponent.
        game.Run("load YBattleScene");
        game.GiveUpCloudBattle();
        shoot("report-refused");
    }
}
