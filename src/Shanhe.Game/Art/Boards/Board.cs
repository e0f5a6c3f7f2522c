using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>All of a board that does not depend on the scale it is painted at.</summary>
sealed class Board
{
    /// <param name="name">"GameMap1" to "GameMap10".</param>
    /// <param name="roads">The roads to lay, when they are not the board's own.</param>
    public Board(string name, IEnumerable<RoadPathModel>? roads = null)
    {
        Land = new Geography(name, roads);
        Scenery = new Scenery(Land);
        Earthworks = Brush.Record(new SKRect(-200, -200, 200, 200), brush => Boards.Earthworks.Draw(brush, Land));
    }

    public static IEnumerable<string> Names => GameConfig.MapList.Select(map => map.tilemap).Distinct();

    public Geography Land { get; }

    public Scenery Scenery { get; }

    public SKPicture Earthworks { get; }
}
