using System.Collections.Frozen;

namespace Shanhe.Core.Catalog;

public static partial class GameConfig
{
    /// <summary>The scenarios, in the order they are offered.</summary>
    public static readonly IReadOnlyList<MapModel> MapList = [.. DataTable.Load("scenarios.txt", ReadScenario)];

    static readonly FrozenDictionary<(string CityList, string Color), string> FactionNames =
        DataTable.Load("faction-names.txt", row => (Maps: row.Words("scenarios"), Factions: row.Words("factions")))
            .SelectMany(row => row.Maps, (row, map) => (CityList: Scenarios.Prefix + map, row.Factions))
            .SelectMany(map => map.Factions, (map, faction) => (map.CityList, Pair: faction.Split(':')))
            .ToFrozenDictionary(entry => (entry.CityList, entry.Pair[0]), entry => entry.Pair[1]);

    public static MapModel? GetMapModelByName(string citylistname) => MapList.FirstOrDefault(map => map.citylist == citylistname);

    /// <summary>What a faction is called in a scenario; empty when it has no part there.</summary>
    public static string GetShiLiNameByYanSe(string ys, string citylistname) => FactionNames.GetValueOrDefault((citylistname, ys), "");

    /// <summary>The colours that hold cities when a scenario starts, the unowned colour included, in order of first appearance.</summary>
    public static List<string> GetColorTypeByWave(string name) => [.. GetCityListByName(name).Select(city => city.yanse).Distinct()];

    /// <summary>The culture from whose names a faction's generals are named: "CN", "EN", "JP" or "JIN".</summary>
    public static string GetGameBackTypeByCityList(string citylistname, string shili) => (GetMapModelByName(citylistname)?.id, shili) switch
    {
        (null, _) => "",
        (10, red or chengse or danzi) or (11, red) => "CN",
        (10, qingse) or (5 or 6 or 16, _) => "JP",
        (3 or 7 or 10 or 18, _) => "EN",
        (11, _) => "JIN",
        _ => "CN",
    };

    static MapModel ReadScenario(DataTable.Row row)
    {
        var (id, board) = (row.Int("id"), row.Int("board"));
        return new MapModel
        {
            id = id,
            citylist = Scenarios.CityList(id),
            mingcheng = row.Text("name"),
            ticai = row.Text("theme"),
            chicun = row.Text("size"),
            tilemap = $"GameMap{board}",
            suoluetu = $"shiyibg{board}",
            citycount = row.Int("cities"),
            suofangbili = row.Float("preview scale"),
            youxishijian = row.Text("start date"),
            maxX = row.Int("max x"),
            maxY = row.Int("max y"),
            minX = row.Int("min x"),
            minY = row.Int("min y"),
            miaoshu = row.Text("motto"),
        };
    }
}
