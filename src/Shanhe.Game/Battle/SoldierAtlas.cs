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

    readonly Dictionary<(Side Side, string Key, UnitClip Clip), Sprite[]> clips;
    readonly Pixels sheet;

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
            var effects = effectsScale is { } at ? new EffectAtlas.Layout(at, book => !EffectPainter.Unfolds(book)) : null;
            using var bitmap = new SKBitmap(Width, height + (effects?.Height ?? 0), SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Empty);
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

    /// <summary>Sends the sheets to the graphics card of the canvas, if they are not there yet.</summary>
    public void SendTo(GRContext? card)
    {
        sheet.On(card, mipmapped: false);
        Effects?.SendTo(card);
    }

    /// <summary>The sheets are tens of megabytes that the garbage collector cannot see.</summary>
    public void Dispose()
    {
        sheet.Dispose();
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
