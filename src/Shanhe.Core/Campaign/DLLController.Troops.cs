namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The troops on the march.</summary>
    public List<TBuDuiModel> GetAllBuDuiList() => store.ReadList<TBuDuiModel>(Key(StoreKeys.Troops));

    /// <summary>Replaces all troops.</summary>
    public void SaveAllBuDuiList(List<TBuDuiModel> list) => store.WriteList(Key(StoreKeys.Troops), list);

    /// <summary>Adds a troop.</summary>
    public void AddBuDui(TBuDuiModel bd) => Edit<TBuDuiModel>(StoreKeys.Troops, troops => troops.Add(bd));

    /// <summary>Removes a troop.</summary>
    public void DeleteBuDui(TBuDuiModel bd) =>
        Edit<TBuDuiModel>(StoreKeys.Troops, troops => troops.RemoveAll(troop => troop.guid == bd.guid));

    /// <summary>The troop with this id.</summary>
    public TBuDuiModel? GetBuDuiById(string bdid) => GetAllBuDuiList().Find(troop => troop.guid == bdid);

    /// <summary>Stores a troop's owner, generals, route and bearing, but not how long it has fled.</summary>
    public void SaveBuDui(TBuDuiModel budui) =>
        EditEach<TBuDuiModel>(StoreKeys.Troops, troop => troop.guid == budui.guid, troop => CampaignShapes.TroopChanges.Carry(budui, troop));

    /// <summary>Stores the battle that waits to be fought.</summary>
    public void SaveTBattleInfoModel(TBattleInfoModel m) => store.Write(Key(StoreKeys.Battle), m);

    /// <summary>The battle that waits to be fought.</summary>
    public TBattleInfoModel GetTBattleInfoModel() => store.Read<TBattleInfoModel>(Key(StoreKeys.Battle));

    /// <summary>The number of any one of a city's battle grounds; empty when there is no such city.</summary>
    public string GetBattleMapByCityId(int cityid) => GetCityByCityId(cityid) is not null ? chance.Pick(BattleMapsOfCity(cityid)) : "";

    /// <summary>The numbers of all a city's battle grounds, one of which a battle there is fought on; none when there is no such city.</summary>
    public IReadOnlyList<string> BattleMapsOfCity(int cityid) => GetCityByCityId(cityid)?.bmap.Split(',') ?? [];
}
