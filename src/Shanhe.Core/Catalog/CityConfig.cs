using System.Collections.Frozen;

namespace Shanhe.Core.Catalog;

/// <summary>
/// The fixed geography of the scenario maps, by table name: "CLCityList8" for the cities of map 8, and that name followed by
/// "Road", "Boat" or "ChuanSongMen" for the rest. The lists are shared: copy what you mean to change.
/// </summary>
public static class CityConfig
{
    static readonly FrozenDictionary<string, object> Tables = Build().ToFrozenDictionary();

    public static IReadOnlyList<CityModel> Cities(string listname) => Find<CityModel>(listname);

    /// <summary>One road for each linked pair, from the lower to the higher city id.</summary>
    public static IReadOnlyList<RoadPathModel> Roads(string listname) => Find<RoadPathModel>(listname);

    /// <summary>The two ends of each stretch of water on which a boat shuttles.</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> Boats(string listname) => Find<IReadOnlyList<Vector2>>(listname);

    /// <summary>Where the teleport gates (ChuanSongMen) stand.</summary>
    public static IReadOnlyList<Vector2> Gates(string listname) => Find<Vector2>(listname);

    static IReadOnlyList<T> Find<T>(string listname) =>
        Tables.GetValueOrDefault(listname) as IReadOnlyList<T>
        ?? throw new ArgumentException($"No such map table: \"{listname}\".", nameof(listname));

    static Dictionary<string, object> Build()
    {
        var rows = new MapRows();
        var tables = new Dictionary<string, object>();
        foreach (var (board, maps) in rows.Boards)
        {
            var (roads, boats) = (rows.Roads(board), rows.Boats(board));
            foreach (var map in maps)
            {
                tables[$"CLCityList{map}"] = rows.Cities(board, map);
                tables[$"CLCityList{map}Road"] = roads;
                tables[$"CLCityList{map}Boat"] = boats;
                tables[$"CLCityList{map}ChuanSongMen"] = rows.Gates(map);
            }
        }
        return tables;
    }
}
