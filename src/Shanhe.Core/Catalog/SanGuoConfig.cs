using System.Collections.Frozen;

namespace Shanhe.Core.Catalog;

/// <summary>The historical generals of the 14 epic scenarios. The rows are shared: whoever changes one copies it first.</summary>
public static class SanGuoConfig
{
    static readonly FrozenDictionary<string, List<TJiangLingModel>> Tables = GameConfig.MapList
        .Where(map => Scenarios.IsEpic(map.citylist))
        .ToFrozenDictionary(map => map.citylist, map => DataTable.Load($"roster-{map.id}.txt", ReadGeneral));

    /// <summary>The generals with whom a scenario starts, in stored order; none for a scenario that is not epic.</summary>
    public static IReadOnlyList<TJiangLingModel> StartingRoster(string citylistname) =>
        RowsOf(citylistname).FindAll(row => row.suozaicity != 0);

    /// <summary>The generals among whom a scenario's divine general is drawn. They have no city and no colour.</summary>
    public static IReadOnlyList<TJiangLingModel> DivinePool(string citylistname) =>
        RowsOf(citylistname).FindAll(row => row.suozaicity == 0);

    static List<TJiangLingModel> RowsOf(string citylistname) => Tables.GetValueOrDefault(citylistname, []);

    static TJiangLingModel ReadGeneral(DataTable.Row row) => new()
    {
        name = row.Text("name"),
        leixing = row.Text("class"),
        touxiang = row.Text("portrait"),
        tongshuai = row.Int("leadership"),
        tili = row.Int("stamina"),
        wujiangji = row.Int("skill"),
        wuli = row.Int("strength"),
        zhili = row.Int("intelligence"),
        suozaicity = row.Int("city"),
        bingzhong = row.Int("troop kind"),
        yanse = row.Text("colour"),
    };
}
