/*
 * Builds a fixed siege and gets it into play in two ways. StageGreatSiege adds it to the campaign
 * already running, with a besieging troop to match, and leaves the scene alone. EnterBattle starts
 * a campaign and hands over to OpenBattle, which saves any given battle as pending, loads the
 * battle scene and returns its field. Callers that fight several battles can start the campaign
 * once and call OpenBattle for each.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Game.Battle;

namespace Shanhe.Dev.Play;

/// <summary>A staged siege of 256 units, with every troop kind and sixteen skills, for tours, tests and benches.</summary>
static class BattleSetUps
{
    /// <summary>
    /// Each call builds new models, so a caller may change one battle without touching the next.
    /// The two skill arrays share no number, which is what makes sixteen different skills.
    /// </summary>
    public static TBattleInfoModel GreatSiege(string jinengshifang = "Auto") => new()
    {
        battleleixing = BattleKind.GongCheng,
        leftyanse = GameConfig.green,
        rightyanse = GameConfig.blue,
        rightcityid = 1,
        leftzhandouli = 14820,
        rightzhandouli = 15135,
        leftjianglinglist =
            Host("刘备 关羽 张飞 赵云 诸葛亮 黄忠 庞统 孙尚香", GameConfig.green, [7, 3, 2, 4, 15, 10, 13, 11], firstFigure: 1),
        rightjianglinglist =
            Host("曹操 夏侯惇 许褚 张辽 司马懿 夏侯渊 郭嘉 甄姬", GameConfig.blue, [8, 6, 5, 1, 14, 12, 16, 17], firstFigure: 2),
        leftaddgongji = 5,
        rightaddgongji = 7,
        leftaddfangyu = 2,
        rightaddfangyu = 3,
        leftaddtili = 35,
        rightaddtili = 34,
        jinengshifang = jinengshifang,
    };

    /// <summary>Makes the great siege the pending battle of the campaign in play, with a troop of the player's at a foreign city.</summary>
    public static void StageGreatSiege(this GameDriver game)
    {
        // Needs a campaign in play where blue holds a city, as the first one replaces the city id
        // 1 of the bare siege.
        var dll = game.Game.Dll;
        var battle = GreatSiege();
        battle.rightcityid = dll.GetCityListByYanSe(battle.rightyanse)[0].id;
        battle.leftbuduiid = "besiegers";
        // The fixed id makes staging repeatable: a second call finds the troop already stored and
        // only saves the battle again.
        if (dll.GetBuDuiById(battle.leftbuduiid) is null)
        {
            // Any road of the current map will do. The troop takes its whole path and stands at
            // the path's first point, so its ends and position agree with each other.
            var road = Roads.Of(dll.GetCurrentRecord().citylistname)[0];
            dll.AddBuDui(new TBuDuiModel
            {
                guid = battle.leftbuduiid,
                yanse = battle.leftyanse,
                jianglingidlist = [.. dll.GetSelfAllJiangLingList().Take(7).Select(general => general.id)],
                fromcityid = road.startcityid,
                tocityid = road.endcityid,
                positionList = [.. road.pathList],
                currentposition = road.pathList[0],
                iszhuzha = true,
            });
        }
        // Saved last, when the troop that leftbuduiid names is sure to be stored.
        dll.SaveTBattleInfoModel(battle);
    }

    /// <summary>Starts a campaign and opens the battle scene on this pending battle.</summary>
    public static Battlefield EnterBattle(this GameDriver game, TBattleInfoModel battle)
    {
        game.StartBattleCampaign();
        return game.OpenBattle(battle);
    }

    /// <summary>Starts the campaign that <see cref="OpenBattle"/> fights in.</summary>
    public static void StartBattleCampaign(this GameDriver game) => game.AddSave(scenario: 8, nandu: Difficulty.Hard);

    /// <summary>Opens the battle scene on this pending battle, in the campaign in play.</summary>
    public static Battlefield OpenBattle(this GameDriver game, TBattleInfoModel battle)
    {
        // The battle must be pending before the scene loads, because the scene takes it from the
        // store and not from an argument.
        game.Game.Dll.SaveTBattleInfoModel(battle);
        game.Load(SceneNames.Battle);
        return ((BattleSceneBase)game.Stage.Scene!).Field;
    }

    /// <summary>
    /// Builds one army by matching names, skills and places by position: the third name gets the
    /// third skill and the third place. Zip stops at the shortest list, so a missing name or skill
    /// drops a general without an error. Both armies use the same places, and firstFigure keeps
    /// their portraits apart: the first place gives jl1 on the left and jl2 on the right, the fifth
    /// jl31 and jl32.
    /// </summary>
    static List<TJiangLingModel> Host(string names, string yanse, int[] skills, int firstFigure)
    {
        (UnitKind Troops, int Cell, string Row, string Class, int Figure)[] places =
        [
            (UnitKind.HeavyInfantry, 8, "1", GeneralClass.Warrior, 0),
            (UnitKind.Swordsman, 4, "2", GeneralClass.Warrior, 2),
            (UnitKind.HeavyInfantry, 12, "2", GeneralClass.Warrior, 4),
            (UnitKind.Assassin, 3, "1", GeneralClass.Warrior, 6),
            (UnitKind.Mage, 6, "3", GeneralClass.Sage, 30),
            (UnitKind.Archer, 2, "1", GeneralClass.Archer, 25),
            (UnitKind.Bomber, 11, "1", GeneralClass.Sage, 32),
            (UnitKind.Archer, 10, "1", GeneralClass.Archer, 40),
        ];
        // The name serves as the id too, so names must differ across both armies. Level, strength
        // and soldiers are equal for all, leaving skill, class, troop kind and place to tell the
        // generals apart.
        return
        [
            .. names.Split(' ').Zip(skills, places).Select(entry => new TJiangLingModel
            {
                id = entry.First,
                name = entry.First,
                yanse = yanse,
                wujiangji = entry.Second,
                leixing = entry.Third.Class,
                touxiang = $"jl{entry.Third.Figure + firstFigure}",
                bingzhong = (int)entry.Third.Troops,
                zhenxingweizhi = $"{entry.Third.Cell}",
                battlewz = entry.Third.Row,
                level = 10,
                bingli = GameConfig.MaxSoldiersPerGeneral,
                wuli = 90,
                zhili = 85,
                tongshuai = 90,
                tili = 520,
            }),
        ];
    }
}
