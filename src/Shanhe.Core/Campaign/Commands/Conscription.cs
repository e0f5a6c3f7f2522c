using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Campaign.Commands;

/// <summary>The soldiers of one of the player's cities: buying them into the garrison, and sharing them out among its generals.</summary>
public sealed class Conscription
{
    readonly MainGameSceneManager map;

    /// <summary>What each general would lead if the shares were saved now, where that differs from what he leads.</summary>
    readonly Dictionary<TJiangLingModel, int> pendingShares = [];

    public Conscription(MainGameSceneManager map, int cityId)
    {
        this.map = map;
        City = map.Stored.GetCityByCityId(cityId)!;
        Record = map.Stored.GetCurrentRecord();
        Generals = [.. map.Live.GetJiangLingListByCityId(cityId).OrderByDescending(general => general.wuli)];
    }

    public CityModel City { get; }

    /// <summary>For its money and food.</summary>
    public TRecordModel Record { get; private set; }

    /// <summary>The live generals of the city, strongest first.</summary>
    public List<TJiangLingModel> Generals { get; }

    /// <summary>How many more the garrison may buy.</summary>
    public int Room => Math.Max(0, GameConfig.MaxCityBingLi - City.bingli);

    /// <summary>The garrison as it would be once the shares are saved.</summary>
    public int Garrison => City.bingli - pendingShares.Sum(share => share.Value - share.Key.bingli);

    /// <summary>How many to buy so that the garrison can fill every general.</summary>
    public int JustEnough => Math.Clamp(Generals.Sum(general => CapOf(general) - general.bingli) - City.bingli, 0, Room);

    public static int CapOf(TJiangLingModel general) => GameConfig.GetJiangLingBingLiShangXianByLevel(general.level);

    public static int MoneyFor(int soldiers) => soldiers * GameConfig.ZhengBingQianPer;

    public static int FoodFor(int soldiers) => soldiers * GameConfig.ZhengBingLiangPer;

    public int ShareOf(TJiangLingModel general) => pendingShares.GetValueOrDefault(general, general.bingli);

    /// <summary>Moves soldiers between a general and the garrison, as far as both allow, until the shares are saved or dropped.</summary>
    public int ProposeShare(TJiangLingModel general, int soldiers) =>
        pendingShares[general] = Math.Min(soldiers, Math.Min(ShareOf(general) + Garrison, CapOf(general)));

    /// <summary>Buys soldiers into the garrison, or returns why not. The player's resources change.</summary>
    public Notice? Conscript(int soldiers)
    {
        if (Notice.RefusalOf(map.Stored.QianAndLiangShiChange(-MoneyFor(soldiers), -FoodFor(soldiers))) is { } refusal)
            return refusal;
        City.bingli += soldiers;
        Save();
        return null;
    }

    public void SaveShares()
    {
        foreach (var (general, share) in pendingShares)
            Give(general, share - general.bingli);
        Save();
    }

    /// <summary>Fills the generals from the garrison, strongest first.</summary>
    public void ShareOut()
    {
        foreach (var general in Generals)
            Give(general, Math.Clamp(CapOf(general) - general.bingli, 0, City.bingli));
        Save();
    }

    /// <summary>Takes every general's soldiers back into the garrison, even past its cap.</summary>
    public void Recall()
    {
        foreach (var general in Generals)
            Give(general, -general.bingli);
        Save();
    }

    void Give(TJiangLingModel general, int soldiers) => (general.bingli, City.bingli) = (general.bingli + soldiers, City.bingli - soldiers);

    void Save()
    {
        pendingShares.Clear();
        map.Stored.SaveCity(City);
        map.SaveCurrentState();
        Record = map.Stored.GetCurrentRecord();
    }
}
