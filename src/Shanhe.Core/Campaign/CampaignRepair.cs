namespace Shanhe.Core.Campaign;

/// <summary>
/// Mends a campaign whose own values are damaged, so that it plays on: each damaged value is set aside, the rows that still read
/// are kept, and the rest is rebuilt from the campaign's map and rules. A campaign that would be left with no city or no
/// general of the player's cannot go on: its damaged values are set aside all the same, and nothing is rebuilt.
/// </summary>
public sealed class CampaignRepair(KeyValueStore store, TRecordModel record)
{
    /// <summary>What a look at the campaign's values found.</summary>
    /// <param name="Told">What the player is told: what was lost and rebuilt, or why the campaign cannot go on.</param>
    /// <param name="Keys">The damaged keys.</param>
    /// <param name="CanPlay">Whether the campaign was mended and plays on; if not, nothing was rebuilt.</param>
    public sealed record Mended(string Told, IReadOnlyList<string> Keys, bool CanPlay);

    /// <summary>The text of each damaged value, or as much of it as could be loaded.</summary>
    readonly Dictionary<string, string> left = [];

    string Guid => record.guid;

    /// <summary>
    /// Mends every damaged value of the campaign. Null when none is damaged, or when the campaign's own row names no map that
    /// the game has, since nothing can then be rebuilt.
    /// </summary>
    public Mended? Mend()
    {
        if (GameConfig.GetMapModelByName(record.citylistname) is null)
            return null;
        var damaged = StoreKeys.PerRecord.Where(prefix => prefix != StoreKeys.Chronicle && IsDamaged(prefix)).ToList();
        if (damaged.Count == 0)
            return null;
        var keys = damaged.ConvertAll(prefix => prefix + Guid);
        var told = new List<string>();
        // What is left of each damaged value is read before it is set aside.
        foreach (var prefix in damaged)
            left[prefix] = store.ReadStart(prefix + Guid, StoredSizes.For(prefix + Guid)) ?? "";
        // A value that is simply missing leaves nothing to keep.
        var kept = keys.Exists(key => store[key] is not (null or "")) ? "原内容已另存备份" : "已没有原内容可以备份";

        var generals = damaged.Contains(StoreKeys.Generals) ? [.. Salvaged<TJiangLingModel>(StoreKeys.Generals).DistinctBy(general => general.id)] : Read<TJiangLingModel>(StoreKeys.Generals);
        if (damaged.Contains(StoreKeys.Generals))
            told.Add($"将领：找回{generals.Count}名，其余无法找回");
        var start = GameConfig.GetCityListByName(record.citylistname);
        var cities = damaged.Contains(StoreKeys.Cities) ? RebuiltCities(start, generals, told) : Read<CityModel>(StoreKeys.Cities);
        var (player, faction) = (record.selfyanse, GameConfig.GetShiLiNameByYanSe(record.selfyanse, record.citylistname));
        if (start.Count == 0 || !cities.Exists(city => city.yanse == player)
            || !generals.Exists(general => general.yanse == player && general.zhuangtai == GeneralState.Normal))
        {
            var who = faction == "" ? "玩家的势力" : faction;
            SetAside(keys);
            return new($"该存档的数据已损坏，{kept}。<br>{who}已没有可以找回的城池或将领，无法继续，只能将它删除。", keys, false);
        }

        var troops = damaged.Contains(StoreKeys.Troops) ? StoredRows.Troops.Written(Salvaged<TBuDuiModel>(StoreKeys.Troops), Scenario) : Read<TBuDuiModel>(StoreKeys.Troops);
        // Troops and their generals name each other, so losing either changes both.
        var regrouped = damaged.Contains(StoreKeys.Troops) || damaged.Contains(StoreKeys.Generals);
        if (regrouped)
            Regroup(troops, generals, cities, told, damaged.Contains(StoreKeys.Troops));

        SetAside(keys);
        if (regrouped)
        {
            store.WriteList(StoreKeys.Generals + Guid, generals);
            store.WriteList(StoreKeys.Troops + Guid, troops);
        }
        if (damaged.Contains(StoreKeys.Generals) && !damaged.Contains(StoreKeys.Equipment))
            FreeEquipmentOfTheLost(generals);
        if (damaged.Contains(StoreKeys.Cities))
            store.WriteList(StoreKeys.Cities + Guid, cities);
        foreach (var prefix in damaged)
            told.AddRange(RebuildOther(prefix, generals, cities));
        return new($"这个存档有{damaged.Count}项数据已损坏，{kept}：<br>{string.Join("<br>", told)}<br>战局的其余数据不受影响，可以继续。", keys, true);
    }

