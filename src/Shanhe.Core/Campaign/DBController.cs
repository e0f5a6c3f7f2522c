namespace Shanhe.Core.Campaign;

/// <summary>Makes and deletes save records, each with all the values that belong to it.</summary>
public sealed class DBController(DLLController dll)
{
    public const int MaxRecords = 8;

    KeyValueStore Store => dll.Store;

    public List<TRecordModel> GetAllRecordList() => dll.ReadRecords();

    /// <summary>Starts a campaign and makes it the record in play. Returns why it could not, or the empty text.</summary>
    /// <param name="yanse">The player's faction.</param>
    /// <param name="nandu">A <see cref="Difficulty"/>.</param>
    public string InitNewGameData(IReadOnlyList<CityModel> citylist, string yanse, MapModel selectMap, string nandu)
    {
        var guid = dll.Chance.NewId();
        try
        {
            var records = GetAllRecordList();
            if (records.Count >= MaxRecords)
                return $"最多{MaxRecords}条存储记录，请先删除一条记录！";

            InitCityListForFristRecord(citylist, guid, yanse);
            InitJiangLingListForFristRecord(guid, citylist, selectMap, nandu, yanse);
            InitStartingValues(guid, selectMap);

            // The record comes last, so that a campaign is never listed before it is whole.
            var record = InitTRecordForFrist(guid, selectMap, citylist, yanse, nandu);
            record.id = records.Select(other => other.id).DefaultIfEmpty().Max() + 1;
            Store.WriteList(StoreKeys.Records, [.. records, record]);
        }
        catch (Exception error)
        {
            DeleteValues(guid);
            return error is DamagedDataException ? "存档数据已损坏，无法开始新的战局。请先进入「读取存档」。" : error.Message;
        }
        dll.CurrentGuid = guid;
        return "";
    }

    public void DeleteRecordByGuid(string guid)
    {
        DeleteValues(guid);
        Store.WriteList(StoreKeys.Records, GetAllRecordList().FindAll(record => record.guid != guid));
    }

    /// <summary>Deletes every campaign. The hall, achievements, gift packs, settings and the cloud realm stay.</summary>
    public void ChuShiHuaData()
    {
        try
        {
            GetAllRecordList().ForEach(record => DeleteValues(record.guid));
        }
        catch (DamagedDataException)
        {
            // The reset is the player's way out of an unreadable list, so it must go on.
        }
        new RecordRepair(dll).Orphans([]).ForEach(DeleteValues);
        Store.WriteList<TRecordModel>(StoreKeys.Records, []);
    }

    /// <summary>Sets a damaged list of saves aside and lists again every campaign that can be found. Returns what the player is told.</summary>
    public string RepairRecordList() => new RecordRepair(dll).Repair();

    TRecordModel InitTRecordForFrist(string guid, MapModel selectMap, IReadOnlyList<CityModel> citylist, string yanse, string nandu)
    {
        var cities = citylist.Count(city => city.yanse == yanse);
        return new TRecordModel
        {
            guid = guid,
            mapid = selectMap.id,
            citylistname = selectMap.citylist,
            mapname = selectMap.mingcheng,
            allcitycount = selectMap.citycount,
            youxishijian = selectMap.youxishijian,
            selfyanse = yanse,
            nandu = nandu,
            lastshijian = StoredTime.Format(dll.Clock.LocalNow()),
            shijiao = 9,
            adshenjiang = selectMap.citylist == Scenarios.Melee ? "1" : "", // the melee offers no divine general
            citycount = cities,
            money = 200 * cities,
            food = 320 * cities,
            baoshi = 100,
        };
    }

    /// <summary>Only the player has a capital, and the map opens on it.</summary>
    void InitCityListForFristRecord(IReadOnlyList<CityModel> citylist, string guid, string yanse)
    {
        var cities = citylist.Select(city => city.Copy()).ToList();
        foreach (var city in cities.Where(city => city.yanse != yanse))
            city.isducheng = 0;
        Store.WriteList(StoreKeys.Cities + guid, cities);
        if (cities.FindLast(city => city.isducheng == 1) is { } capital)
            Store.SetString(StoreKeys.Camera + guid, FormattableString.Invariant($"{capital.position.X}_{capital.position.Y}_-10"));
    }

    void InitJiangLingListForFristRecord(string guid, IReadOnlyList<CityModel> citylist, MapModel selectMap, string nandu, string yanse)
    {
        var generals = selectMap switch
        {
            { ticai: Scenarios.EpicTheme } => dll.InitAllNewJiangLingListForShiShi(selectMap),
            { citylist: Scenarios.Melee } => dll.InitAllNewJiangLingListForLuanDou(citylist, nandu, yanse, guid),
            _ => dll.InitAllNewJiangLingList(citylist, selectMap, nandu, yanse),
        };
        dll.UpDataJiangLinListByAllList(generals, guid);
    }

    void InitStartingValues(string guid, MapModel selectMap)
    {
        var opening = new TGameLogModel { shijian = selectMap.youxishijian, miaoshu = $"进入{selectMap.mingcheng}的世界，开始一生艰苦的奋斗!" };
        Store.SetInt(StoreKeys.DaysLeft + guid, GameConfig.DaysPerMonth);
        Store.WriteList(StoreKeys.Chronicle + guid, [opening]);
        Store.WriteList(StoreKeys.Equipment + guid, [GameConfig.StartingSword.NewPiece(dll.Chance)]);
        Store.WriteList(StoreKeys.Items + guid, [.. GameConfig.GameDaoJuList]);
        Store.Write(StoreKeys.Technology + guid, new TKeJiModel());
        Store.WriteList<TBuDuiModel>(StoreKeys.Troops + guid, []);
        Store.Write(StoreKeys.Offers + guid, new TMuFuJiangLingModel());
        Store.SetString(StoreKeys.LastScene + guid, SceneNames.MainGame);
    }

    void DeleteValues(string guid)
    {
        foreach (var prefix in StoreKeys.PerRecord)
            Store.DeleteKey(prefix + guid);
    }
}
