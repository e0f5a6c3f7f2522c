using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// The frames of one battle's soldiers in a single image, so that hundreds of them draw as one batch in any order of depth.
/// Each gets a rim of his side's colour: both sides field the same kinds, and in a crush the rings at their feet are hidden.
/// </summary>
sealed class SoldierAtlas : IDisposable
{
    const int Width = 2048, RimDirections = 6;

    /// <summary>The rim's width in pixels of a frame baked at <see cref="BattleFigures.Scale"/>.</summary>
    const float RimWidth = 2;

    readonly Dictionary<(Side Side, string Key, UnitClip Clip), Sprite[]> clips;
    readonly Pixels sheet;

    /// <param name="scale">The share of their full size that the frames are baked at.</param>
    /// <param name="kept">Where the frames at rest are kept from one battle to the next; the others are baked for this sheet alone.</param>
    public SoldierAtlas(
        IEnumerable<(Army Army, string Key)> kinds, IEnumerable<UnitClip> wanted, float scale, FigureArt kept, CancellationToken stop)
    {
        Scale = scale;
        var rim = RimWidth * scale / BattleFigures.Scale;
        var border = (int)MathF.Ceiling(rim) + 2;
        // Frame by frame rather than clip by clip, so that the few clips of the armies at rest spread over all the cores. A plain
        // loop over the cores, as a query over them is generic code that the published game would compile as the battle opens.
        // Both sides mostly field the same kinds, and differ only in their rims, so each kind's frames are baked once for both.
        var wants = kinds.SelectMany(_ => wanted, (kind, clip) => (kind.Army, kind.Key, Clip: clip))
            .SelectMany(it => Enumerable.Range(0, FigureArt.FrameCount(it.Key, it.Clip)), (it, index) => (it.Army, it.Key, it.Clip, Index: index))
            .ToArray();
        var slots = new Dictionary<(string Key, UnitClip Clip, int Index), int>();
        var frames = new List<(string Key, UnitClip Clip, int Index)>();
        foreach (var want in wants)
        {
            if (slots.TryAdd((want.Key, want.Clip, want.Index), frames.Count))
                frames.Add((want.Key, want.Clip, want.Index));
        }
        var baked = new Sprite?[frames.Count];
        Parallel.For(0, frames.Count, index =>
        {
            if (stop.IsCancellationRequested)
                return;
            var (key, clip, frame) = frames[index];
            baked[index] = clip == UnitClip.Idle ? kept.RestingFrame(key, frame, scale) : FigureArt.LooseFrame(key, clip, frame, scale);
        });
        List<Cell> cells;
        try
        {
            stop.ThrowIfCancellationRequested();

            // In the order of the sides, as the card's smaller copies of the sheet depend on where each frame lies.
            cells = [.. wants.Select(want => new Cell(want.Army, want.Key, want.Clip, baked[slots[(want.Key, want.Clip, want.Index)]]!, border))];
            var height = Shelve(cells);
            using var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Empty);
            Parallel.ForEach(cells, cell => Paint(cell, bitmap, rim));
            bitmap.SetImmutable();
            sheet = new Pixels(SKImage.FromBitmap(bitmap));
        }
        finally
        {
            // Once on the sheet, a frame is not wanted again, but for those kept.
            for (var index = 0; index < frames.Count; index++)
            {
                if (frames[index].Clip != UnitClip.Idle)
                    baked[index]?.Sheet.Dispose();
            }
        }
        clips = cells.GroupBy(cell => (cell.Army.zhenying, cell.Key, cell.Clip)).ToDictionary(
            clip => clip.Key,
            clip => clip.Select(cell => new Sprite(sheet, SKRect.Create(cell.Corner, cell.Size), cell.Pivot) { Density = scale }).ToArray());
    }

    /// <summary>The share of their full size that the frames are baked at.</summary>
    public float Scale { get; }

    public Sprite Frame(SoldierManager soldier, float progress)
    {
        var frames = clips[(soldier.Army.zhenying, soldier.FigureKey, soldier.Clip)];
        return frames[FigureArt.IndexAt(progress, soldier.Clip, frames.Length)];
    }

    /// <summary>The sheet is tens of megabytes that the garbage collector cannot see.</summary>
    public void Dispose() => sheet.Dispose();

    /// <summary>
    /// Lays the cells out in rows, and returns the height of them all. The tallest go first, and set their rows' heights.
    /// </summary>
    static int Shelve(List<Cell> cells)
    {
        int x = Width, top = 0, bottom = 0;
        foreach (var cell in cells.OrderByDescending(cell => cell.Size.Height))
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

    /// <summary>A frame with its border, and its place on the sheet.</summary>
    sealed record Cell(Army Army, string Key, UnitClip Clip, Sprite Frame, int Border)
    {
        public SKSizeI Size { get; } = new(Frame.Image.Width + 2 * Border, Frame.Image.Height + 2 * Border);

        public SKPointI Corner { get; set; }

        public Vector2 Pivot =>
            (Frame.Pivot * new Vector2(Frame.Source.Width, Frame.Source.Height) + new Vector2(Border))
            / new Vector2(Size.Width, Size.Height);
    }
}