    /// <summary>Whether the value cannot be read as play needs it, or is a list that has lost its rows' fields.</summary>
    bool IsDamaged(string prefix)
    {
        var key = prefix + Guid;
        try
        {
            switch (prefix)
            {
                case StoreKeys.Cities:
                    var cities = store.ReadList<CityModel>(key);
                    return ListSalvage.HasStrippedRows<CityModel>(store.GetString(key)) || !StoredRows.Cities.HoldEveryCity(record.citylistname, cities);
                case StoreKeys.Generals:
                    return HasStrippedRows<TJiangLingModel>(key) || !StoredRows.AreEachOnce(store.ReadList<TJiangLingModel>(key));
                case StoreKeys.Troops:
                    return HasStrippedRows<TBuDuiModel>(key) || !StoredRows.Troops.AreWritten(store.ReadList<TBuDuiModel>(key), Scenario);
                case StoreKeys.Items:
                    return HasStrippedRows<TDaoJuModel>(key) || !StoredRows.Items.AreWritten(store.ReadList<TDaoJuModel>(key), GameConfig.GameDaoJuList);
                case StoreKeys.Equipment:
                    return HasStrippedRows<TWuQiModel>(key) || !StoredRows.AreEachOnce(store.ReadList<TWuQiModel>(key));
                case StoreKeys.Technology:
                    store.Read<TKeJiModel>(key);
                    return false;
                case StoreKeys.Offers:
                    store.ReadOrNull<TMuFuJiangLingModel>(key);
                    return false;
                case StoreKeys.Battle:
                    store.ReadOrNull<TBattleInfoModel>(key);
                    return false;
                case StoreKeys.MeleeNames:
                    return store.ReadListOrEmpty<string>(key).Exists(name => name is null);
                case StoreKeys.DaysLeft:
                    // Play keeps the days left from the campaign's start to its end; none at all would end the month at once.
                    store.GetInt(key);
                    return store[key] is null;
                default:
                    store.GetString(key);
                    return false;
            }
        }
        catch (DamagedDataException)
        {
            return true;
        }
    }

    IReadOnlyList<CityModel> Scenario => GameConfig.GetCityListByName(record.citylistname);

    void SetAside(List<string> keys)
    {
        foreach (var key in keys)
            store.SetAside(key);
    }

    /// <summary>Reads the list, which throws where it cannot be read, and tells whether rows of it have lost their fields.</summary>
    bool HasStrippedRows<T>(string key) where T : new()
    {
        store.ReadList<T>(key);
        return ListSalvage.HasStrippedRows<T>(store.GetString(key));
    }

    List<T> Read<T>(string prefix) => store.ReadList<T>(prefix + Guid);

    /// <summary>The rows of a damaged list that still read whole.</summary>
    List<T> Salvaged<T>(string prefix) where T : class, new() => ListSalvage.WholeRows<T>(left[prefix]);

    /// <summary>
    /// Every city of the map, as far as the damaged list still holds it; one that it lost is held by the faction whose generals
    /// stand in it, or else by the one that held it at the start, and keeps the rest as the map begins it.
    /// </summary>
    List<CityModel> RebuiltCities(IReadOnlyList<CityModel> start, List<TJiangLingModel> generals, List<string> told)
    {
        var kept = Salvaged<CityModel>(StoreKeys.Cities).Where(city => start.Any(first => first.id == city.id)).DistinctBy(city => city.id).ToList();
        var cities = start.Select(first => kept.Find(city => city.id == first.id) ?? Rebuilt(first)).ToList();
        // Each faction keeps one capital: the one that the list still held, else the one it began with, else its first city.
        foreach (var held in cities.GroupBy(city => city.yanse).Where(held => held.Key != ""))
        {
            var capital = held.Where(city => city.isducheng == 1).OrderBy(city => kept.Contains(city) ? 0 : 1).FirstOrDefault();
            if (held.Key == record.selfyanse)
                capital ??= held.First();
            foreach (var city in held)
                city.isducheng = city == capital ? 1 : 0;
        }
        told.Add($"城池：{kept.Count}座照旧，{start.Count - kept.Count}座按地图重建");
        return cities;

        CityModel Rebuilt(CityModel first)
        {
            var city = first.Copy();
            var standing = generals.Where(general => general.suozaicity == city.id && general.zhuangtai == GeneralState.Normal)
                .Select(general => general.yanse).Distinct().ToList();
            if (standing is [var owner] && owner != city.yanse)
                (city.yanse, city.isducheng) = (owner, 0);
            return city;
        }
    }

