using Shanhe.Core.Battle;
using Shanhe.Game.Art.Effects;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// The frames of one battle's soldiers in a single image, so that hundreds of them draw as one batch in any order of depth.
/// Each gets a rim of his side's colour: both sides field the same kinds, and in a crush the rings at their feet are hidden. The
/// sheet of the fighting soldiers holds the effects too, below them, as arrows, bursts and marks come among the ranks: on a sheet of
/// their own they would split the crowd's batch into a call for every few soldiers between them.
/// </summary>
sealed class SoldierAtlas : IDisposable
{
    const int Width = EffectAtlas.Width, RimDirections = 6;

    /// <summary>The rim's width in pixels of a frame baked at <see cref="BattleFigures.Scale"/>.</summary>
    const float RimWidth = 2;

    /// <summary>
    /// A general's cell on the sheet, over his height in its pixels: his widest and tallest frames, striking with a long weapon, are
    /// about one and a half times it.
    /// </summary>
    const float CellShare = 1.6f;

    /// <summary>The clear pixels around a general's frame in his cell, which a card smoothing its edges reads.</summary>
    const int CellBorder = 1;

    readonly Dictionary<(Side Side, string Key, UnitClip Clip), Sprite[]> clips;
    readonly Pixels sheet;

    /// <summary>Where the frames and effects end: below them, on the card, lies a cell for each general.</summary>
    readonly int height;

    /// <summary>A general's frame with its clear border, to be written into his cell.</summary>
    SKBitmap? bordered;

