/*
 * Refills a computer city's garrison and then, on a high enough draw, lets part of it march.
 * CityAI hands the stationed generals to CityChuBingAI3, which sorts the neighbours by colour and
 * chooses an attack, a march on unowned land, a shift toward the front or nothing. City owners are
 * read from the store, generals and troops from Live. Attacks go through ChuBing, the other
 * marches through Send.
 */
namespace Shanhe.Core.Campaign.Map;

// A computer city's turn. Its soldiers and sorties cost nothing.
public sealed partial class CityManager
{
    const int TroopSize = DLLController.TroopLineUpSize;

    /// <summary>Tops up the generals' soldiers, then perhaps sends a troop.</summary>
    void CityAI()
    {
        var generals = Live.GetJiangLingListByCityId(cityModel.id);
        generals.ForEach(Replenish);
        Live.UpDataJiangLinList(generals);
        if (Draw() > temper.Sortie && generals.Count > 0)
            CityChuBingAI3(generals);
    }

    void Replenish(TJiangLingModel general)
    {
        if (Draw() <= temper.Replenish)
            return;
        var cap = GameConfig.GetJiangLingBingLiShangXianByLevel(general.level);
        // Half the cap is added unless the draw fills him up: with a cap of 1000, 300 becomes 800
        // and 600 becomes 1000. A general above his cap, as a won fight can leave him, comes down
        // to it.
        general.bingli = Draw() >= 71 ? cap : Math.Min(general.bingli + cap / 2, cap);
    }

    /// <summary>Chooses the kind of sortie by who holds the neighbouring cities.</summary>
    void CityChuBingAI3(List<TJiangLingModel> generals)
    {
        var cities = map.Stored.GetAllCityList();
        var neighbours = Neighbours(cityModel, cities);
        var own = neighbours.FindAll(city => city.yanse == cityModel.yanse);
        var empty = neighbours.FindAll(city => city.yanse == GameConfig.grey);
        var enemies = neighbours.Except(own).Except(empty).ToList();

        if (enemies.Count > 0)
        {
            // With unowned land also in reach, 51 draws in 100 still mean attack.
            if (Draw() <= 50 || empty.Count == 0)
                ChuBing(generals, enemies);
            else if (generals.Count >= 8)
                Send([Weakest(generals)], map.Chance.Pick(empty));
        }
        else if (empty.Count == 0)
        {
            MoveToFront(generals, own, cities);
        }
        else if (own.Count == 0 || generals.Count >= 5)
        {
            // Without a neighbour of its own colour the city sends up to seven generals, even if
            // that empties it; otherwise it spares only the weakest.
            var target = map.Chance.Pick(empty);
            if (!IsOwnTroopBoundFor(target))
                Send(own.Count == 0 ? generals : [Weakest(generals)], target);
        }
    }

    /// <summary>A city in the rear sends its best generals a step toward the front.</summary>
    void MoveToFront(List<TJiangLingModel> generals, List<CityModel> own, List<CityModel> cities)
    {
        if (FindFront(own, cities) is not { } front || IsOwnTroopBoundFor(front))
            return;
        var target = Garrison(front) <= 6 ? front : own.MinBy(Garrison)!;
        // Keeps two places free: with a limit of 10 and 4 stationed, 4 generals go. The floor of 1
        // covers a nearly full front.
        var count = Math.Max(1, front.maxjiangling - Garrison(front) - 2);
        if (Garrison(target) <= 6)
            Send(generals.OrderByDescending(GeneralLists.StrengthSum).Take(count), target);
    }

    /// <summary>
    /// Prefers the own neighbour that touches the most cities of other colours, unowned ones
    /// included. If none touches any, the second city on the path to the nearest such city serves.
    /// </summary>
    CityModel? FindFront(List<CityModel> own, List<CityModel> cities)
    {
        int Borders(CityModel city) => Neighbours(city, cities).Count(other => other.yanse != city.yanse);

        if (own.MaxBy(Borders) is { } front && Borders(front) > 0)
            return front;
        return new PathFinder(cities).FindNearestDifferentColorCity(cityModel) is [_, var firstStep, ..] ? firstStep : null;
    }

    /// <summary>The first seven of the generals, or all when there are fewer, march on the target.</summary>
    void Send(IEnumerable<TJiangLingModel> generals, CityModel target)
    {
        if (Live.GetCityRoadPathByTwoCity(cityModel.id, target.id) is { } road)
            map.March(cityModel.yanse, [.. generals.Take(TroopSize)], cityModel.id, target.id, road);
    }

    /// <summary>
    /// Counts the colour's troops from whatever city they set out, so a target already being
    /// marched on is passed over.
    /// </summary>
    bool IsOwnTroopBoundFor(CityModel city) => Live.GetBuDuiListByYanSeAndToCity(cityModel.yanse, city.id).Count > 0;

    int Garrison(CityModel city) => Live.GetJiangLingListByCityId(city.id).Count;

    static TJiangLingModel Weakest(List<TJiangLingModel> generals) => generals.MinBy(GeneralLists.StrengthSum)!;

    static List<CityModel> Neighbours(CityModel city, List<CityModel> cities) =>
        DLLController.GetLinkCityListByCityAndAllList(city, cities);
}
