namespace Shanhe.Game.Art.Boards;

/// <summary>
/// The tiles of a board at one scale: those in view, and a border of them painted ahead on other threads, widest on the side the
/// view moves to.
/// </summary>
/// <param name="painters">Where tiles are painted unless a frame waits for them.</param>
/// <param name="urgent">Where the tiles that a frame waits for are painted, on every core.</param>
sealed class TileCache(BoardPainter painter, TaskScheduler painters, TaskScheduler urgent, Action<float>? beforePainting = null) : IDisposable
{
    const int TileSize = 256;

    /// <summary>Tiles painted ahead on every side, and kept beyond those on the sides the view leaves, before they are let go.</summary>
    const int Ahead = 1, Spare = 1;

    /// <summary>
    /// How many frames' worth of motion the border reaches ahead of a moving view: about the time that a tile takes to paint on a
    /// busy machine, so that it is there before it is wanted.
    /// </summary>
    const int LeadFrames = 30, MostAhead = 3;

    /// <summary>Painted tiles sent to the graphics card in a frame, nearest first, so that no frame sends many.</summary>
    const int SentAFrame = 3;

    readonly Dictionary<SKPointI, Task<Pixels>> tiles = new(SkiaKeys.Points);

    /// <summary>Kept from one frame to the next, for the tiles that a frame looks through: it makes no garbage.</summary>
    readonly List<SKPointI> chosen = [];
    readonly HashSet<SKPointI> met = new(SkiaKeys.Points);
    readonly NearerFirst nearerFirst = new();

    /// <summary>Tiles let go while they were being painted, whose pixels are freed once they are done.</summary>
    readonly List<Task<Pixels>> abandoned = [];
    readonly CancellationTokenSource ending = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKRect? lastSeen;
    SKRectI ahead;

    /// <summary>How many tiles the border reaches beyond the view on each side.</summary>
    SKRectI leads = new(Ahead, Ahead, Ahead, Ahead);

    /// <summary>The graphics card that the tiles go to, if they are drawn on one: only those sent there are ready.</summary>
    GRContext? card;

    public float Scale => painter.Scale;

    public int Count => tiles.Count;

    /// <summary>Whether every tile over the area last asked for is painted.</summary>
    public bool IsFull => lastSeen is { } area && Covers(area);

    /// <summary>
    /// Asks for the tiles over an area given in pixels from the board's origin, and sends a few of those painted to the graphics
    /// card. The border ahead of it is worked out, widest on the side the view moves to, and asked for too unless
    /// <paramref name="aheadToo"/> is false, for a frame that is to wait for the tiles in view first. Tiles too far away are let go.
    /// </summary>
    /// <param name="isUrgent">Whether the tiles in view are to be painted on every core at once, for a frame that will wait for them.</param>
    public void Order(SKRect area, GRContext? card = null, bool aheadToo = true, bool isUrgent = false)
    {
        this.card = card;
        var seen = TilesOver(area);
        if (lastSeen is { } last && last != area)
        {
            var lead = new Vector2(area.MidX - last.MidX, area.MidY - last.MidY) * LeadFrames / TileSize;
            var (across, down) = ((int)Math.Min(MathF.Ceiling(MathF.Abs(lead.X)), MostAhead), (int)Math.Min(MathF.Ceiling(MathF.Abs(lead.Y)), MostAhead));
            lead = new Vector2(MathF.Sign(lead.X) * across, MathF.Sign(lead.Y) * down);
            leads = new SKRectI(Ahead + (int)Math.Max(-lead.X, 0), Ahead + (int)Math.Max(-lead.Y, 0), Ahead + (int)Math.Max(lead.X, 0), Ahead + (int)Math.Max(lead.Y, 0));
        }
        lastSeen = area;
        ahead = new SKRectI(seen.Left - leads.Left, seen.Top - leads.Top, seen.Right + leads.Right, seen.Bottom + leads.Bottom);
        nearerFirst.Middle = new Vector2(seen.MidX, seen.MidY);
        Paint(seen, isUrgent ? urgent : painters);
        if (aheadToo)
            OrderAhead();
        if (card is not null)
        {
            Choose(ahead, tile => tiles.TryGetValue(tile, out var image) && image.IsCompletedSuccessfully && !image.Result.Image.IsTextureBacked);
            foreach (var tile in chosen.Take(SentAFrame))
                tiles[tile].Result.On(card, mipmapped: false);
        }

        var kept = SKRectI.Union(ahead, SKRectI.Inflate(seen, Ahead + Spare, Ahead + Spare));
        chosen.Clear();
        foreach (var tile in tiles.Keys)
        {
            if (!kept.Contains(tile))
                chosen.Add(tile);
        }
        foreach (var tile in chosen)
        {
            abandoned.Add(tiles[tile]);
            tiles.Remove(tile);
        }
        abandoned.RemoveAll(image =>
        {
            if (image.IsCompletedSuccessfully)
                image.Result.Dispose();
            return image.IsCompleted;
        });
    }

