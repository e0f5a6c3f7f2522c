namespace Shanhe.Core.Campaign;

/// <summary>
/// What the game writes in each kind of row that it keeps in a list: the ranges of its numbers, what its references name and
/// how many rows the list holds. Reading, salvage and every mend ask here, so that a row that no play could have written is
/// damage wherever it is met, and a mend never writes back what reading would refuse.
/// </summary>
public static class StoredRows
{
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
            rows.Count <= Most && rows.Select(row => row.guid).Distinct().Count() == rows.Count;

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

    /// <summary>The achievements: every row has each of its fields, and no code is listed twice.</summary>
    public static class Achievements
    {
        /// <summary>Whether a row lacks what the catalogue gives every achievement, as a row that lost its fields does.</summary>
        public static bool MayHaveLostFields(TChengJiuModel row) =>
            row.bianma == "" || row.mingcheng == "" || row.tubiao == "" || row.iswancheng == "";

        /// <summary>Whether no code is listed twice.</summary>
        public static bool IsWithinBound(List<TChengJiuModel> rows) =>
            rows.Select(row => row.bianma).Distinct().Count() == rows.Count;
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
            hall.Count <= Most && hall.Select(entry => entry?.id).Distinct().Count() == hall.Count;

        /// <summary>The entries that a hall within its bound keeps: each once, and past its places the latest put in.</summary>
        public static List<ChenLieModel> WithinBound(List<ChenLieModel> hall) =>
            [.. hall.DistinctBy(entry => entry.id).TakeLast(Most)];
    }
}