    /// <summary>
    /// Troops keep only the generals that are left, and one with none is gone; a general on the march whose troop was lost
    /// comes home to his faction's capital, or else its first city.
    /// </summary>
    static void Regroup(List<TBuDuiModel> troops, List<TJiangLingModel> generals, List<CityModel> cities, List<string> told, bool troopsLost)
    {
        var ids = generals.Select(general => general.id).ToHashSet();
        troops.ForEach(troop => troop.jianglingidlist.RemoveAll(id => !ids.Contains(id)));
        troops.RemoveAll(troop => troop.jianglingidlist.Count == 0);
        var marching = troops.SelectMany(troop => troop.jianglingidlist).ToHashSet();
        var home = 0;
        foreach (var general in generals.Where(general => general.suozaicity == 0 && general.zhuangtai == GeneralState.Normal && !marching.Contains(general.id)))
        {
            var held = cities.FindAll(city => city.yanse == general.yanse);
            if ((held.Find(city => city.isducheng == 1) ?? held.FirstOrDefault()) is { } city)
            {
                general.suozaicity = city.id;
                home++;
            }
        }
        if (troopsLost)
            told.Add(home == 0 ? $"部队：找回{troops.Count}支" : $"部队：找回{troops.Count}支，其余部队的{home}名将领回到城中");
    }

    /// <summary>A piece worn by a general who was lost is idle again, to be worn by another.</summary>
    void FreeEquipmentOfTheLost(List<TJiangLingModel> generals)
    {
        var (ids, pieces) = (generals.Select(general => general.id).ToHashSet(), Read<TWuQiModel>(StoreKeys.Equipment));
        var worn = pieces.FindAll(piece => piece.jianglingid != "" && !ids.Contains(piece.jianglingid));
        if (worn.Count == 0)
            return;
        worn.ForEach(piece => piece.jianglingid = "");
        store.WriteList(StoreKeys.Equipment + Guid, pieces);
    }

    /// <summary>Stores a damaged value of another kind afresh, as a new campaign begins it, and says what became of it.</summary>
    IEnumerable<string> RebuildOther(string prefix, List<TJiangLingModel> generals, List<CityModel> cities)
    {
        var key = prefix + Guid;
        switch (prefix)
        {
            case StoreKeys.Items:
                var items = StoredRows.Items.Written(Salvaged<TDaoJuModel>(prefix), GameConfig.GameDaoJuList);
                var lost = GameConfig.GameDaoJuList.Where(item => !items.Exists(kept => kept.leixing == item.leixing)).ToList();
                store.WriteList(key, [.. items, .. lost.Select(item => { var none = item.Copy(); none.shuliang = 0; return none; })]);
                yield return $"道具：找回{items.Count}种，其余{lost.Count}种从零开始";
                break;
            case StoreKeys.Equipment:
                var pieces = Salvaged<TWuQiModel>(prefix).DistinctBy(piece => piece.id).ToList();
                store.WriteList(key, pieces);
                yield return $"装备：找回{pieces.Count}件，其余无法找回";
                break;
            case StoreKeys.Technology:
                store.Write(key, new TKeJiModel());
                yield return "科技：从头开始";
                break;
            case StoreKeys.Offers:
                store.Write(key, new TMuFuJiangLingModel());
                yield return "幕府的应征将领：重新招募";
                break;
            case StoreKeys.Battle:
                yield return "等待开始的战斗：已取消";
                break;
            case StoreKeys.MeleeNames:
                store.WriteList(key, generals.Select(general => general.name).Distinct().ToList());
                yield return "乱斗用过的名字：按现有将领重记";
                break;
            case StoreKeys.DaysLeft:
                store.SetInt(key, GameConfig.DaysPerMonth);
                yield return $"本月剩余天数：重置为{GameConfig.DaysPerMonth}天";
                break;
            case StoreKeys.Camera:
                if (cities.Find(city => city.yanse == record.selfyanse && city.isducheng == 1) is { } capital)
                    store.SetString(key, FormattableString.Invariant($"{capital.position.X}_{capital.position.Y}_-10"));
                yield return "地图视角：回到都城";
                break;
            case StoreKeys.LastScene:
                store.SetString(key, SceneNames.MainGame);
                yield return "离开时所在：回到地图";
                break;
        }
    }
}
