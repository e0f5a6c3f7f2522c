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
        Card(CardKind.Plague, "瘟疫卡", "减少势力城内约10%兵力"),
        Card(CardKind.Earthquake, "地震卡", "随机消灭势力一个城池为空城"),
        Card(CardKind.Wisdom, "智力卡", "提升势力的一级科技"),
        Card(CardKind.Hostage, "质子卡", "降低势力的一级科技"),
        Card(CardKind.Beauty, "美女卡", "降低势力的5点贤德"),
        Card(CardKind.Resolve, "励志卡", "提升势力的5点贤德"),
    ];

    /// <summary>On the second map the campaign's gate between cities 1 and 9 is a long road along the southern edge.</summary>
    public static readonly IReadOnlyList<Vector2> SouthernRoad =
    [
        new(-51.38f, -36.46f), new(-59.38f, -36.46f), new(-59.38f, -52.11f), new(65.35f, -52.11f), new(65.35f, -52.11f),
        new(65.35f, -31.49f), new(57.24f, -31.49f),
    ];

    static readonly ILookup<int, CityModel> Cities =
        DataTable.Load("observer-cities.txt", ReadCity).ToLookup(row => row.Map, row => row.City);

    static readonly Dictionary<string, string[]> FactionNames =
        DataTable.Load("observer-factions.txt", row => (row.Text("colour"), new[] { row.Text("map 1"), row.Text("map 2"), row.Text("map 3") })).ToDictionary();

    /// <summary>A map's cities as a game finds them, as copies.</summary>
    public static List<CityModel> GetCityList(GuanChaMapModel map) => [.. Cities[map.id].Select(city => city.Copy())];

    /// <summary>The points from one linked city to another, in map units.</summary>
    public static List<Vector2> GetCityRoadPathByTwoCity(GuanChaMapModel map, int fromcityid, int tocityid) => (map.id, fromcityid, tocityid) switch
    {
        (2, 1, 9) => [.. SouthernRoad],
        (2, 9, 1) => [.. SouthernRoad.Reverse()],
        _ => Roads.Between(map.Board.citylist, fromcityid, tocityid)!,
    };

    /// <summary>A faction's name on a map; empty when it has none there.</summary>
    public static string GetShiLiNameByYanSe(string ys, GuanChaMapModel map) => FactionNames.GetValueOrDefault(ys)?[map.id - 1] ?? "";

    /// <summary>The colours of a map's factions, in the order in which its cities first show them.</summary>
    public static List<string> GetColorTypeByWave(GuanChaMapModel map) =>
        [.. Cities[map.id].Select(city => city.yanse).Where(yanse => yanse != GameConfig.grey).Distinct()];

    static MapModel BoardOf(int scenario) => GameConfig.GetMapModelByName(Scenarios.CityList(scenario))!;

    static TDaoJuModel Card(CardKind kind, string name, string description) =>
        new() { leixing = (int)kind, mingcheng = name, tupian = $"card{(int)kind}", miaoshu = description, shuliang = 9 };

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
