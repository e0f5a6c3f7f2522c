using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>
/// Every frame of one battle's soldiers in a single image, so that hundreds of them draw as one batch in any order of depth.
/// Each gets a rim of his side's colour: both sides field the same kinds, and in a crush the rings at their feet are hidden.
/// </summary>
sealed class SoldierAtlas : IDisposable
{
    const int Width = 3072, RimWidth = 3, Border = RimWidth + 2, RimDirections = 6;

    readonly Dictionary<(Side Side, Sprite Frame), Sprite> cells = [];

    public SoldierAtlas(FigureArt figures, Battlefield battle)
    {
        var clips =
            from army in new[] { battle.Left, battle.Right }
            from key in army.SoliderList.Where(unit => !unit.isjiangling).Select(unit => unit.FigureKey).Distinct()
            from clip in Enum.GetValues<UnitClip>().Except([UnitClip.Magic])
            select (Army: army, Key: key, Clip: clip);
        var entries = clips.AsParallel().AsOrdered()
            .SelectMany(it => figures.Frames(it.Key, it.Clip).Select(frame => (it.Army, Frame: frame, Rimmed: Rim(frame, it.Army))))
            .AsSequential().OrderByDescending(entry => entry.Rimmed.Source.Height).ToList();
        var places = Shelve(entries.Select(entry => entry.Rimmed.Source.Size)).ToList();

        var sheet = Sprite.Bake(Width, 1 + (int)places.DefaultIfEmpty().Max(place => place.Bottom), canvas =>
        {
            foreach (var (entry, place) in entries.Zip(places))
                canvas.DrawImage(entry.Rimmed.Image, place, SKSamplingOptions.Default);
        });
        foreach (var ((army, frame, rimmed), place) in entries.Zip(places))
        {
            cells[(army.zhenying, frame)] = new Sprite(sheet.Image, place, rimmed.Pivot);
            rimmed.Image.Dispose();
        }
    }

    /// <summary>A soldier's frame as his side wears it. The frames of generals and dragons come back as they are.</summary>
    public Sprite Dress(Side side, Sprite frame) => cells.GetValueOrDefault((side, frame), frame);

    /// <summary>The sheet is tens of megabytes that the garbage collector cannot see.</summary>
    public void Dispose() => cells.Values.FirstOrDefault()?.Image.Dispose();

    /// <summary>Lays boxes out in rows. They come tallest first, so the first of a row sets its height.</summary>
    static IEnumerable<SKRect> Shelve(IEnumerable<SKSize> sizes)
    {
        float x = Width, top = 0, bottom = 0;
        foreach (var size in sizes)
        {
            if (x + size.Width > Width)
                (x, top, bottom) = (0, bottom, bottom + size.Height);
            yield return SKRect.Create(new SKPoint(x, top), size);
            x += size.Width;
        }
    }

    static Sprite Rim(Sprite frame, Army army)
    {
        var padded = frame.Reframed(frame.Source.Inset(-Border));
        return Sprite.Bake((int)padded.Source.Width, (int)padded.Source.Height, Paint, padded.Pivot);

        void Paint(SKCanvas canvas)
        {
            for (var direction = 0; direction < RimDirections; direction++)
            {
                var (sin, cos) = MathF.SinCos(direction * MathF.Tau / RimDirections);
                Stamp(canvas, (int)(RimWidth * cos), (int)(RimWidth * sin));
            }
            canvas.DrawColor(army.LineUp.Color.ToSkia(), SKBlendMode.SrcIn);
            Stamp(canvas, 0, 0);
        }

        void Stamp(SKCanvas canvas, int x, int y) =>
            canvas.DrawImage(frame.Image, x - padded.Source.Left, y - padded.Source.Top, SKSamplingOptions.Default);
    }
}
