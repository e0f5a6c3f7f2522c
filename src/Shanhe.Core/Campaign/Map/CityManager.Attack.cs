namespace Shanhe.Core.Campaign.Map;

// Whether, and with whom, a computer city attacks.
public sealed partial class CityManager
{
    /// <summary>Weighs an attack on the enemy neighbour whose generals are the weakest in all.</summary>
    void ChuBing(List<TJiangLingModel> generals, List<CityModel> enemies)
    {
        var incoming = Live.GetBuDuiListByNotYanSeAndToCity(cityModel.yanse, cityModel.id);
        if (incoming.Count > 1)
            return;
        var target = enemies.MinBy(city => Live.GetJiangLingListByCityId(city.id).Sum(MapPower.Power))!;
        if (Draw() > temper.Attack != map.IsPlayer(target.yanse))
            return;

        var defence = EstimateDefence(target);
        var ranked = ByPower(generals);
        if (ranked.Count == cityModel.maxjiangling)
        {
            if (TroopPower(ranked) >= defence || Draw() >= 66)
                Send(ranked, target);
        }
        else if (incoming is [var threat])
        {
            var both = defence + TroopPower(ByPower(Live.GetJiangLingListByIdList(threat.jianglingidlist)));
            if (ranked.Sum(MapPower.Power) >= both + (int)MathF.Round(both * 0.2f))
                Send(threat.fromcityid == target.id ? ranked : JustEnough(ranked, defence), target);
        }
        else if (TroopPower(ranked) >= defence * 0.2f + defence)
        {
            Send(ranked, target);
        }
    }

    /// <summary>The power of those who would take the field, once the garrison has filled their ranks.</summary>
    int EstimateDefence(CityModel city)
    {
        var places = Math.Max(1, GameConfig.GetShangXianShuLiangByCityLevel(city.dengji));
        var reserve = city.bingli;
        var estimate = 0;
        foreach (var general in ByPower(Live.GetJiangLingListByCityId(city.id)).Take(places))
        {
            estimate += general.Power();
            var need = GameConfig.GetJiangLingBingLiShangXianByLevel(general.level) - general.bingli;
            if (need > 0 && reserve >= need)
            {
                estimate += need * MapPower.PowerOfSoldier;
                reserve -= need;
            }
        }
        return estimate;
    }

    /// <summary>Generals up to and including the one with whom they pass the defence by a quarter.</summary>
    static IEnumerable<TJiangLingModel> JustEnough(List<TJiangLingModel> ranked, int defence)
    {
        var power = 0;
        foreach (var general in ranked)
        {
            yield return general;
            power += general.Power();
            if (power > defence * 0.25f + defence)
                break;
        }
    }

    static List<TJiangLingModel> ByPower(List<TJiangLingModel> generals) => [.. generals.OrderByDescending(MapPower.Power)];

    static int TroopPower(List<TJiangLingModel> ranked) => ranked.Take(TroopSize).Sum(MapPower.Power);
}
