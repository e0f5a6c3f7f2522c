namespace Shanhe.Core.Campaign;

/// <summary>Keeps the display hall to the entries that it can show and has places for, and sets a hall that holds others aside.</summary>
static class HallRepair
{
    /// <summary>
    /// Sets a hall that holds an entry it cannot show aside, and stores again every entry that it can.
    /// Returns what the player is told, or null when every entry can be shown.
    /// </summary>
    public static string? Mend(KeyValueStore store)
    {
        int? stored;
        try
        {
            var hall = store.ReadListOrEmpty<ChenLieModel>(StoreKeys.Hall);
            if (hall.TrueForAll(StoredRows.Hall.IsShowable) && StoredRows.Hall.IsWithinBound(hall))
                return null;
            stored = hall.Count;
        }
        catch (DamagedDataException)
        {
            stored = null;
        }
        // A text too long to load may still begin with the whole hall.
        var text = store.ReadStart(StoreKeys.Hall, StoredSizes.For(StoreKeys.Hall)) ?? "";
        var kept = StoredRows.Hall.WithinBound([.. ListSalvage.Read(text).Rows.Select(ListSalvage.Parse<ChenLieModel>).Where(StoredRows.Hall.IsShowable).Select(entry => entry!)]);
        store.SetAside(StoreKeys.Hall);
        store.WriteList(StoreKeys.Hall, kept);
        var told = stored is { } count
            ? $"陈列馆中有{count - kept.Count}个陈列记录已损坏，无法展示，原内容已另存备份。"
            : "陈列馆的数据已损坏，原内容已另存备份。";
        return told + (kept.Count == 0 ? "<br>没有找到可以展示的陈列记录。" : $"<br>{kept.Count}个完好的陈列记录照常陈列。");
    }
}
