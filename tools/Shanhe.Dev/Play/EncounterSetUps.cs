/*
 * Prepares a battle directly in the running campaign's data and plays it through the interface.
 * MeetEnemy rewrites a neighbouring city, the generals' stations, a marching troop and the battle
 * record, then loads the set-up scene, where FightItOut's script has to start. The player's
 * capital is the left side in both kinds of battle; what differs is which side marches.
 */
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Core.Models;

namespace Shanhe.Dev.Play;

/// <summary>Battles of the running campaign, from their set-up to their result.</summary>
static class EncounterSetUps
{
    /// <summary>Stages a lopsided siege or defence between the capital and its first neighbour, and opens the set-up scene.</summary>
    public static void MeetEnemy(this GameDriver game, string kind, int own, int enemies, bool isStronger)
    {
        var (dll, isSiege) = (game.Game.Dll, kind == BattleKind.GongCheng);
        var (home, all) = (dll.GetMyDuCheng()!, dll.GetAllJiangLingList());
        var hostile = dll.GetLinkCityListByCity(home)[0];
        hostile.yanse = all.First(general => general.yanse != home.yanse).yanse;
        dll.SaveCity(hostile);

        // Generals already in either city are dropped, so they are neither picked nor saved here.
        // At least own + enemies must remain, as the picks from the two ends of the list would
        // otherwise share generals.
        all.RemoveAll(general => general.suozaicity == home.id || general.suozaicity == hostile.id);
        var (left, right) = (Station(all.TakeLast(own), home, isStronger), Station(all.Take(enemies), hostile, !isStronger));
        var (from, to, marching) = isSiege ? (home, hostile, left) : (hostile, home, right);
        // Marchers stand in no city: 0 replaces the city that Station gave them, and must do so
        // before the list is saved.
        marching.ForEach(general => general.suozaicity = 0);
        dll.SaveJiangLing(all);

        var troop = new TBuDuiModel
        {
            guid = dll.Chance.NewId(),
            yanse = from.yanse,
            jianglingidlist = marching.ConvertAll(general => general.id),
            fromcityid = from.id,
            tocityid = to.id,
            positionList = dll.GetCityRoadPathByTwoCity(from, to)!,
        };
        dll.AddBuDui(troop);
        dll.AddDaoJu(ItemKind.MoraleWater);
        dll.SaveTBattleInfoModel(new TBattleInfoModel
        {
            battleleixing = kind,
            leftcityid = home.id,
            rightcityid = hostile.id,
            rightyanse = hostile.yanse,
            leftbuduiid = isSiege ? troop.guid : "",
            rightbuduiid = isSiege ? "" : troop.guid,
        });
        game.Load(SceneNames.BattleSet);
    }

    /// <summary>From the set-up scene, begins the battle and charges until its result is shown.</summary>
    public static void FightItOut(this GameDriver game) =>
        game.Run("press BtnStart\npress Yes\npress KaiShiZhanDou\npress ShowMenu\npress QuanJunTuJi\nuntil text 战损比 300");

    static List<TJiangLingModel> Station(IEnumerable<TJiangLingModel> generals, CityModel city, bool isStrong) =>
    [
        .. generals.Select(general =>
        {
            (general.yanse, general.suozaicity, general.bingli) = (city.yanse, city.id, 12);
            // A strong side has only its bingli set, to 12, and keeps its other values; a weak one
            // has all four overwritten.
            if (!isStrong)
                (general.bingli, general.wuli, general.tili, general.wujiangji) = (3, 20, 120, 0);
            return general;
        }),
    ];
}
