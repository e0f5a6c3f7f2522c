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

    readonly ILookup<(Side Side, string Key, UnitClip Clip), Sprite> clips;
    readonly SKImage sheet;

    public SoldierAtlas(FigureArt figures, Battlefield battle)
    {
        var wanted =
            from army in new[] { battle.Left, battle.Right }
            from key in army.SoliderList.Where(unit => !unit.isjiangling).Select(unit => unit.FigureKey).Distinct()
            from clip in Enum.GetValues<UnitClip>().Except([UnitClip.Magic])
            select (Army: army, Key: key, Clip: clip);
        var frames = wanted.AsParallel().AsOrdered()
            .SelectMany(it => figures.Frames(it.Key, it.Clip).Select(frame => (Of: it, Sprite: Rim(frame, it.Army))))
            .ToList();
        var tallestFirst = frames.Select(frame => frame.Sprite).OrderByDescending(sprite => sprite.Source.Height).ToList();
        var places = tallestFirst.Zip(Shelve(tallestFirst.Select(sprite => sprite.Source.Size))).ToDictionary();

        sheet = Sprite.Bake(Width, 1 + (int)places.Values.DefaultIfEmpty().Max(place => place.Bottom), canvas =>
        {
            foreach (var (sprite, place) in places)
                canvas.DrawImage(sprite.Image, place, SKSamplingOptions.Default);
        }).Image;
        clips = frames.ToLookup(
            frame => (frame.Of.Army.zhenying, frame.Of.Key, frame.Of.Clip),
            frame => new Sprite(sheet, places[frame.Sprite], frame.Sprite.Pivot));
        tallestFirst.ForEach(sprite => sprite.Image.Dispose());
    }

    public Sprite Frame(SoldierManager soldier, float progress)
    {
        var frames = clips[(soldier.Army.zhenying, soldier.FigureKey, soldier.Clip)];
        return frames.ElementAt(FigureArt.IndexAt(progress, soldier.Clip, frames.Count()));
    }

    /// <summary>The sheet is tens of megabytes that the garbage collector cannot see.</summary>
    public void Dispose() => sheet.Dispose();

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
        var (inner, border) = (new Vector2(frame.Image.Width, frame.Image.Height), new Vector2(Border));
        var size = inner + 2 * border;
        return Sprite.Bake((int)size.X, (int)size.Y, Paint, (frame.Pivot * inner + border) / size);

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

        void Stamp(SKCanvas canvas, int x, int y) => canvas.DrawImage(frame.Image, Border + x, Border + y, SKSamplingOptions.Default);
    }
}
