namespace Shanhe.Game.Art.Boards;

/// <summary>The tiles of a board at one scale: those in view, and a border of them painted ahead on other threads.</summary>
sealed class TileCache(BoardPainter painter) : IDisposable
{
    const int TileSize = 256;

    /// <summary>How many tiles beyond the view are painted ahead, and how many are kept before they are let go.</summary>
    const int Ahead = 1, Kept = 2;

    readonly Dictionary<SKPointI, Task<Pixels>> tiles = [];
    readonly CancellationTokenSource ending = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    public float Scale => painter.Scale;

    public int Count => tiles.Count;

    /// <summary>
    /// Draws an area given in pixels from the board's origin. It waits for tiles that are not ready, so there are no holes.
    /// A tile drawn on a graphics card is kept there alone.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect area, GRContext? card)
    {
        var seen = new SKRectI(TileAt(area.Left), TileAt(area.Top), TileAt(area.Right) + 1, TileAt(area.Bottom) + 1);
        Order(seen);

        // A rehearsal has the things on the board to order too, before anyone waits.
        if (canvas is SKNoDrawCanvas)
            return;
        foreach (var tile in TilesIn(seen))
            canvas.DrawImage(tiles[tile].GetAwaiter().GetResult().On(card, mipmapped: false), tile.X * TileSize, tile.Y * TileSize, SKSamplingOptions.Default, copy);

        Order(SKRectI.Inflate(seen, Ahead, Ahead));
        var kept = SKRectI.Inflate(seen, Kept, Kept);
        foreach (var (tile, image) in tiles)
        {
            if (!kept.Contains(tile) && image.IsCompletedSuccessfully && tiles.Remove(tile))
                image.Result.Dispose();
        }
    }

    public void Dispose()
    {
        // Tiles not yet begun are called off, but those under way still use the painter.
        ending.Cancel();
        Task.WhenAll(tiles.Values.Cast<Task>()).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        foreach (var image in tiles.Values.Where(image => image.IsCompletedSuccessfully))
            image.Result.Dispose();
        tiles.Clear();
        painter.Dispose();
        copy.Dispose();
        ending.Dispose();
    }

    static int TileAt(float pixel) => (int)MathF.Floor(pixel / TileSize);

    static IEnumerable<SKPointI> TilesIn(SKRectI range)
    {
        for (var y = range.Top; y < range.Bottom; y++)
        {
            for (var x = range.Left; x < range.Right; x++)
                yield return new SKPointI(x, y);
        }
    }

    void Order(SKRectI range)
    {
        foreach (var tile in TilesIn(range).Where(tile => !tiles.ContainsKey(tile)))
        {
            var area = SKRectI.Create(tile.X * TileSize, tile.Y * TileSize, TileSize, TileSize);
            tiles[tile] = Task.Run(() => new Pixels(painter.Paint(area)), ending.Token);
        }
    }
}
