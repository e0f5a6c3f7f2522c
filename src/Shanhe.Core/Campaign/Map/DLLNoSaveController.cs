namespace Shanhe.Core.Campaign.Map;

/// <summary>
/// Queries and rules on the live campaign. The generals and troops that it hands out are the live objects,
/// and a change to them reaches the store at the map's next save point.
/// </summary>
public sealed partial class DLLNoSaveController(MainGameSceneManager map)
{
    List<TJiangLingModel> Roster => map.CommJiangLingList;

    IEnumerable<TBuDuiModel> Troops => map.buduiObjects.Select(troop => troop.buduimodel);

    /// <summary>The player's generals.</summary>
    public List<TJiangLingModel> GetSelfAllJiangLingList() => Roster.OfColor(map.CommRecord.selfyanse);

    /// <summary>The generals stationed in a city, of any colour.</summary>
    public List<TJiangLingModel> GetJiangLingListByCityId(int cityid) => Roster.InCity(cityid);

    /// <summary>The generals with these ids, in roster order.</summary>
    public List<TJiangLingModel> GetJiangLingListByIdList(List<string> idlist) => Roster.WithIds(idlist);

    /// <summary>Appends a general to the roster.</summary>
    public void AddJiangLing(TJiangLingModel jiangling) => Roster.Add(jiangling);

    /// <summary>Copies the changeable fields of each general onto the live general with his id.</summary>
    public void UpDataJiangLinList(List<TJiangLingModel> jllist) => Roster.Update(jllist);

    /// <summary>Stations generals in a city.</summary>
    public void SetJiangLinListToCity(List<string> jlids, CityModel city) =>
        GetJiangLingListByIdList(jlids).ForEach(general => general.suozaicity = city.id);

    /// <summary>Removes generals from the roster and from the troops they march in. A troop left empty goes with them.</summary>
    public void DeleteJiangLingList(IEnumerable<TJiangLingModel> jllist)
    {
        var ids = jllist.Select(general => general.id).ToHashSet();
        Roster.RemoveAll(general => ids.Contains(general.id));
        LeaveTroops(ids);
    }

    /// <summary>The troop with this id.</summary>
    public TBuDuiModel? GetBuDuiById(string bdid) => map.FindTroop(bdid)?.buduimodel;

    /// <summary>The troops of a colour that are bound for a city.</summary>
    public List<TBuDuiModel> GetBuDuiListByYanSeAndToCity(string yanse, int tocityid) =>
        [.. Troops.Where(troop => troop.yanse == yanse && troop.tocityid == tocityid)];

    /// <summary>The troops of any other colour that are bound for a city.</summary>
    public List<TBuDuiModel> GetBuDuiListByNotYanSeAndToCity(string yanse, int tocityid) =>
        [.. Troops.Where(troop => troop.yanse != yanse && troop.tocityid == tocityid)];

    /// <summary>The road from one city to another, or null when none joins them.</summary>
    public List<Vector2>? GetCityRoadPathByTwoCity(int fromcityid, int tocityid) =>
        Roads.Between(map.CommRecord.citylistname, fromcityid, tocityid);

    /// <summary>The colours that hold a city, the unowned colour included, in order of first appearance.</summary>
    public List<string> GetColorTypeByCurrent() => [.. map.cityObjects.Select(city => city.cityModel.yanse).Distinct()];

    /// <summary>A computer faction that holds a city, drawn at random; empty when there is none.</summary>
    public string GetRandomColorByCurrentNotSelf()
    {
        var rivals = GetColorTypeByCurrent().FindAll(yanse => !map.IsPlayer(yanse) && yanse != GameConfig.grey);
        return rivals.Count == 0 ? "" : map.Chance.Pick(rivals);
    }

    /// <summary>Takes generals out of the troops they march in, and removes a troop left empty.</summary>
    internal void LeaveTroops(HashSet<string> ids)
    {
        foreach (var troop in map.buduiObjects.ToList())
        {
            if (troop.buduimodel.jianglingidlist.RemoveAll(ids.Contains) == 0)
                continue;
            if (GetJiangLingListByIdList(troop.buduimodel.jianglingidlist) is not [var first, ..])
                map.DeleteBuDui(troop.buduimodel);
            else if (ids.Contains(troop.lingdui.id))
                troop.lingdui = first;
        }
    }
}