    /// <summary>Asks for the border ahead of the area last asked for: on every core if <paramref name="isUrgent"/>, for a still that waits.</summary>
    public void OrderAhead(bool isUrgent = false) => Paint(ahead, isUrgent ? urgent : painters);

    /// <summary>Whether every tile over an area, in pixels from the board's origin, is ready.</summary>
    public bool Covers(SKRect area)
    {
        var range = TilesOver(area);
        for (var y = range.Top; y < range.Bottom; y++)
        {
            for (var x = range.Left; x < range.Right; x++)
            {
                if (!IsReady(new SKPointI(x, y)))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Adds the boxes of the tiles over an area that are not ready yet, in pixels from the board's origin.</summary>
    public void AddUnready(SKRect area, List<SKRect> holes)
    {
        var range = TilesOver(area);
        for (var y = range.Top; y < range.Bottom; y++)
        {
            for (var x = range.Left; x < range.Right; x++)
            {
                if (!IsReady(new SKPointI(x, y)))
                    holes.Add(SKRect.Create(x * TileSize, y * TileSize, TileSize, TileSize));
            }
        }
    }

    /// <summary>
    /// Draws the painted tiles over an area given in pixels from the board's origin, at one pixel for a pixel of the canvas. With
    /// <paramref name="waits"/> it first waits for those not painted yet, which must have been ordered.
    /// A tile drawn on a graphics card is kept there alone.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect area, GRContext? card, bool waits)
    {
        var range = TilesOver(area);
        for (var y = range.Top; y < range.Bottom; y++)
        {
            for (var x = range.Left; x < range.Right; x++)
            {
                if (tiles.TryGetValue(new SKPointI(x, y), out var image) && (waits || IsReady(new SKPointI(x, y))))
                    canvas.DrawImage(image.GetAwaiter().GetResult().On(card, mipmapped: false), x * TileSize, y * TileSize, SKSamplingOptions.Default, copy);
            }
        }
    }

    /// <summary>
    /// Draws each painted tile that meets any of the areas, given in pixels at this scale, once, enlarged or reduced to the canvas's
    /// scale. It is drawn whole, past the areas: what lies beyond them is for tiles drawn over it.
    /// </summary>
    public void DrawScaled(SKCanvas canvas, List<SKRect> areas, float canvasScale, GRContext? card)
    {
        met.Clear();
        foreach (var area in areas)
        {
            var range = TilesOver(area);
            for (var y = range.Top; y < range.Bottom; y++)
            {
                for (var x = range.Left; x < range.Right; x++)
                {
                    if (IsReady(new SKPointI(x, y)))
                        met.Add(new SKPointI(x, y));
                }
            }
        }
        if (met.Count == 0)
            return;
        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.Scale(canvasScale / Scale);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (var tile in met)
            canvas.DrawImage(tiles[tile].Result.On(card, mipmapped: false), tile.X * TileSize, tile.Y * TileSize, sampling);
    }

    /// <summary>
    /// Lets go of a few painted tiles, for a graphics driver that takes long to free many at once, and calls off those not begun.
    /// Answers whether it has let go of all, and is disposed.
    /// </summary>
    public bool Release(int most)
    {
        ending.Cancel();
        foreach (var (tile, image) in tiles.Where(entry => entry.Value.IsCompletedSuccessfully).Take(most).ToList())
        {
            image.Result.Dispose();
            tiles.Remove(tile);
        }
        if (tiles.Values.Any(image => image.IsCompletedSuccessfully))
            return false;
        Dispose();
        return true;
    }

    /// <summary>
    /// Lets the tiles go without waiting: those not begun are called off, and those under way free their pixels, and then the
    /// painter, when they are done. Only the painted ones can be on the graphics card, and those are freed here.
    /// </summary>
    public void Dispose()
    {
        ending.Cancel();
        var underWay = new List<Task<Pixels>>();
        foreach (var image in tiles.Values)
        {
            if (image.IsCompletedSuccessfully)
                image.Result.Dispose();
            else
                underWay.Add(image);
        }
        tiles.Clear();
        underWay.AddRange(abandoned);
        abandoned.Clear();
        copy.Dispose();
        Task.WhenAll(underWay).ContinueWith(_ =>
        {
            foreach (var image in underWay.Where(image => image.IsCompletedSuccessfully))
                image.Result.Dispose();
            painter.Dispose();
            ending.Dispose();
        }, TaskScheduler.Default);
    }

    /// <summary>Puts the tiles of a range that are wanted in <see cref="chosen"/>, nearest the middle of the view first.</summary>
    void Choose(SKRectI range, Func<SKPointI, bool> wanted)
    {
        chosen.Clear();
        for (var y = range.Top; y < range.Bottom; y++)
        {
            for (var x = range.Left; x < range.Right; x++)
            {
                if (wanted(new SKPointI(x, y)))
                    chosen.Add(new SKPointI(x, y));
            }
        }
        chosen.Sort(nearerFirst);
    }

    void Paint(SKRectI range, TaskScheduler scheduler)
    {
        Choose(range, tile => !tiles.ContainsKey(tile));
        foreach (var tile in chosen)
        {
            var pixels = SKRectI.Create(tile.X * TileSize, tile.Y * TileSize, TileSize, TileSize);
            tiles[tile] = Task.Factory.StartNew(() =>
            {
                beforePainting?.Invoke(Scale);
                return new Pixels(painter.Paint(pixels));
            }, ending.Token, TaskCreationOptions.None, scheduler);
        }
    }

    /// <summary>Painted, and on the graphics card if there is one.</summary>
    bool IsReady(SKPointI tile) =>
        tiles.TryGetValue(tile, out var image) && image.IsCompletedSuccessfully && (card is null || image.Result.Image.IsTextureBacked);

    static SKRectI TilesOver(SKRect area) => new(TileAt(area.Left), TileAt(area.Top), TileAt(area.Right) + 1, TileAt(area.Bottom) + 1);

    static int TileAt(float pixel) => (int)MathF.Floor(pixel / TileSize);

    /// <summary>Nearest the middle first, and among those as far, row by row.</summary>
    sealed class NearerFirst : IComparer<SKPointI>
    {
        public Vector2 Middle { get; set; }

        public int Compare(SKPointI one, SKPointI other)
        {
            var nearer = Vector2.DistanceSquared(new(one.X, one.Y), Middle).CompareTo(Vector2.DistanceSquared(new(other.X, other.Y), Middle));
            return nearer != 0 ? nearer : one.Y != other.Y ? one.Y.CompareTo(other.Y) : one.X.CompareTo(other.X);
        }
    }
}
