using Shanhe.Core.Campaign;

namespace Shanhe.Core.Observer;

/// <summary>The computer player of one city of an observer game: every few seconds it grows, and may send a troop.</summary>
sealed class CityForGuanChaManager(ObserverGame game, CityModel citymodel)
{
    const int MaxBingLi = 100, SmallestToSpare = 11, Settlers = 5;

    float cdtime = game.Chance.Next(6, 12), cdjishitime;

    public void Step(float dt)
    {
        if ((cdjishitime += dt) < cdtime)
            return;
        (cdjishitime, cdtime) = (0, game.Chance.Next(6, 12));
        CityAI();
    }

    /// <summary>One turn. Growth also cuts a garrison that merges have swollen back to the cap.</summary>
    internal void CityAI()
    {
        if (citymodel.yanse == GameConfig.grey)
            return;
        if (Roll() >= 6)
            citymodel.bingli = Math.Min(citymodel.bingli + game.Chance.Next(3, 10), MaxBingLi);
        if (Roll() >= 51)
            CityChuBingAI();
        game.RefreshLeftShiLi();
    }

    /// <summary>Chooses between attacking, settling an empty city and reinforcing the frontier.</summary>
    void CityChuBingAI()
    {
        var neighbours = DLLController.GetLinkCityListByCityAndAllList(citymodel, game.allcitylist);
        var own = neighbours.FindAll(city => city.yanse == citymodel.yanse);
        var empty = neighbours.FindAll(city => city.yanse == GameConfig.grey);
        List<CityModel> enemies = [.. neighbours.Except(own).Except(empty)];

        if (enemies.Count > 0 && (empty.Count == 0 || Roll() < 51))
        {
            ChuBing(enemies);
        }
        else if (enemies.Count > 0)
        {
            if (citymodel.bingli >= SmallestToSpare)
                Send(game.Chance.Pick(empty), Settlers);
        }
        else if (empty.Count > 0)
        {
            var target = game.Chance.Pick(empty);
            var isTaken = game.buduiObjects.Any(troop => troop.yanse == citymodel.yanse && troop.tocity == target);
            if (!isTaken && citymodel.bingli >= SmallestToSpare)
                Send(target, own.Count > 0 ? Settlers : citymodel.bingli);
        }
        else if (citymodel.bingli >= SmallestToSpare && TowardTheFrontier(own) is { } frontier)
        {
            Send(frontier, citymodel.bingli / 2);
        }
    }

    /// <summary>The neighbour that borders most foreign cities, or else the first step toward the nearest one.</summary>
    CityModel? TowardTheFrontier(List<CityModel> own) => own.MaxBy(ForeignNeighbours) is { } busiest && ForeignNeighbours(busiest) > 0
        ? busiest
        : new PathFinder(game.allcitylist).FindNearestDifferentColorCity(citymodel) is [_, var next, ..] ? next : null;

    int ForeignNeighbours(CityModel city) => DLLController.GetLinkCityListByCityNoSelfAndAllList(city, game.allcitylist).Count;

    /// <summary>Attacks the weakest neighbour with just enough, and from a full garrison any neighbour besides.</summary>
    void ChuBing(List<CityModel> enemies)
    {
        if (Roll() > 75)
            return;
        var threat = game.buduiObjects
            .Where(troop => troop.yanse != citymodel.yanse && troop.tocity == citymodel)
            .Sum(troop => troop.bingli);
        var weakest = enemies.MinBy(city => city.bingli)!;
        if (citymodel.bingli > weakest.bingli + threat && ForceAgainst(weakest, 1.3f) is { } force)
            Send(weakest, force);
        if (citymodel.bingli < MaxBingLi)
            return;

        var target = game.Chance.Pick(enemies);
        if (citymodel.bingli > weakest.bingli + threat)
            Send(target, ForceAgainst(target, 1.2f) ?? citymodel.bingli);
        else if (Roll() >= 50)
            Send(target, citymodel.bingli);
    }

    /// <summary>So many times a city's garrison, if that is somebody and leaves somebody at home.</summary>
    int? ForceAgainst(CityModel city, float odds) =>
        (int)MathF.Round(city.bingli * odds) is >= 1 and var force && force < citymodel.bingli ? force : null;

    void Send(CityModel target, int soldiers) => game.ChuZhengComm(citymodel, target, soldiers);

    int Roll() => game.Chance.Next(0, 100);
}
