using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Campaign.Commands;

/// <summary>A troop being put together to march out of one of the player's cities. Nothing changes until it is sent.</summary>
public sealed class Sortie
{
    public const int MaxGenerals = 7;

    readonly MainGameSceneManager map;
    readonly List<TJiangLingModel> chosen = [];

    public Sortie(MainGameSceneManager map, CityModel from)
    {
        this.map = map;
        From = from;
        Generals = [.. map.Live.GetJiangLingListByCityId(from.id).OrderByDescending(general => general.wuli)];
        Neighbours = map.Stored.GetLinkCityListByCity(from);
        Food = map.Stored.GetCurrentRecord().food;
    }

    public CityModel From { get; }

    /// <summary>The live generals of the city, strongest first.</summary>
    public List<TJiangLingModel> Generals { get; }

    /// <summary>The cities that it may be sent to, whoever owns them.</summary>
    public List<CityModel> Neighbours { get; }

    /// <summary>In the order in which they were chosen.</summary>
    public IReadOnlyList<TJiangLingModel> Chosen => chosen;

    public CityModel? Target { get; set; }

    /// <summary>Each general counts as one more.</summary>
    public int Soldiers => chosen.Sum(general => general.bingli + 1);

    public int FoodCost => Soldiers * GameConfig.ChuZhengLiangPer;

    /// <summary>The food in store.</summary>
    public int Food { get; }

    /// <summary>Takes a general in or out, or returns why not.</summary>
    public Notice? Toggle(TJiangLingModel general)
    {
        if (chosen.Remove(general))
            return null;
        if (chosen.Count == MaxGenerals)
            return Notice.Refusal("首发出征部队最多7名将领!");
        chosen.Add(general);
        return null;
    }

    /// <summary>Pays the food and puts the troop on the road, or returns why not. The player's food changes.</summary>
    public Notice? Send()
    {
        if (chosen.Count == 0)
            return Notice.Refusal("请选择出征将领!");
        if (Target is null || map.Live.GetCityRoadPathByTwoCity(From.id, Target.id) is not { } road)
            return Notice.Refusal("请选择要出征的城池!");
        if (Notice.RefusalOf(map.Stored.LiangShiChange(-FoodCost)) is { } refusal)
            return refusal;

        map.Live.UpDataJiangLinList(chosen);
        map.March(From.yanse, chosen, From.id, Target.id, road);
        return null;
    }
}
