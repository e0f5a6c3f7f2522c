/*
 * Forms a strong cloud army once, then takes it through the stage list in order. Run repeats a
 * stage until Fight reports a win or the attempts run out. Fight compares the profile's holdings
 * before and after, so a wrong payment fails the trial at once, while a lost battle only costs an
 * attempt.
 */
using Shanhe.Core.Catalog;
using Shanhe.Core.Cloud;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;
using Shanhe.Game.Battle;

namespace Shanhe.Dev.Trials;

/// <summary>Fights every cloud stage in turn, by the real controls, and looks whether each ends and pays what it promises.</summary>
static class StageTrial
{
    const int Attempts = 5;

    /// <summary>One for each general, and allowed together in an upload.</summary>
    static readonly int[] Skills = [3, 8, 12, 13, 14, 15, 18];

    public static void Run(int seed, TextWriter output)
    {
        using var game = new GameDriver(seed: seed);
        var skills = new Queue<int>(Skills);
        // Dequeue throws when the queue is empty, so the army can have no more generals than there
        // are skills.
        game.EnterCloud().FormCloudArmy(general => MakeStrong(general, skills.Dequeue()), upload: false).Press("BtnWave");
        foreach (var stage in YunCommMethod.GameGuanQiaList)
        {
            for (var attempt = 1; !Fight(game, stage, output); attempt++)
            {
                // Reached only after a loss, so the fifth loss ends the trial.
                if (attempt == Attempts)
                    throw game.Failure($"Stage {stage.wave} was lost {Attempts} times.");
            }
        }
        game.Run("press BtnHome\nuntil scene YMianViewScene 1");
        output.WriteLine($"cleared {YunCommMethod.GameGuanQiaList.Count} stages");
    }

    static void MakeStrong(TJiangLingModel general, int skill)
    {
        (general.level, general.wujiangji) = (GameConfig.MaxJiangLingLevel, skill);
        (general.tongshuai, general.wuli, general.zhili, general.tili) = (300, 300, 300, 3000);
    }

    /// <summary>From the stage list to the stage list. Answers whether the stage was won.</summary>
    static bool Fight(GameDriver game, TQuanQiaModel stage, TextWriter output)
    {
        var yun = game.Game.Yun;
        // Set before every fight, retries included, so that each starts from the same value.
        yun.UpdateRecord(record => record.dangrixingdong = 1);
        var before = Holdings.Of(yun);
        game.Run($"press ChoooseWave:{stage.wave}\npress ChuZhan:1");
        var field = ((BattleSceneBase)game.FightCloudBattle().Stage.Scene!).Field;
        // Read while the result is still on screen; the press below leaves it.
        var isWon = game.Shows("战斗胜利");
        output.WriteLine($"{stage.wave} {stage.mingcheng} {(isWon ? "won" : "lost")} in {field.jishi:0} s");
        game.Press("WanChengZhanDouWave");

        // A lost fight must leave the holdings as they were. Records compare by value, so one
        // differing figure is enough to fail. If the message shows equal figures, the scene or the
        // digests were wrong.
        var (expected, actual) = (isWon ? before.After(StageReward.Of(stage)) : before, Holdings.Of(yun));
        if (actual != expected || game.SceneName != SceneNames.YGuanQiaList || !yun.YanZhengBenDiKey())
            throw game.Failure($"Stage {stage.wave} should have left {expected}, and left {actual}.");
        return isWon;
    }

    sealed record Holdings(int Stage, int Coins, int Items, int Weapons, int Generals)
    {
        public static Holdings Of(YunDataController yun)
        {
            var profile = yun.GetYunRecord();
            return new(profile.guanqia, profile.qian, yun.GetAllDaoJuCount(), yun.GetAllWuQi().Count, yun.GetAllJiangLing().Count);
        }

        /// <summary>
        /// From stage 4 with 100 coins, a reward of 50 coins and an item gives stage 5, 150 coins
        /// and one more item. Only numbers are compared, not which item came.
        /// </summary>
        public Holdings After(StageReward reward) => new(
            Stage + 1,
            Coins + reward.Coins,
            Items + (reward.Item is null ? 0 : 1),
            Weapons + (reward.Weapon is null ? 0 : 1),
            Generals + (reward.HasGeneral ? 1 : 0));
    }
}
