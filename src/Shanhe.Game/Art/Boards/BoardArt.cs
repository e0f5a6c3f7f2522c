using Shanhe.Engine.World;

namespace Shanhe.Game.Art.Boards;

/// <summary>A campaign board on screen: ground, water, roads and scenery, without the cities. Nothing is made until it is drawn.</summary>
/// <param name="name">"GameMap1" to "GameMap10".</param>
/// <param name="roads">The roads to lay, when they are not the board's own.</param>
sealed class BoardArt(string name, IEnumerable<RoadPathModel>? roads = null) : IDisposable
{
    Board? board;
    TileCache? tiles;

    /// <summary>How many tiles are held.</summary>
    public int TileCount => tiles?.Count ?? 0;

    /// <summary>Draws what the camera sees.</summary>
    public void Draw(WorldPainter world)
    {
        using (world.InWorldUnits())
            Draw(world.Painter.Canvas, world.Camera.VisibleWorld, world.Painter.Card);
    }

    /// <summary>Draws on a canvas that takes map units with y up. Tiles are painted to match its pixels one for one.</summary>
    /// <param name="card">The graphics card that the canvas is on, if it is.</param>
    public void Draw(SKCanvas canvas, SKRect visibleWorld, GRContext? card = null)
    {
        var toPixels = canvas.TotalMatrix;
        if (toPixels.ScaleX <= 0)
            return;
        if (tiles is null || Math.Abs(tiles.Scale / toPixels.ScaleX - 1) > 1e-5f)
        {
            tiles?.Dispose();
            tiles = new TileCache(new BoardPainter(board ??= new Board(name, roads), toPixels.ScaleX));
        }

        var origin = new SKPoint(MathF.Round(toPixels.TransX), MathF.Round(toPixels.TransY));
        var area = toPixels.MapRect(visibleWorld);
        area.Offset(-origin.X, -origin.Y);

        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.ClipRect(visibleWorld);
        canvas.SetMatrix(SKMatrix.CreateTranslation(origin.X, origin.Y));
        tiles.Draw(canvas, area, card);
    }

    public void Dispose()
    {
        tiles?.Dispose();
        tiles = null;
    }
}
