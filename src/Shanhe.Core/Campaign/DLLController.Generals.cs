namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>Every general, of every faction and in every state.</summary>
    public List<TJiangLingModel> GetAllJiangLingList() => store.ReadList<TJiangLingModel>(Key(StoreKeys.Generals));

    /// <summary>A faction's generals.</summary>
    public List<TJiangLingModel> GetJiangLingListByYanSe(string yanse) => GetAllJiangLingList().OfColor(yanse);

    /// <summary>A faction's generals in any record.</summary>
    public List<TJiangLingModel> GetJiangLingListByYanSeAndGuid(string guid, string yanse) =>
        store.ReadList<TJiangLingModel>(StoreKeys.Generals + guid).OfColor(yanse);

    /// <summary>The player's generals, the dead included.</summary>
    public List<TJiangLingModel> GetSelfAllJiangLingList() => GetJiangLingListByYanSe(PlayerColor);

    /// <summary>The player's living generals.</summary>
    public List<TJiangLingModel> GetSelfAllHuoZheJiangLingList() => GetSelfAllJiangLingList().InState(GeneralState.Normal);

    /// <summary>The captives in the player's prison.</summary>
    public List<TJiangLingModel> GetFuLuJiangLingList() => GetAllJiangLingList().InState(GeneralState.Captive);

    /// <summary>The dead generals.</summary>
    public List<TJiangLingModel> GetDeadJiangLingList() => GetAllJiangLingList().InState(GeneralState.Dead);

    /// <summary>The generals in a city.</summary>
    public List<TJiangLingModel> GetJiangLingListByCityId(int cityid) => GetAllJiangLingList().InCity(cityid);

    /// <summary>A faction's generals in a city.</summary>
    public List<TJiangLingModel> GetJiangLingListByCityIdAndYanSe(int cityid, string yanse) =>
        GetJiangLingListByCityId(cityid).OfColor(yanse);

    /// <summary>The generals with these ids, in stored order.</summary>
    public List<TJiangLingModel> GetJiangLingListByIdList(IEnumerable<string> idlist) => GetAllJiangLingList().WithIds(idlist);

    /// <summary>The last general with this id.</summary>
    public TJiangLingModel? GetJiangLingByJiangLingId(string jlid) => GetAllJiangLingList().WithId(jlid);

    /// <summary>Whether a general has this id.</summary>
    public bool IsHasJiangLingById(string jlid) => GetJiangLingByJiangLingId(jlid) is not null;

    /// <summary>The piece that a general wears in an <see cref="EquipmentSlot"/>.</summary>
    public TWuQiModel? GetWuQiByJiangLingAndWeiZhi(string weizhi, TJiangLingModel jl) => GetAllWuQi().WornIn(weizhi, jl);

    /// <summary>A copy of a general of the list with the bonuses of his equipment, to show or fight with: never store it.</summary>
    public TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid, List<TJiangLingModel> list) =>
        (list.WithId(jlid) ?? throw new ArgumentException("No general has this id.", nameof(jlid))).Equipped(GetAllWuQi());

    /// <summary>A stored general with the bonuses of his equipment. It is for showing and fighting: never store it.</summary>
    public TJiangLingModel GetWuQiJiaChengJiangLingByJiangLing(string jlid) =>
        GetWuQiJiaChengJiangLingByJiangLing(jlid, GetAllJiangLingList());

    /// <summary>The mean level of all generals, rounded down.</summary>
    public int GetAvgJiangLingLevel() => (int)GetAllJiangLingList().Select(general => general.level).DefaultIfEmpty().Average();

    /// <summary>The price of hiring a general.</summary>
    public static int GetJiaGeByJiangLing(TJiangLingModel jl) =>
        (int)MathF.Round((jl.StrengthSum() + jl.level * jl.StrengthSum() / 2) * 1.25f);

    /// <summary>Adds a general to the roster.</summary>
    public void AddJiangLing(TJiangLingModel jl) => EditGenerals(generals => generals.Add(jl));

    /// <summary>Takes a general off the roster. What he wore goes back to the idle equipment.</summary>
    public void DeleteJiangLing(TJiangLingModel jl) => DeleteJiangLingList([jl]);

    /// <summary>Takes generals off the roster. What they wore goes back to the idle equipment.</summary>
    public void DeleteJiangLingList(IEnumerable<TJiangLingModel> jllist)
    {
        var generals = GetAllJiangLingList();
        generals.RemoveAll(general => jllist.Any(gone => gone.id == general.id));
        UpDataJiangLinListByAllList(generals, CurrentGuid);
    }

    /// <summary>Stores the changes to a general, his battle row included.</summary>
    public void UpDataJiangLin(TJiangLingModel jl) => EditGenerals(generals =>
    {
        generals.Update([jl]);
        generals.WithIds([jl.id]).ForEach(general => general.battlewz = jl.battlewz);
    });

    /// <summary>Stores the changes to several generals, but not their battle rows.</summary>
    public void UpDataJiangLinList(IEnumerable<TJiangLingModel> jllist) => EditGenerals(generals => generals.Update(jllist));

    /// <summary>Notes that this month's attempt to talk a captive over has been made.</summary>
    public void UpDataJiangLingQuanXiangShiJian(TJiangLingModel jl) =>
        EditGenerals(generals => generals.WithIds([jl.id]).ForEach(general => general.quanxiangshijian = GetCurrentRecord().youxishijian));

    /// <summary>Replaces the whole roster of a record.</summary>
    public void UpDataJiangLinListByAllList(List<TJiangLingModel> alllist, string guid)
    {
        store.WriteList(StoreKeys.Generals + guid, alllist);
        ReleaseEquipmentOfTheGone(alllist, guid);
    }

    /// <summary>Replaces the whole roster.</summary>
    public void SaveJiangLing(List<TJiangLingModel> alllist) => UpDataJiangLinListByAllList(alllist, CurrentGuid);

    void EditGenerals(Action<List<TJiangLingModel>> change) => Edit(StoreKeys.Generals, change);

    /// <summary>
    /// Whoever leaves the roster for good, dismissed, beheaded or long dead, leaves his equipment behind in the armoury:
    /// a piece that names nobody on the roster is worn by nobody, so it is idle again and can be worn, forged or discarded.
    /// </summary>
    void ReleaseEquipmentOfTheGone(List<TJiangLingModel> roster, string guid)
    {
        var key = StoreKeys.Equipment + guid;
        List<TWuQiModel> equipment;
        try
        {
            equipment = store.ReadListOrEmpty<TWuQiModel>(key);
        }
        catch (DamagedDataException)
        {
            // A damaged armoury is told of where it is opened; it must not stop the roster from being saved.
            return;
        }
        var ids = roster.Select(general => general.id).ToHashSet();
        var orphans = equipment.FindAll(piece => piece.jianglingid != "" && !ids.Contains(piece.jianglingid));
        if (orphans.Count == 0)
            return;
        orphans.ForEach(piece => piece.jianglingid = "");
        store.WriteList(key, equipment);
    }
}
