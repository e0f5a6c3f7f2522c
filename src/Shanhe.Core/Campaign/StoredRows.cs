namespace Shanhe.Core.Campaign;

/// <summary>
/// What the game writes in each kind of row that it keeps in a list: the ranges of its numbers, what its references name and
/// how many rows the list holds. Reading, salvage and every mend ask here, so that a row that no play could have written is
/// damage wherever it is met, and a mend never writes back what reading would refuse.
/// </summary>
public static class StoredRows
{
    /// <summary>Whether no two rows share the key by which the game lists each of them once.</summary>
    public static bool AreEachOnce<T, TKey>(List<T> rows, Func<T, TKey> key) => rows.Select(key).Distinct().Count() == rows.Count;

    /// <summary>A campaign's generals, and its pieces of equipment: each once.</summary>
    public static bool AreEachOnce(List<TJiangLingModel> generals) => AreEachOnce(generals, general => general.id);

    /// <inheritdoc cref="AreEachOnce(List{TJiangLingModel})"/>
    public static bool AreEachOnce(List<TWuQiModel> pieces) => AreEachOnce(pieces, piece => piece.id);

    /// <summary>The list of saves: at most <see cref="DBController.MaxRecords"/> campaigns, one row each.</summary>
    public static class Records
    {
        public const int Most = DBController.MaxRecords;

        /// <summary>The scenario that the row names by its table, or else by its name; null when it names none that the game has.</summary>
        public static MapModel? MapOf(TRecordModel row) =>
            GameConfig.GetMapModelByName(row.citylistname) ?? GameConfig.MapList.FirstOrDefault(map => map.mingcheng == row.mapname);

        /// <summary>
        /// The fields of a row, by name, that hold what no play writes there: a number out of the range the game keeps, or a
        /// scenario's number, table, name or size that is not that of the scenario the row names.
        /// </summary>
        public static IEnumerable<string> Faults(TRecordModel row)
        {
            if (row.id <= 0)
                yield return nameof(row.id);
            if (row.money < 0)
                yield return nameof(row.money);
            if (row.food < 0)
                yield return nameof(row.food);
            if (row.baoshi < 0)
                yield return nameof(row.baoshi);
            if (MapOf(row) is not { } map)
                yield break;
            if (row.mapid != map.id)
                yield return nameof(row.mapid);
            if (row.citylistname != map.citylist)
                yield return nameof(row.citylistname);
            if (row.mapname != map.mingcheng)
                yield return nameof(row.mapname);
            if (row.allcitycount != map.citycount)
                yield return nameof(row.allcitycount);
        }

        /// <summary>Whether a row lacks what every campaign is given at its start, as a row that lost its fields does.</summary>
        public static bool MayHaveLostFields(TRecordModel row) =>
            row.selfyanse == "" || row.nandu == "" || row.youxishijian == "" || row.lastshijian == ""
            || GameConfig.GetMapModelByName(row.citylistname) is null;

        /// <summary>Whether the list holds no more rows than it can, and no campaign twice.</summary>
        public static bool IsWithinBound(List<TRecordModel> rows) =>
            rows.Count <= Most && AreEachOnce(rows, row => row.guid);

        /// <summary>
        /// The rows that a list within its bound keeps, in their order: of a campaign listed twice, the copy saved last; then,
        /// past the bound, the most recently saved.
        /// </summary>
        public static List<TRecordModel> WithinBound(List<TRecordModel> rows)
        {
            var newest = rows
                .Select((row, index) => (Row: row, Index: index, Saved: StoredTime.Parse(row.lastshijian) ?? DateTime.MinValue))
                .GroupBy(entry => entry.Row.guid)
                .Select(copies => copies.MaxBy(entry => (entry.Saved, entry.Index)))
                .OrderByDescending(entry => (entry.Saved, entry.Index))
                .Take(Most)
                .OrderBy(entry => entry.Index);
            return [.. newest.Select(entry => entry.Row)];
        }
    }

    /// <summary>A campaign's cities: every city of its scenario, each once.</summary>
    public static class Cities
    {
        /// <summary>Whether the stored cities are those of the scenario, as play keeps them.</summary>
        public static bool HoldEveryCity(string citylistname, List<CityModel> cities) =>
            GameConfig.GetCityListByName(citylistname).Select(city => city.id).Order().SequenceEqual(cities.Select(city => city.id).Order());
    }

