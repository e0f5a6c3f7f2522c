namespace Shanhe.Core.Campaign;

/// <summary>Look-ups in a scenario's roads. Each road is listed once, in one direction.</summary>
public static class Roads
{
    public static IReadOnlyList<RoadPathModel> Of(string citylistname) => GameConfig.GetCityListRoadByName(citylistname + "Road");

    /// <summary>The points from one city to another, as a new list; null when no road joins them.</summary>
    public static List<Vector2>? Between(string citylistname, int fromcityid, int tocityid) =>
        Listed(citylistname, fromcityid, tocityid)?.ToList() ?? Listed(citylistname, tocityid, fromcityid)?.Reverse().ToList();

    /// <summary>The roads that pass through a point.</summary>
    public static List<RoadPathModel> Under(string citylistname, Vector2 position) =>
    [
        .. Of(citylistname).Where(road =>
            road.pathList.Zip(road.pathList.Skip(1)).Any(leg => CommMethond.IsInLineBy3Position(position, leg.First, leg.Second))),
    ];

    static IEnumerable<Vector2>? Listed(string citylistname, int start, int end) =>
        Of(citylistname).FirstOrDefault(road => road.startcityid == start && road.endcityid == end)?.pathList;
}
