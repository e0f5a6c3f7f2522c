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
        var lastId = taken.Concat(rebuilt.Select(record => record.Row.id)).DefaultIfEmpty().Max();
        foreach (var (record, _) in rebuilt.Where(record => record.Row.id <= 0 || !taken.Add(record.Row.id)))
            taken.Add(record.id = ++lastId);
        // Rows that the list has no room for stay in the text set aside, with those listed twice.
        var listed = StoredRows.Records.WithinBound([.. rows, .. rebuilt.Select(record => record.Row)]);
        var (whole, beyond) = (rows.Count(listed.Contains), rows.Count + rebuilt.Count - listed.Count);
        rebuilt.RemoveAll(record => !listed.Contains(record.Row));
        Store.SetAside(StoreKeys.Records);
        Store.WriteList(StoreKeys.Records, listed);

        var names = string.Join("、", rebuilt.Select(record => record.Row.mapname == "" ? "无法辨认的战局" : record.Row.mapname));
        var guessed = rebuilt.Exists(record => record.Guessed) ? "<br>重建的存档按现有城池重算了钱粮，难度等无法找回的设定按新战局处理。" : "";
        var past = beyond == 0 ? "" : $"<br>另有{beyond}条重复或超出{StoredRows.Records.Most}个上限的存档记录，只留在备份中。";
        if (wasEmpty && rebuilt.Count > 0)
            return $"存档列表是空的，但还存着{rebuilt.Count}个战局的数据，已按各自战局的数据重建：{names}。{guessed}{past}";
        if (listed.Count == 0)
            return "存档列表已损坏，原内容已另存备份。没有找到可以找回的存档。";
        var told = $"存档列表已损坏，原内容已另存备份。<br>{whole}个完好的存档已经找回";
        return (rebuilt.Count == 0 ? told + "。" : $"{told}；另有{rebuilt.Count}个存档按各自战局的数据重建：{names}。{guessed}") + past;
    }

    /// <summary>
    /// What the damaged list still says of a campaign that has no whole row: a row that lost fields or holds what no play
    /// writes, or the row where it breaks off. The fields that are left are whole.
    /// </summary>
    static Dictionary<string, string> FieldsLeft(RecordSalvage.Salvaged salvaged, string guid) =>
        salvaged.Stripped.FindLast(row => GuidOf(row) == guid) ?? (GuidOf(salvaged.CutRow) == guid ? salvaged.CutRow : []);

    static string? GuidOf(Dictionary<string, string> fields) =>
        fields.TryGetValue(nameof(TRecordModel.guid), out var field) ? RecordSalvage.Parse([field]).guid : null;

    // Read before the repair the row of the list adds to the record, and it is listed even when its own
    // values cannot be read, so that it can at least be deleted.
    /// <returns>The row, and whether its money, food, gems or difficulty had to be made up.</returns>
    (TRecordModel Row, bool Guessed) Rebuild(string guid, Dictionary<string, string> fields)
    {
        // Every field that is left stays as it was; the others begin as a new campaign's.
        var record = RecordSalvage.Parse(fields.Values);
        record.guid = guid;
        if (!Difficulty.All.Contains(record.nandu))
            record.nandu = Difficulty.Easy;
        if (StoredTime.Parse(record.lastshijian) is null)
            record.lastshijian = StoredTime.Format(dll.Clock.LocalNow());
        if (!fields.ContainsKey(nameof(TRecordModel.shijiao)))
            record.shijiao = 9;
        string[] guessable = [nameof(TRecordModel.money), nameof(TRecordModel.food), nameof(TRecordModel.baoshi), nameof(TRecordModel.nandu)];
        var guessed = !guessable.All(fields.ContainsKey);
        var known = record.Copy();
        (record.citylistname, record.mapid, record.mapname, record.allcitycount) = ("", 0, "", 0);

        var cities = Read<CityModel>(StoreKeys.Cities + guid);
        var chronicle = Read<TGameLogModel>(StoreKeys.Chronicle + guid);
        // The row's own scenario first, as its table or its name tell it; else the one that the campaign's values tell.
        if ((StoredRows.Records.MapOf(known) ?? (cities is null ? null : ScenarioOf(cities, chronicle ?? []))) is not { } map)
            return (record, guessed);
        var faction = fields.ContainsKey(nameof(TRecordModel.selfyanse)) && known.selfyanse != ""
            ? known.selfyanse
            : cities?.Find(city => city.isducheng == 1)?.yanse ?? known.selfyanse;
        if (cities is not null && !cities.Exists(city => city.yanse == faction))
            return (record, guessed);

        var start = GameConfig.GetCityListByName(map.citylist);
        var held = cities?.Count(city => city.yanse == faction) ?? start.Count(city => city.yanse == faction);
        record.citylistname = map.citylist;
        record.mapid = map.id;
        record.mapname = map.mingcheng;
        record.allcitycount = map.citycount;
        record.selfyanse = faction;
        record.citycount = start.Count(city => city.yanse == faction);
        record.youxishijian = LatestDate([map.youxishijian, known.youxishijian, .. (chronicle ?? []).Select(line => line.shijian)]);
        record.adshenjiang = map.citylist == Scenarios.Melee ? "1" : known.adshenjiang;
        (record.money, record.food, record.baoshi) = (
            fields.ContainsKey(nameof(TRecordModel.money)) ? known.money : 200 * held,
            fields.ContainsKey(nameof(TRecordModel.food)) ? known.food : 320 * held,
            fields.ContainsKey(nameof(TRecordModel.baoshi)) ? known.baoshi : 100);
        return (record, guessed);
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
