using Shanhe.Core.Campaign;

namespace Shanhe.Core.FrontEnd;

/// <summary>The saved campaigns. One that is damaged is still listed, so that it can be deleted.</summary>
public sealed class SaveList(DLLController dll, DBController db)
{
    const string DamagedRefusal = "该存档的数据已损坏，无法继续，只能将它删除。";

    /// <summary>The most recently played first; one whose time is unreadable last.</summary>
    public List<SaveSummary> Summaries() =>
        [.. db.GetAllRecordList().OrderByDescending(record => StoredTime.Parse(record.lastshijian)).Select(Summarize)];

    /// <summary>Begins the campaign's chronicle afresh when it cannot be read. Returns what the player is told, or null.</summary>
    public string? MendChronicle(string guid) =>
        db.GetAllRecordList().Find(record => record.guid == guid) is { } record ? dll.MendTGameLog(record) : null;

    /// <summary>
    /// Mends a campaign whose own values are damaged so that it plays on, setting each damaged value aside. Null when none is
    /// damaged, or the campaign is not stored.
    /// </summary>
    public CampaignRepair.Mended? MendCampaign(string guid) =>
        db.GetAllRecordList().Find(record => record.guid == guid) is { } record ? new CampaignRepair(dll.Store, record).Mend() : null;

    /// <summary>Makes a campaign the one in play. Returns the refusal, or the empty text.</summary>
    /// <param name="scene">Where it was left: on the map or in the town.</param>
    public Notice? Resume(string guid, out string scene)
    {
        dll.CurrentGuid = guid;
        scene = dll.GetTLastSceneName() == SceneNames.NeiZheng ? SceneNames.NeiZheng : SceneNames.MainGame;
        return Summarize(dll.GetCurrentRecord()).IsDamaged ? Notice.Refusal(DamagedRefusal) : null;
    }

    /// <summary>Moves the campaign in play into the display hall. Returns the refusal, or the empty text.</summary>
    public Notice? MoveCurrentToHall()
    {
        var record = dll.GetCurrentRecord();
        var refusal = Summarize(record).IsDamaged ? DamagedRefusal
            : !IsReadable(StoreKeys.Chronicle + record.guid) ? "该存档的大事记已损坏，无法放入陈列馆。<br>继续这个存档，大事记就会重新开始记录。"
            : dll.AddChenLieList(record);
        if (refusal == "")
            db.DeleteRecordByGuid(record.guid);
        return refusal == "" ? null : Notice.Bad(refusal).Alerting();
    }

    bool IsReadable(string chronicle)
    {
        try
        {
            dll.Store.ReadList<TGameLogModel>(chronicle);
            return true;
        }
        catch (DamagedDataException)
        {
            return false;
        }
    }

    SaveSummary Summarize(TRecordModel record)
    {
        var (store, guid) = (dll.Store, record.guid);
        try
        {
            // Everything that play will need is read here, where a fault can still be explained; a chronicle that
            // cannot be read is begun afresh when the campaign is resumed.
            CommMethond.GetNianYue(record.youxishijian);
            store.ReadList<TBuDuiModel>(StoreKeys.Troops + guid);
            store.ReadList<TDaoJuModel>(StoreKeys.Items + guid);
            store.ReadList<TWuQiModel>(StoreKeys.Equipment + guid);
            store.ReadListOrEmpty<string>(StoreKeys.MeleeNames + guid);
            store.Read<TKeJiModel>(StoreKeys.Technology + guid);
            store.GetInt(StoreKeys.DaysLeft + guid);
            store.GetString(StoreKeys.Camera + guid);
            store.GetString(StoreKeys.LastScene + guid);
            store.ReadOrNull<TMuFuJiangLingModel>(StoreKeys.Offers + guid);
            return new SaveSummary(
                record,
                dll.GetCityListByYanSe(record.selfyanse, guid).Count,
                dll.GetJiangLingListByYanSeAndGuid(guid, record.selfyanse).Count,
                IsDamaged: GameConfig.GetMapModelByName(record.citylistname) is null
                    || !StoredRows.Cities.HoldEveryCity(record.citylistname, store.ReadList<CityModel>(StoreKeys.Cities + guid)));
        }
        catch (Exception error) when (error is DamagedDataException or FormatException or OverflowException)
        {
            return new SaveSummary(record, IsDamaged: true);
        }
    }
}
