using System.Text.RegularExpressions;

namespace Shanhe.Core.Campaign;

/// <summary>
/// Mends a damaged list of saves: every whole row stays, and a campaign whose row was lost is listed again with what its
/// own values tell: the scenario from its chronicle or its cities, the faction from its capital, the date from its chronicle.
/// </summary>
sealed partial class RecordRepair(DLLController dll)
{
    KeyValueStore Store => dll.Store;

    /// <summary>The campaigns whose values are stored but which have no row among these.</summary>
    public List<string> Orphans(List<TRecordModel> rows) =>
    [
        .. StoreKeys.PerRecord
            .SelectMany(prefix => Store.KeysStartingWith(prefix).Select(key => key[prefix.Length..]))
            .Where(guid => Id().IsMatch(guid) && !rows.Exists(row => row.guid == guid))
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Sets the damaged list aside and stores the mended one. Returns what the player is told.</summary>
    public string Repair()
    {
        // A text too long to load may still begin with the whole list, as when something wrote on past its end.
        var stored = Store.ReadStart(StoreKeys.Records, StoredSizes.For(StoreKeys.Records)) ?? "";
        var wasEmpty = Store[StoreKeys.Records] is null or string { Length: 0 };
        var salvaged = RecordSalvage.Read(stored);
        var rows = salvaged.Rows;
        var rebuilt = Orphans(rows).Select(guid => Rebuild(guid, FieldsLeft(salvaged, guid))).ToList();
        // A rebuilt row keeps the number that its remains name, unless another row has it.
        var taken = rows.Select(row => row.id).ToHashSet();
        var lastId = taken.Concat(rebuilt.Select(record => record.id)).DefaultIfEmpty().Max();
        foreach (var record in rebuilt.Where(record => record.id <= 0 || !taken.Add(record.id)))
            taken.Add(record.id = ++lastId);
        Store.SetAside(StoreKeys.Records);
        Store.WriteList(StoreKeys.Records, [.. rows, .. rebuilt]);

        var names = string.Join("、", rebuilt.Select(record => record.mapname == "" ? "无法辨认的战局" : record.mapname));
        const string Guessed = "<br>重建的存档按现有城池重算了钱粮，难度等无法找回的设定按新战局处理。";
        if (wasEmpty && rebuilt.Count > 0)
            return $"存档列表是空的，但还存着{rebuilt.Count}个战局的数据，已按各自战局的数据重建：{names}。{Guessed}";
        if (rows.Count + rebuilt.Count == 0)
            return "存档列表已损坏，原内容已另存备份。没有找到可以找回的存档。";
        var told = $"存档列表已损坏，原内容已另存备份。<br>{rows.Count}个完好的存档已经找回";
        return rebuilt.Count == 0 ? told + "。" : $"{told}；另有{rebuilt.Count}个存档按各自战局的数据重建：{names}。{Guessed}";
    }

    /// <summary>What the damaged list still says of a campaign that has no whole row: a row that lost fields, or the row where it breaks off.</summary>
    static Dictionary<string, string> FieldsLeft(RecordSalvage.Salvaged salvaged, string guid)
    {
        var fields = salvaged.Stripped.FindLast(row => GuidOf(row) == guid) ?? (GuidOf(salvaged.CutRow) == guid ? salvaged.CutRow : []);
        return fields.Where(pair => RecordSalvage.IsReadable(pair.Value)).ToDictionary();
    }

    static string? GuidOf(Dictionary<string, string> fields) =>
        fields.TryGetValue(nameof(TRecordModel.guid), out var field) && RecordSalvage.IsReadable(field) ? RecordSalvage.Parse([field]).guid : null;

    // Read before the repair the row of the list adds to the record, and it is listed even when its own
    // values cannot be read, so that it can at least be deleted.
    TRecordModel Rebuild(string guid, Dictionary<string, string> fields)
    {
        var known = RecordSalvage.Parse(fields.Values);
        var record = new TRecordModel
        {
            id = fields.ContainsKey(nameof(TRecordModel.id)) ? known.id : 0,
            guid = guid,
            nandu = Difficulty.All.Contains(known.nandu) ? known.nandu : Difficulty.Easy,
            lastshijian = StoredTime.Format(dll.Clock.LocalNow()),
            shijiao = 9,
            istongguan = known.istongguan,
            juqing = known.juqing,
            sbpifu = known.sbpifu,
            sbhaspifu = known.sbhaspifu,
            isuseshengjiangka = known.isuseshengjiangka,
        };
        var cities = Read<CityModel>(StoreKeys.Cities + guid);
        var chronicle = Read<TGameLogModel>(StoreKeys.Chronicle + guid);
        if (cities is null || ScenarioOf(cities, chronicle ?? []) is not { } map)
            return record;
        var faction = cities.Find(city => city.isducheng == 1)?.yanse ?? known.selfyanse;
        if (!cities.Exists(city => city.yanse == faction))
            return record;

        var held = cities.Count(city => city.yanse == faction);
        record.citylistname = map.citylist;
        record.mapid = map.id;
        record.mapname = map.mingcheng;
        record.allcitycount = map.citycount;
        record.selfyanse = faction;
        record.citycount = GameConfig.GetCityListByName(map.citylist).Count(city => city.yanse == faction);
        record.youxishijian = LatestDate([map.youxishijian, known.youxishijian, .. (chronicle ?? []).Select(line => line.shijian)]);
        record.adshenjiang = map.citylist == Scenarios.Melee ? "1" : known.adshenjiang;
        (record.money, record.food, record.baoshi) = (
            fields.ContainsKey(nameof(TRecordModel.money)) ? known.money : 200 * held,
            fields.ContainsKey(nameof(TRecordModel.food)) ? known.food : 320 * held,
            fields.ContainsKey(nameof(TRecordModel.baoshi)) ? known.baoshi : 100);
        return record;
    }

    /// <summary>The scenario that the chronicle's first line names; else the one whose cities these are, most like its start.</summary>
    static MapModel? ScenarioOf(List<CityModel> cities, List<TGameLogModel> chronicle)
    {
        if (chronicle is [var opening, ..]
            && GameConfig.MapList.FirstOrDefault(map => opening.miaoshu == $"进入{map.mingcheng}的世界，开始一生艰苦的奋斗!") is { } named)
        {
            return named;
        }
        var ids = cities.Select(city => city.id).Order().ToList();
        return GameConfig.MapList
            .Select(map => (Map: map, Start: GameConfig.GetCityListByName(map.citylist)))
            .Where(scenario => scenario.Start.Select(city => city.id).Order().SequenceEqual(ids))
            .OrderByDescending(scenario => scenario.Start.Count(city => cities.Exists(now => now.id == city.id && now.yanse == city.yanse)))
            .Select(scenario => scenario.Map)
            .FirstOrDefault();
    }

    static string LatestDate(IEnumerable<string> dates) =>
        dates.Select(date => (Text: date, Month: MonthOf(date))).Where(date => date.Month is not null).MaxBy(date => date.Month)!.Text;

    static int? MonthOf(string date)
    {
        try
        {
            var (year, month) = CommMethond.GetNianYue(date);
            return month is >= 1 and <= 12 ? checked((year * 12) + month) : null;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    List<T>? Read<T>(string key)
    {
        try
        {
            return Store.ReadList<T>(key);
        }
        catch (DamagedDataException)
        {
            return null;
        }
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex Id();
}
