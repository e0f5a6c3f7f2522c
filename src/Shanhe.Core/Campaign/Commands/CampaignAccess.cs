using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Campaign.Commands;

/// <summary>
/// The campaign as the top bar's panels reach it. On the map they change the live roster and save it;
/// in the town, where <paramref name="map"/> is null, they change the stored one.
/// </summary>
public sealed class CampaignAccess(DLLController stored, MainGameSceneManager? map)
{
    public DLLController Stored => stored;

    public MainGameSceneManager? Map => map;

    public List<TJiangLingModel> PlayersGenerals() => map?.Live.GetSelfAllJiangLingList() ?? stored.GetSelfAllJiangLingList();

    /// <summary>Stations a new general of the player's in the capital, or in any of his cities, and says so.</summary>
    public string EnlistDivine(TJiangLingModel general)
    {
        var city = stored.HomeCity();
        (general.yanse, general.suozaicity) = (city.yanse, city.id);
        Change(live => live.AddJiangLing(general), () => stored.AddJiangLing(general));
        return $"恭喜您，获得神将{general.name}!<br>在{city.mingcheng}中驻扎!";
    }

    /// <summary>Dismisses them all and returns true, or none when one of them is on the march.</summary>
    public bool TryDismiss(List<TJiangLingModel> generals)
    {
        if (generals.Exists(general => general.suozaicity == 0))
            return false;
        Change(live => live.DeleteJiangLingList(generals), () => stored.DeleteJiangLingList(generals));
        return true;
    }

    /// <summary>Changes the troop kind of one of <see cref="PlayersGenerals"/>.</summary>
    public void SetTroopKind(TJiangLingModel general, int kind)
    {
        general.bingzhong = kind;
        Change(_ => { }, () => stored.UpDataJiangLin(general));
    }

    void Change(Action<DLLNoSaveController> onMap, Action inTown)
    {
        if (map is null)
        {
            inTown();
            return;
        }
        onMap(map.Live);
        map.SaveCurrentState();
    }
}
