using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// Every frame of one battle's soldiers in a single image, so that hundreds of them draw as one batch in any order of depth.
/// Each gets a rim of his side's colour: both sides field the same kinds, and in a crush the rings at their feet are hidden.
/// </summary>
sealed class SoldierAtlas
{
    const int Width = 2560, RimWidth = 3, Border = RimWidth + 2, RimDirections = 6;

    readonly Dictionary<(Side Side, Sprite Frame), Sprite> cells = [];

    public SoldierAtlas(FigureArt figures, Battlefield battle)
    {
        var frames =
            from army in new[] { battle.Left, battle.Right }
            from key in army.SoliderList.Where(unit => !unit.isjiangling).Select(unit => unit.FigureKey).Distinct()
            from clip in Enum.GetValues<UnitClip>().Except([UnitClip.Magic])
            from frame in figures.Frames(key, clip)
            orderby frame.Source.Height descending
            select (Army: army, Frame: frame);
        var placed = Shelve(frames).ToList();
        if (placed.Count == 0)
            return;

        var height = (int)placed.Max(entry => entry.Cell.Bottom);
        var image = Sprite.Bake(Width, height, canvas => placed.ForEach(entry => Paint(canvas, entry.Army, entry.Frame, entry.Cell))).Image;
        foreach (var (army, frame, cell) in placed)
        {
            var pivot = frame.Pivot * new Vector2(frame.Source.Width, frame.Source.Height) + new Vector2(Border);
            cells[(army.zhenying, frame)] = new Sprite(image, cell, pivot / new Vector2(cell.Width, cell.Height));
        }
    }

    /// <summary>A soldier's frame as his side wears it. The frames of generals and dragons come back as they are.</summary>
    public Sprite Dress(Side side, Sprite frame) => cells.GetValueOrDefault((side, frame), frame);

    /// <summary>Lays the frames out in rows. They come tallest first, so the first of a row sets its height.</summary>
    static IEnumerable<(Army Army, Sprite Frame, SKRect Cell)> Shelve(IEnumerable<(Army Army, Sprite Frame)> frames)
    {
        float x = Width, top = 0, bottom = 0;
        foreach (var (army, frame) in frames)
        {
            var size = frame.Source.Inset(-Border).Size;
            if (x + size.Width > Width)
                (x, top, bottom) = (0, bottom, bottom + size.Height);
            yield return (army, frame, SKRect.Create(new SKPoint(x, top), size));
            x += size.Width;
        }
    }

    static void Paint(SKCanvas canvas, Army army, Sprite frame, SKRect cell)
    {
        var box = cell.Inset(Border);
        for (var direction = 0; direction < RimDirections; direction++)
        {
            var (sin, cos) = MathF.SinCos(direction * MathF.Tau / RimDirections);
            var shifted = box;
            shifted.Offset(MathF.Round(RimWidth * cos), MathF.Round(RimWidth * sin));
            canvas.DrawImage(frame.Image, frame.Source, shifted, SKSamplingOptions.Default);
        }
        using var dye = new SKPaint { Color = army.LineUp.Color.ToSkia(), BlendMode = SKBlendMode.SrcIn };
        canvas.DrawRect(cell, dye);
        canvas.DrawImage(frame.Image, frame.Source, box, SKSamplingOptions.Default);
    }
}