    /// <summary>A campaign's troops: each once, between two cities of its scenario, its soldiers never fewer than none.</summary>
    public static class Troops
    {
        /// <summary>Whether play could have written the troop in a campaign of this scenario.</summary>
        public static bool IsWritten(TBuDuiModel troop, IReadOnlyList<CityModel> scenario) =>
            troop.bingli >= 0 && troop.currentPosIndex >= 0
            && scenario.Any(city => city.id == troop.fromcityid) && scenario.Any(city => city.id == troop.tocityid);

        /// <summary>Whether every troop is one that play could have written, each once.</summary>
        public static bool AreWritten(List<TBuDuiModel> troops, IReadOnlyList<CityModel> scenario) =>
            troops.TrueForAll(troop => IsWritten(troop, scenario)) && AreEachOnce(troops, troop => troop.guid);

        /// <summary>The troops of a damaged list that play could have written, each once.</summary>
        public static List<TBuDuiModel> Written(IEnumerable<TBuDuiModel> troops, IReadOnlyList<CityModel> scenario) =>
            [.. troops.Where(troop => IsWritten(troop, scenario)).DistinctBy(troop => troop.guid)];
    }

    /// <summary>Items, of a campaign or of the realm: each a kind of its catalogue, once, and never fewer than none.</summary>
    public static class Items
    {
        /// <summary>Whether play could have written the item beside the catalogue of its kinds.</summary>
        public static bool IsWritten(TDaoJuModel item, IReadOnlyList<TDaoJuModel> catalogue) =>
            item.shuliang >= 0 && catalogue.Any(kind => kind.leixing == item.leixing);

        /// <summary>Whether every row is an item that play could have written, each kind once.</summary>
        public static bool AreWritten(List<TDaoJuModel> items, IReadOnlyList<TDaoJuModel> catalogue) =>
            items.TrueForAll(item => IsWritten(item, catalogue)) && AreEachOnce(items, item => item.leixing);

        /// <summary>The items of a damaged list that play could have written, each kind once.</summary>
        public static List<TDaoJuModel> Written(IEnumerable<TDaoJuModel> items, IReadOnlyList<TDaoJuModel> catalogue) =>
            [.. items.Where(item => IsWritten(item, catalogue)).DistinctBy(item => item.leixing)];
    }

    /// <summary>The achievements: every row has each of its fields, and no code is listed twice.</summary>
    public static class Achievements
    {
        /// <summary>Whether a row lacks what the catalogue gives every achievement, as a row that lost its fields does.</summary>
        public static bool MayHaveLostFields(TChengJiuModel row) =>
            row.bianma == "" || row.mingcheng == "" || row.tubiao == "" || row.iswancheng == "";

        /// <summary>Whether no code is listed twice.</summary>
        public static bool IsWithinBound(List<TChengJiuModel> rows) =>
            AreEachOnce(rows, row => row.bianma);
    }

    /// <summary>The display hall: at most <see cref="DLLController.HallCapacity"/> entries, each one that the hall can show.</summary>
    public static class Hall
    {
        public const int Most = DLLController.HallCapacity;

        /// <summary>Whether the hall can show the entry and its chronicle: a record of a known scenario with a game date.</summary>
        public static bool IsShowable(ChenLieModel? entry)
        {
            if (entry is not { id: { Length: > 0 }, record: { } record, loglist: { } chronicle }
                || GameConfig.GetMapModelByName(record.citylistname) is not { } map
                || new[] { record.mapname, record.selfyanse, record.nandu, record.youxishijian }.Any(text => text is null)
                || chronicle.Exists(line => line is not { shijian: not null, miaoshu: not null, leixing: not null }))
            {
                return false;
            }
            try
            {
                CommMethond.YueFenCha(record.youxishijian, map.youxishijian);
                chronicle.ForEach(line => CommMethond.ReadableDate(line.shijian));
                return true;
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                return false;
            }
        }

        /// <summary>Whether the hall holds no more entries than it has places, and no entry twice.</summary>
        public static bool IsWithinBound(List<ChenLieModel> hall) =>
            hall.Count <= Most && AreEachOnce(hall, entry => entry?.id);

        /// <summary>The entries that a hall within its bound keeps: each once, and past its places the latest put in.</summary>
        public static List<ChenLieModel> WithinBound(List<ChenLieModel> hall) =>
            [.. hall.DistinctBy(entry => entry.id).TakeLast(Most)];
    }
}
