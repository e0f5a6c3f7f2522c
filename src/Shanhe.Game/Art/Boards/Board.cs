using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>All of a board that does not depend on the scale it is painted at.</summary>
sealed class Board
{
    /// <param name="name">"GameMap1" to "GameMap10".</param>
    /// <param name="roads">The roads to lay, when they are not the board's own.</param>
    public Board(string name, IEnumerable<RoadPathModel>? roads = null)
    {
        var (routes, bounds) = (new Routes(name, roads), new SKRect(-200, -200, 200, 200));
        Geography? land = null;
        (SKPicture Picture, List<Vector2>[] Lines) ways = default;

        // A player waits for the first board of the map: its roads, the longest part to draw, are drawn on another core while
        // the land is laid out around them.
        ParallelLoop.For(2, part =>
        {
            if (part == 0)
                land = new Geography(name, routes);
            else
                ways = Boards.Earthworks.DrawRoads(routes, bounds);
        });
        Land = land!;
        Scenery = new Scenery(Land);
        using (ways.Picture)
            Earthworks = Brush.Record(bounds, brush => Boards.Earthworks.Draw(brush, Land, ways));
    }

    public static IEnumerable<string> Names => GameConfig.MapList.Select(map => map.tilemap).Distinct();

    public Geography Land { get; }

    public Scenery Scenery { get; }

    public SKPicture Earthworks { get; }
}
