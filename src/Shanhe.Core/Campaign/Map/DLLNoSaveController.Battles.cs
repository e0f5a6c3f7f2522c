namespace Shanhe.Core.Campaign.Map;

// Fights between two computer factions, decided by formula.
public sealed partial class DLLNoSaveController
{
    /// <summary>A siege. The attackers win a tie.</summary>
    internal void AIZhanDouForChengChiZhan(TBuDuiModel bd, CityModel city)
    {
        var defenders = GetRightZhenXingJiangLingListByCityIdForAI(city);
        var attackers = GetRightZhenXingJiangLingListByBuDuiIdForAI(bd);
        if (Score(defenders) > Score(attackers))
            RepelSiege(bd, city, Fight(defenders, attackers, city.yanse));
        else
            StormCity(bd, city, Fight(attackers, defenders, bd.yanse));
    }

    /// <summary>An encounter on the road. The right troop wins a tie, and what is left of the loser turns back.</summary>
    internal void AIZhanDouForZaoYuZhan(TBuDuiModel bdleft, TBuDuiModel bdright)
    {
        var (winner, loser) = Score(GetRightZhenXingJiangLingListByBuDuiIdForAI(bdleft))
            > Score(GetRightZhenXingJiangLingListByBuDuiIdForAI(bdright)) ? (bdleft, bdright) : (bdright, bdleft);
        var defectors = Fight(
            GetRightZhenXingJiangLingListByBuDuiIdForAI(winner), GetRightZhenXingJiangLingListByBuDuiIdForAI(loser), winner.yanse);
        foreach (var defector in defectors)
        {
            winner.jianglingidlist.Add(defector.id);
            loser.jianglingidlist.Remove(defector.id);
        }
        loser.TurnBack();
        map.BianGengBuDui(loser);
    }

    void RepelSiege(TBuDuiModel bd, CityModel city, List<TJiangLingModel> defectors)
    {
        defectors.ForEach(general => general.suozaicity = city.id);
        var survivors = GetJiangLingListByIdList(bd.jianglingidlist).Except(defectors).ToList();
        // A troop that changed its orders on the way may have set out from a city that has no road to this one.
        var wayBack = GetCityRoadPathByTwoCity(bd.tocityid, bd.fromcityid) ?? [.. Enumerable.Reverse(bd.positionList)];
        map.March(bd.yanse, survivors, bd.tocityid, bd.fromcityid, wayBack, fleeing: true);
        map.DeleteBuDui(bd);
    }

    void StormCity(TBuDuiModel bd, CityModel city, List<TJiangLingModel> defectors)
    {
        var survivors = GetJiangLingListByCityId(city.id).Except(defectors).ToList();
        var beaten = city.yanse;
        Occupy(bd, city);
        if (GetColorTypeByCurrent().Contains(beaten))
        {
            Evacuate(survivors, city, beaten);
        }
        else
        {
            DeleteJiangLingList(survivors);
            map.View.AddMieWangGongGao(GameConfig.GetShiLiNameByYanSe(beaten, map.CommRecord.citylistname));
        }
        DongHanChangeJiangLin(city);
    }

    /// <summary>The beaten garrison flees to a neighbour of its own colour or, failing that, to any.</summary>
    void Evacuate(List<TJiangLingModel> survivors, CityModel city, string yanse)
    {
        var friendly = city.linkList.FindAll(id => map.City(id).yanse == yanse);
        var refuge = map.Chance.Pick(friendly.Count > 0 ? friendly : city.linkList);
        if (GetCityRoadPathByTwoCity(city.id, refuge) is { } road)
            map.March(yanse, survivors, city.id, refuge, road, fleeing: true);
    }

    /// <summary>
    /// Each loser escapes without soldiers, dies or defects, and the winners lose soldiers, or gain some when the fraction
    /// drifts above one: a winner may leave the field stronger than his rank allows. Returns the defectors.
    /// </summary>
    List<TJiangLingModel> Fight(List<TJiangLingModel> winners, List<TJiangLingModel> losers, string winningColour)
    {
        var kept = 1 - (float)Score(losers) / Score(winners);
        List<TJiangLingModel> dead = [], defectors = [];
        foreach (var general in losers)
        {
            general.bingli = 0;
            var (escape, death) = general.wujiangji > 0 && map.CommRecord.nandu is Difficulty.Hard or Difficulty.Hell ? (55, 60) : (35, 70);
            var fate = map.Chance.Next(0, 100);
            if (fate >= escape)
                (fate < death ? dead : defectors).Add(general);
        }
        foreach (var general in winners)
        {
            kept += kept * map.Chance.Next(-10, 11) / 100;
            general.bingli = (int)MathF.Round(kept * general.bingli);
        }
        defectors.ForEach(general => general.yanse = winningColour);
        UpDataJiangLinList([.. winners, .. losers]);
        DeleteJiangLingList(dead);
        return defectors;
    }

    /// <summary>The generals who fight for a troop.</summary>
    List<TJiangLingModel> GetRightZhenXingJiangLingListByBuDuiIdForAI(TBuDuiModel troop) =>
        GetJiangLingListByIdList(troop.jianglingidlist).Strongest(DLLController.TroopLineUpSize);

    /// <summary>The generals who fight for a city.</summary>
    List<TJiangLingModel> GetRightZhenXingJiangLingListByCityIdForAI(CityModel city) =>
        GetJiangLingListByCityId(city.id).Strongest(GameConfig.GetShangXianShuLiangByCityLevel(city.dengji));

    static int Score(List<TJiangLingModel> lineUp) => lineUp.Sum(MapPower.Power);
}