    /// <param name="scale">The share of their full size that the frames are baked at.</param>
    /// <param name="kept">Where the frames at rest are kept from one battle to the next; the others are baked for this sheet alone.</param>
    /// <param name="effectsScale">The pixel scale to paint the effects at below the soldiers, if they are wanted. Those that open out
    /// from nothing go on a sheet of their own, which the card keeps smaller copies of; the soldiers and the other effects are
    /// drawn at their size.</param>
    public SoldierAtlas(
        IEnumerable<(Army Army, string Key)> kinds, IEnumerable<UnitClip> wanted, float scale, FigureArt kept, CancellationToken stop,
        float? effectsScale = null)
    {
        Scale = scale;
        var rim = RimWidth * scale / BattleFigures.Scale;
        var border = (int)MathF.Ceiling(rim) + 2;
        // Frame by frame rather than clip by clip, so that the few clips of the armies at rest spread over all the cores. Plain loops
        // over classes throughout, as code that is generic over tuples of values, such as a query's, the published game would compile
        // as the battle opens. Both sides mostly field the same kinds and differ only in their rims, so each kind's frames are baked
        // once for both.
        var frames = new List<Wanted>();
        var shown = new List<(Army Army, Wanted Frame)>();
        var named = new Dictionary<string, Wanted>();
        foreach (var (army, key) in kinds)
        {
            foreach (var clip in wanted)
            {
                for (var index = 0; index < FigureArt.FrameCount(key, clip); index++)
                {
                    var name = $"{key}/{(int)clip}/{index}";
                    if (!named.TryGetValue(name, out var frame))
                        frames.Add(named[name] = frame = new Wanted(key, clip, index));
                    shown.Add((army, frame));
                }
            }
        }
        ParallelLoop.For(frames.Count, index =>
        {
            if (stop.IsCancellationRequested)
                return;
            var frame = frames[index];
            frame.Baked = frame.Clip == UnitClip.Idle
                ? kept.RestingFrame(frame.Key, frame.Index, scale)
                : FigureArt.LooseFrame(frame.Key, frame.Clip, frame.Index, scale);
        });
        var cells = new List<Cell>();
        try
        {
            stop.ThrowIfCancellationRequested();

            // In the order of the sides, as the card's smaller copies of the sheet depend on where each frame lies.
            foreach (var (army, frame) in shown)
                cells.Add(new Cell(army, frame.Key, frame.Clip, frame.Baked!, border) { Order = cells.Count });
            var height = Shelve(cells);
            var effects = effectsScale is { } at ? new EffectAtlas.Layout(at, book => !EffectPainter.Unfolds(book), trimmed: true) : null;
            this.height = height + (effects?.Height ?? 0);
            // Cleared as it is made, the system's way: the pixels that no frame covers are never brought into memory, as they would be
            // if they were cleared by writing.
            using var bitmap = new SKBitmap(new SKImageInfo(Width, this.height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
            ParallelLoop.For(cells.Count, index => Paint(cells[index], bitmap, rim));
            effects?.Paint(bitmap, top: height);
            bitmap.SetImmutable();
            sheet = new Pixels(SKImage.FromBitmap(bitmap));
            if (effects is not null)
                Effects = new EffectAtlas(effects.On(sheet, top: height), new EffectAtlas(effectsScale!.Value, EffectPainter.Unfolds));
        }
        finally
        {
            // Once on the sheet, a frame is not wanted again, but for those kept.
            foreach (var frame in frames)
            {
                if (frame.Clip != UnitClip.Idle)
                    frame.Baked?.Sheet.Dispose();
            }
        }

        // A clip's cells follow one another, its frames in order.
        clips = [];
        for (var first = 0; first < cells.Count;)
        {
            var clip = cells[first];
            var count = 1;
            while (first + count < cells.Count && cells[first + count] is { } next && (next.Army, next.Key, next.Clip) == (clip.Army, clip.Key, clip.Clip))
                count++;
            var sprites = new Sprite[count];
            for (var index = 0; index < count; index++)
            {
                var cell = cells[first + index];
                sprites[index] = new Sprite(sheet, SKRect.Create(cell.Corner, cell.Size), cell.Pivot) { Density = scale };
            }
            clips[(clip.Army.zhenying, clip.Key, clip.Clip)] = sprites;
            first += count;
        }
    }

    /// <summary>The share of their full size that the frames are baked at.</summary>
    public float Scale { get; }

    /// <summary>The effects, if it was asked for them.</summary>
    public EffectAtlas? Effects { get; }

    public Sprite Frame(SoldierManager soldier, float progress)
    {
        var frames = clips[(soldier.Army.zhenying, soldier.FigureKey, soldier.Clip)];
        return frames[FigureArt.IndexAt(progress, soldier.Clip, frames.Length)];
    }

    /// <summary>
    /// Sends the sheets to the graphics card of the canvas, if they are not there yet: the soldiers' with a cell below them for each
    /// of so many generals, where the card lets the game write there.
    /// </summary>
    public void SendTo(GRContext? card, ICardTextures? textures = null, int generals = 0)
    {
        if (card is not null)
        {
            var rows = (generals + CellsPerRow - 1) / CellsPerRow * CellSize;
            sheet.OnWithRoom(card, textures, Math.Min(rows, card.MaxTextureSize - height));
        }
        Effects?.SendTo(card);
    }

    /// <summary>
    /// The frame drawn from a general's cell, written there first unless it is the one there already; or null if the sheet has no
    /// cells, or none so far down, or the frame is too large for one or not in main memory.
    /// </summary>
    /// <param name="cell">Which general's cell, and what it holds: the frame and its copy in the cell.</param>
    public Sprite? InCell(int index, ref (Sprite Frame, Sprite Copy)? cell, Sprite frame)
    {
        if (cell is { } held && held.Frame == frame && Holds(held.Copy))
            return held.Copy;
        var corner = Corner(index);
        var image = frame.Image;
        if (!HasCell(index) || image.IsTextureBacked || image.Width + 2 * CellBorder > CellSize || image.Height + 2 * CellBorder > CellSize)
        {
            return null;
        }

        // The border is written too: the cell's last frame may have been larger.
        var (width, tall) = (image.Width + 2 * CellBorder, image.Height + 2 * CellBorder);
        bordered ??= new SKBitmap(CellSize, CellSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        bordered.Erase(SKColors.Empty);
        using var all = bordered.PeekPixels();
        using (var inside = all.ExtractSubset(SKRectI.Create(CellBorder, CellBorder, image.Width, image.Height))!)
            image.ReadPixels(inside);
        using (var written = all.ExtractSubset(SKRectI.Create(width, tall))!)
            sheet.Write(written, corner);
        var source = frame.Source;
        source.Offset(corner.X + CellBorder, corner.Y + CellBorder);
        var copy = new Sprite(sheet, source, frame.Pivot) { Density = frame.Density };
        cell = (frame, copy);
        return copy;
    }

    /// <summary>Whether the sheet is on the card with a cell for this general, which his frames can be written into.</summary>
    public bool HasCell(int index) => sheet.HasRoom && Corner(index).Y + CellSize <= sheet.Image.Height;

    SKPointI Corner(int index) => new(index % CellsPerRow * CellSize, height + index / CellsPerRow * CellSize);

    /// <summary>Whether a sprite is drawn from the soldiers' sheet.</summary>
    public bool Holds(Sprite sprite) => sprite.Sheet == sheet;

    /// <summary>A general's cell: a little more than his widest frame, at the sheet's scale.</summary>
    int CellSize => (int)MathF.Ceiling(CellShare * FigureArt.GeneralHeight * Scale) + 2 * CellBorder;

    int CellsPerRow => Width / CellSize;

    /// <summary>The sheets are tens of megabytes that the garbage collector cannot see.</summary>
    public void Dispose()
    {
        sheet.Dispose();
        bordered?.Dispose();
        Effects?.Dispose();
    }

    /// <summary>
    /// Lays the cells out in rows, and returns the height of them all. The tallest go first, and set their rows' heights.
    /// </summary>
    static int Shelve(List<Cell> cells)
    {
        int x = Width, top = 0, bottom = 0;
        var tallestFirst = new List<Cell>(cells);
        tallestFirst.Sort((one, other) => one.Size.Height != other.Size.Height ? other.Size.Height - one.Size.Height : one.Order - other.Order);
        foreach (var cell in tallestFirst)
        {
            if (x + cell.Size.Width > Width)
                (x, top, bottom) = (0, bottom, bottom + cell.Size.Height);
            cell.Corner = new SKPointI(x, top);
            x += cell.Size.Width;
        }
        return bottom + 1;
    }

    static void Paint(Cell cell, SKBitmap sheet, float rim)
    {
        using var surface = SKSurface.Create(
            sheet.Info.WithSize(cell.Size), sheet.GetAddress(cell.Corner.X, cell.Corner.Y), sheet.RowBytes);
        for (var direction = 0; direction < RimDirections; direction++)
        {
            var (sin, cos) = MathF.SinCos(direction * MathF.Tau / RimDirections);
            Stamp((int)MathF.Round(rim * cos), (int)MathF.Round(rim * sin));
        }
        surface.Canvas.DrawColor(cell.Army.LineUp.Color.ToSkia(), SKBlendMode.SrcIn);
        Stamp(0, 0);

        void Stamp(int x, int y) => surface.Canvas.DrawImage(cell.Frame.Image, cell.Border + x, cell.Border + y, SKSamplingOptions.Default);
    }

    /// <summary>A frame that one or both sides show, once it is baked.</summary>
    sealed class Wanted(string key, UnitClip clip, int index)
    {
        public string Key { get; } = key;

        public UnitClip Clip { get; } = clip;

        public int Index { get; } = index;

        public Sprite? Baked { get; set; }
    }

    /// <summary>A frame with its border, and its place on the sheet.</summary>
    sealed record Cell(Army Army, string Key, UnitClip Clip, Sprite Frame, int Border)
    {
        public SKSizeI Size { get; } = new(Frame.Image.Width + 2 * Border, Frame.Image.Height + 2 * Border);

        public SKPointI Corner { get; set; }

        /// <summary>Its place among the cells, which breaks a tie of heights on the sheet.</summary>
        public int Order { get; init; }

        public Vector2 Pivot =>
            (Frame.Pivot * new Vector2(Frame.Source.Width, Frame.Source.Height) + new Vector2(Border))
            / new Vector2(Size.Width, Size.Height);
    }
}
