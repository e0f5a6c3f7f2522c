using Shanhe.Engine.World;

namespace Shanhe.Game.Art.Boards;

/// <summary>
/// A campaign board on screen: ground, water, roads and scenery, without the cities. No tile is painted until it is drawn.
/// A frame in a window never waits for a tile: where one is not painted yet, the tiles of the last zoom show in its place, or else
/// the board painted coarsely, until it is. A picture in main memory is a still, and waits for every tile.
/// </summary>
/// <param name="name">"GameMap1" to "GameMap10".</param>
/// <param name="roads">The roads to lay, when they are not the board's own.</param>
/// <param name="bakers">Where the board is made and the tiles that a frame waits for are painted, on every core: by default the
/// thread pool.</param>
sealed class BoardArt(string name, IEnumerable<RoadPathModel>? roads = null, TaskScheduler? bakers = null) : IDisposable
{
    /// <summary>Pixels to a map unit of the coarse board, which stands in for tiles not painted yet.</summary>
    const float CoarseScale = 6;

    /// <summary>Tiles of a scale no longer shown that are freed in a frame.</summary>
    const int FreedAFrame = 4;

    readonly List<TileCache> leaving = [];

    /// <summary>The holes in this frame's tiles, and the parts of them that the last zoom leaves bare, made from frame to frame.</summary>
    readonly List<SKRect> holes = [], bare = [];

    /// <summary>
    /// Paints tiles on two threads at most, below the frame and the graphics driver. A view takes no more than a few painted tiles
    /// a frame, which two keep up with; more only took cores and memory from the frame's own drawing, which a software driver does
    /// on every core, and a zoom that asks for a whole view of tiles at once slowed its frames by half. Tiles that a frame waits for
    /// are painted on all.
    /// </summary>
    readonly BackgroundScheduler painters = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 2));

    /// <summary>The board is made on another core from the moment the art is, for a first frame that would otherwise make it.</summary>
    readonly Task<Board> making =
        Task.Factory.StartNew(() => new Board(name, roads), CancellationToken.None, TaskCreationOptions.DenyChildAttach, bakers ?? TaskScheduler.Default);
    readonly TaskScheduler urgent = bakers ?? TaskScheduler.Default;
    Board? board;
    TileCache? tiles, former, coarse;

    /// <summary>Called on the painting thread before each tile at a scale is painted: a test holds some back with it.</summary>
    internal Action<float>? BeforePainting { get; init; }

    /// <summary>How many threads paint its tiles now.</summary>
    internal int PainterThreads => painters.Threads;

    /// <summary>How many tiles are held.</summary>
    public int TileCount => (tiles?.Count ?? 0) + (former?.Count ?? 0) + (coarse?.Count ?? 0);

    /// <summary>Draws what the camera sees. Only on a graphics card is it a frame of a live view, which never waits.</summary>
    public void Draw(WorldPainter world)
    {
        using (world.InWorldUnits())
            Draw(world.Painter.Canvas, world.Camera.VisibleWorld, world.Painter.Card, isLive: world.Painter.Card is not null);
    }

    /// <summary>Draws on a canvas that takes map units with y up. Tiles are painted to match its pixels one for one.</summary>
    /// <param name="card">The graphics card that the canvas is on, if it is.</param>
    /// <param name="isLive">Whether this is a frame of a view that may move, which shows what it has rather than wait.</param>
    public void Draw(SKCanvas canvas, SKRect visibleWorld, GRContext? card = null, bool isLive = false)
    {
        var toPixels = canvas.TotalMatrix;
        if (toPixels.ScaleX <= 0)
            return;
        var scale = toPixels.ScaleX;
        if (tiles is null || Math.Abs(tiles.Scale / scale - 1) > 1e-5f)
            Rescale(scale);

        var origin = new SKPoint(MathF.Round(toPixels.TransX), MathF.Round(toPixels.TransY));
        var area = toPixels.MapRect(visibleWorld);
        area.Offset(-origin.X, -origin.Y);

        // A rehearsal has the things on the board to order too, before anyone waits. The border ahead and the coarse board wait
        // until the view is drawn, so as not to delay a frame that has to wait for its tiles.
        tiles!.Order(area, card, aheadToo: false, isUrgent: !isLive || former is null && coarse is null);
        if (canvas is SKNoDrawCanvas)
            return;

        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.ClipRect(visibleWorld);
        canvas.SetMatrix(SKMatrix.CreateTranslation(origin.X, origin.Y));
        var waits = !isLive;
        if (isLive)
        {
            holes.Clear();
            tiles.AddUnready(area, holes);
            for (var i = 0; i < holes.Count && !waits; i++)
            {
                holes[i] = SKRect.Intersect(holes[i], area);
                waits = !Stands(former, holes[i]) && !Stands(coarse, holes[i]);
            }
            if (!waits && holes.Count > 0)
                Patch(canvas, card);
        }
        tiles.Draw(canvas, area, card, waits);
        tiles.OrderAhead(isUrgent: !isLive);

        // Only a live view has use for the coarse board.
        if (isLive && coarse is null && scale > 2 * CoarseScale)
            coarse = new TileCache(new BoardPainter(board!, CoarseScale), painters, urgent, BeforePainting);
        coarse?.Order(Scaled(area, CoarseScale / scale), card);

        if (former is not null && tiles.Covers(area))
        {
            leaving.Add(former);
            former = null;
        }
        leaving.RemoveAll(cache => cache.Release(FreedAFrame));

        bool Stands(TileCache? stand, SKRect hole) => stand is not null && stand.Covers(Scaled(hole, stand.Scale / scale));

        // Each hole shows what the last zoom painted there, or the coarse board where it painted nothing. The tiles that are ready
        // are drawn over both, which spares clipping each hole and drawing a stand-in where the last zoom covers it.
        void Patch(SKCanvas canvas, GRContext? card)
        {
            if (coarse is not null)
            {
                bare.Clear();
                foreach (var hole in holes)
                {
                    if (!Stands(former, hole))
                        bare.Add(Scaled(hole, coarse.Scale / scale));
                }
                coarse.DrawScaled(canvas, bare, scale, card);
            }
            if (former is not null)
            {
                bare.Clear();
                foreach (var hole in holes)
                    bare.Add(Scaled(hole, former.Scale / scale));
                former.DrawScaled(canvas, bare, scale, card);
            }
        }
    }

    public void Dispose()
    {
        // Nothing goes on making the board for art that is gone.
        Task.WaitAny(making);
        foreach (var cache in leaving.Append(tiles).Append(former).Append(coarse))
            cache?.Dispose();
        (tiles, former, coarse) = (null, null, null);
        leaving.Clear();

        // The painters go once the tiles called off are through, rather than wait for the next board, which has painters of its own.
        painters.Dispose();
    }

    /// <summary>
    /// Starts on tiles at a new scale. Those of the old one stand in for them meanwhile, if they had filled the view; if not, the
    /// ones before them go on standing in.
    /// </summary>
    void Rescale(float scale)
    {
        board ??= making.GetAwaiter().GetResult();
        if (tiles is not null && (former is null || tiles.IsFull))
        {
            leaving.AddRange(former is null ? [] : [former]);
            former = tiles;
        }
        else if (tiles is not null)
        {
            leaving.Add(tiles);
        }
        tiles = new TileCache(new BoardPainter(board, scale), painters, urgent, BeforePainting);
    }

    static SKRect Scaled(SKRect area, float factor) => new(area.Left * factor, area.Top * factor, area.Right * factor, area.Bottom * factor);
}
