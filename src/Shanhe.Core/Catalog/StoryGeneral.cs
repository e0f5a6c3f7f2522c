namespace Shanhe.Core.Catalog;

/// <summary>The generals whom the scenarios' stories bring onto the map.</summary>
static class StoryGeneral
{
    static readonly ILookup<string, TJiangLingModel> Groups =
        DataTable.Load("story-generals.txt", row => (Group: row.Text("group"), General: Parse(row)))
            .ToLookup(row => row.Group, row => row.General);

    /// <summary>Shared templates without an id, a colour or a city.</summary>
    public static IEnumerable<TJiangLingModel> Group(string name) => Groups[name];

    static TJiangLingModel Parse(DataTable.Row row)
    {
        var general = GeneralCells.Read(row);
        (general.level, general.zhongcheng, general.bingli, general.zhuangtai) = (1, 99, 5, GeneralState.Normal);
        general.allbingzhong.Add(general.bingzhong);
        return general;
    }
}
