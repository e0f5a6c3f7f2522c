/*
 * Loads the map tables once, when an instance is built, and groups the rows by board or by map.
 * Boards tells which maps go with which board, and the other public methods answer for one board,
 * one map or both. The main path is Cities: it copies the board's cities, links them by the
 * board's roads, then applies the map's owners and the map's changes. City ids double as list
 * positions, id n at index n - 1, so a board's rows in cities.txt must run from id 1 upwards
 * without a gap.
 */
namespace Shanhe.Core.Catalog;

/// <summary>Reads the files of <c>Data/Maps</c> and puts each map's lists together from its board's rows and its own.</summary>
sealed class MapRows
{
    const char CapitalMark = '*';

    readonly ILookup<int, CityModel> cities = ByBoard("cities.txt", ReadCity);
    readonly ILookup<int, RoadPathModel> roads = ByBoard("roads.txt", ReadRoad);
    readonly ILookup<int, IReadOnlyList<Vector2>> boats = ByBoard<IReadOnlyList<Vector2>>("boats.txt", row => row.Points("points"));
    readonly ILookup<int, List<Vector2>> gates = ByMap("gates.txt", row => row.Points("point"));
    readonly ILookup<int, Holding> holdings = ByMap("city-owners.txt", row => new Holding(row.Text("colour"), row.Words("cities")));
    readonly List<Change> changes = DataTable.Load("city-changes.txt", row => new Change(row.Ints("maps"), row.Int("city"), row.Text("what"), row.Text("value")));

    /// <summary>The groups of maps that share their roads and boat routes, each with its board.</summary>
    public List<(int Board, int[] Maps)> Boards { get; } = DataTable.Load("board-maps.txt", row => (row.Int("board"), row.Ints("maps")));

    public List<RoadPathModel> Roads(int board) => [.. roads[board]];

    public List<IReadOnlyList<Vector2>> Boats(int board) => [.. boats[board]];

    /// <summary>
    /// A map may have several rows; their points are joined in file order, and a map without rows
    /// gives an empty list.
    /// </summary>
    public List<Vector2> Gates(int map) => [.. gates[map].SelectMany(points => points)];

    public List<CityModel> Cities(int board, int map)
    {
        // Several maps can share a board, so the steps below work on copies; otherwise one map's
        // links, owners and changes would show up in the next.
        var list = cities[board].Select(city => city.Copy()).ToList();

        // Roads are in order of start and end, so every link list comes out ascending.
        foreach (var road in roads[board])
        {
            // Each road is entered at both ends: a road from 2 to 5 adds 5 to list[1] and 2 to
            // list[4].
            list[road.startcityid - 1].linkList.Add(road.endcityid);
            list[road.endcityid - 1].linkList.Add(road.startcityid);
        }
        foreach (var holding in holdings[map])
            holding.ApplyTo(list);
        // Changes run in file order, so the later of two rows for the same city and property wins.
        foreach (var change in changes.Where(change => change.Maps.Contains(map)))
            change.ApplyTo(list[change.CityId - 1]);
        return list;
    }

    static ILookup<int, T> ByBoard<T>(string fileName, Func<DataTable.Row, T> parse) => ByFirstCell("board", fileName, parse);

    static ILookup<int, T> ByMap<T>(string fileName, Func<DataTable.Row, T> parse) => ByFirstCell("map", fileName, parse);

    /// <summary>
    /// A lookup keeps file order within a key and gives an empty sequence for an unknown key, so a
    /// board without boats needs no row.
    /// </summary>
    static ILookup<int, T> ByFirstCell<T>(string column, string fileName, Func<DataTable.Row, T> parse) =>
        DataTable.Load(fileName, row => new { Key = row.Int(column), Value = parse(row) }).ToLookup(row => row.Key, row => row.Value);

    static RoadPathModel ReadRoad(DataTable.Row row) =>
        new() { startcityid = row.Int("start"), endcityid = row.Int("end"), pathList = row.Points("points") };

    static CityModel ReadCity(DataTable.Row row)
    {
        var city = new CityModel
        {
            id = row.Int("id"),
            position = new Vector3(row.Float("x"), row.Float("y"), 0),
            dengji = row.Int("level"),
            shangye = row.Int("economy"),
            maxjiangling = row.Int("general cap"),
            bmap = row.Text("battle grounds"),
            mingcheng = row.Text("name"),
            yanse = "Grey",
        };
        // The table has one economy column for both figures; an "economy" change likewise sets the
        // two together.
        city.nongye = city.shangye;
        return city;
    }

    sealed record Holding(string Yanse, string[] CityIds)
    {
        public void ApplyTo(List<CityModel> list)
        {
            foreach (var id in CityIds)
            {
                // A trailing mark makes the city a capital: "3*" is parsed as 3, picks list[2] and
                // sets isducheng to 1, while "3" sets it to 0.
                var city = list[int.Parse(id.TrimEnd(CapitalMark)) - 1];
                city.yanse = Yanse;
                city.isducheng = id.EndsWith(CapitalMark) ? 1 : 0;
            }
        }
    }

    sealed record Change(int[] Maps, int CityId, string What, string Value)
    {
        public void ApplyTo(CityModel city)
        {
            switch (What)
            {
                case "name":
                    city.mingcheng = Value;
                    break;
                case "economy":
                    city.shangye = city.nongye = int.Parse(Value);
                    break;
                case "level":
                    city.dengji = int.Parse(Value);
                    break;
                case "grounds":
                    city.bmap = Value;
                    break;
                case "y":
                    city.position.Y = float.Parse(Value);
                    break;
                default:
                    // A misspelt property is noticed only when Cities is called for a map that the
                    // row names, not when the table loads.
                    throw new InvalidDataException($"A city has no \"{What}\" to change.");
            }
        }
    }
}
