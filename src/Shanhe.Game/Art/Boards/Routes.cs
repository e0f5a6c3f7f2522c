namespace Shanhe.Game.Art.Boards;

/// <summary>Where a board's cities stand and its roads run, in map units: all that its roads are drawn from.</summary>
sealed class Routes
{
    /// <param name="roads">The roads to lay, when they are not the board's own.</param>
    public Routes(string board, IEnumerable<RoadPathModel>? roads = null)
    {
        var map = Geography.MapOn(board).citylist;
        Cities = [.. CityConfig.Cities(map).Select(city => city.position.AsVector2())];
        Roads = [.. (roads ?? CityConfig.Roads(map + "Road")).SelectMany(Stretches)];
    }

    public Vector2[] Cities { get; }

    /// <summary>The corners of each road, from the middle of one city to the middle of the other or to a gate.</summary>
    public List<Vector2>[] Roads { get; }

    IEnumerable<List<Vector2>> Stretches(RoadPathModel road)
    {
        var points = road.pathList.ToList();
        points[0] = RunOn(points[0], points[1], Cities[road.startcityid - 1]);
        points[^1] = RunOn(points[^1], points[^2], Cities[road.endcityid - 1]);
        var jump = points.IndexOf(CommMethond.TeleportMarker);
        return jump < 0 ? [points] : [points[..jump], points[(jump + 1)..]];

        static Vector2 RunOn(Vector2 end, Vector2 before, Vector2 city) =>
            end.Y == before.Y ? end with { X = city.X } : end with { Y = city.Y };
    }
}
