namespace Shanhe.Core.Catalog;

/// <summary>The generals whom the scenarios' stories bring onto the map.</summary>
static class StoryGeneral
{
    static readonly ILookup<string, TJiangLingModel> Groups =
        DataTable.Load("story-generals.txt", row => (Group: row.Text(), General: Parse(row)))
            .ToLookup(row => row.Group, row => row.General);

    /// <summary>Shared templates without an id, a colour or a city.</summary>
    public static IEnumerable<TJiangLingModel> Group(string name) => Groups[name];

    static TJiangLingModel Parse(DataTable.Row row)
    {
        var general = new TJiangLingModel
        {
            name = row.Text(),
            leixing = row.Text(),
            touxiang = row.Text(),
            bingzhong = row.Int(),
            tongshuai = row.Int(),
            wuli = row.Int(),
            zhili = row.Int(),
            tili = row.Int(),
            wujiangji = row.Int(),
            level = 1,
            zhongcheng = 99,
            bingli = 5,
            zhuangtai = GeneralState.Normal,
        };
        general.allbingzhong.Add(general.bingzhong);
        return general;
    }
}
