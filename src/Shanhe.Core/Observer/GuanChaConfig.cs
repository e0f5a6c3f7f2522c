using System.Collections.Frozen;
using Shanhe.Core.Campaign;

namespace Shanhe.Core.Observer;

/// <summary>The observer mode's own maps, factions and intervention cards.</summary>
public static class GuanChaConfig
{
    public static readonly IReadOnlyList<GuanChaMapModel> MapList =
    [
        new(1, "三国割据", 17, new(184, 4, 1), 16, BoardOf(1)),
        new(2, "动物乐园", 15, new(937, 9, 1), 17, BoardOf(10)),
        new(3, "战国时代", 16, new(453, 1, 1), 15, BoardOf(14)),
    ];

    public static readonly IReadOnlyList<TDaoJuModel> GuanChaDaoJuList =
    [
        Card(CardKind.Plague, "瘟疫卡", "wenyi", "减少势力城内约10%兵力"),
        Card(CardKind.Earthquake, "地震卡", "dizhen", "随机消灭势力一个城池为空城"),
        Card(CardKind.Wisdom, "智力卡", "zhili", "提升势力的一级科技"),
        Card(CardKind.Hostage, "质子卡", "zhizi", "降低势力的一级科技"),
        Card(CardKind.Beauty, "美女卡", "meinv", "降低势力的5点贤德"),
        Card(CardKind.Resolve, "励志卡", "lizhi", "提升势力的5点贤德"),
    ];

    static readonly ILookup<int, CityModel> Cities =
        DataTable.Load("observer-cities.txt", ReadCity).ToLookup(row => row.Map, row => row.City);

    static readonly ILookup<int, RoadPathModel> RoadTables = DataTable.Load("observer-roads.txt", row => (Map: row.Int("map"), Road: new RoadPathModel
    {
        startcityid = row.Int("start"),
        endcityid = row.Int("end"),
        pathList = row.Points("points"),
    })).ToLookup(row => row.Map, row => row.Road);

    static readonly FrozenDictionary<string, string[]> FactionNames =
        DataTable.Load("observer-factions.txt", row => (
            Colour: row.Text("colour"),
            Names: new[] { row.Text("map 1"), row.Text("map 2"), row.Text("map 3") }))
            .ToFrozenDictionary(entry => entry.Colour, entry => entry.Names);

    /// <summary>A map's cities as a game finds them, as copies.</summary>
    public static List<CityModel> GetCityList(GuanChaMapModel map) => [.. Cities[map.id].Select(city => city.Copy())];

    /// <summary>A map's roads, one for each pair of linked cities, from the lower id to the higher. They are shared: copy to change.</summary>
    public static IEnumerable<RoadPathModel> GetCityListRoad(GuanChaMapModel map) => RoadTables[map.id];

    /// <summary>The points from one linked city to another, in map units, as a new list; null when no road joins them.</summary>
    public static List<Vector2>? GetCityRoadPathByTwoCity(GuanChaMapModel map, int fromcityid, int tocityid) =>
        Listed(map, fromcityid, tocityid)?.ToList() ?? Listed(map, tocityid, fromcityid)?.AsEnumerable().Reverse().ToList();

    /// <summary>A faction's name on a map; empty when it has none there.</summary>
    public static string GetShiLiNameByYanSe(string ys, GuanChaMapModel map) => FactionNames.GetValueOrDefault(ys)?[map.id - 1] ?? "";

    /// <summary>The colours of a map's factions, in the order in which its cities first show them.</summary>
    public static List<string> GetColorTypeByWave(GuanChaMapModel map) =>
        [.. Cities[map.id].Select(city => city.yanse).Where(yanse => yanse != GameConfig.grey).Distinct()];

    static List<Vector2>? Listed(GuanChaMapModel map, int start, int end) =>
        RoadTables[map.id].FirstOrDefault(road => road.startcityid == start && road.endcityid == end)?.pathList;

    static MapModel BoardOf(int scenario) => GameConfig.GetMapModelByName(Scenarios.CityList(scenario))!;

    /// <param name="tupian">The card's picture, among the observer's cards.</param>
    static TDaoJuModel Card(CardKind kind, string name, string tupian, string description) =>
        new() { leixing = (int)kind, mingcheng = name, tupian = tupian, miaoshu = description, shuliang = 9 };

    static (int Map, CityModel City) ReadCity(DataTable.Row row)
    {
        var (map, id) = (row.Int("map"), row.Int("id"));
        return (map, new CityModel
        {
            id = id,
            mingcheng = row.Text("name"),
            yanse = row.Text("first owner"),
            dengji = row.Int("level"),
            linkList = [.. row.Ints("links")],
            position = GameConfig.GetCityListByName(MapList[map - 1].Board.citylist)[id - 1].position,
        });
    }
}
