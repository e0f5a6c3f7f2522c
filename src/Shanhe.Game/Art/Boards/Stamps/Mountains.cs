/*
 * Paints massifs, volcanoes and single peaks. Massif and Volcano return Drawings that settle the
 * composition and call Peak, which other scenery can also call directly. Peak takes its outline
 * from Flank, fills it with Body, and then adds snow, shade and creases inside a clip before it
 * inks the skyline. The dice go by ref through the helpers, so each roll follows on from the last;
 * adding or moving one changes the later strokes of a variant.
 */
using System.Collections.Immutable;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Mountains in the blue-and-green manner: mineral colour at the summit, thinning to bare ochre and mist at the foot.</summary>
static class Mountains
{
    const uint Outline = 0xFF22302E;

    /// <summary>Where the peaks of a massif stand, back to front: place across, width and height, as shares of its size.</summary>
    static readonly ImmutableArray<(float X, float Width, float Height)> Layout =
        [(-0.05f, 0.78f, 0.94f), (0.21f, 0.56f, 0.62f), (-0.24f, 0.5f, 0.46f), (0.05f, 0.5f, 0.33f), (-0.22f, 0.44f, 0.2f)];

    public static Drawing Massif(Tones rock, int peaks, bool isWooded, uint? cap) => (brush, size, dice) =>
    {
        var facing = dice.Chance(0.5f) ? 1 : -1;
        brush.Glow(new Vector2(0.1f, -0.2f), size.X * 0.55f, 0.5f, 0x28242C20);
        foreach (var (index, (x, width, height)) in Layout.Take(peaks).Index())
        {
            // The last peak stands at y 0 and those behind it a little higher. With five peaks and
            // a height of 4.3, the first stands 0.07 * 4.3 * 4 / 5, or 0.24, up.
            var foot = new Vector2(facing * (x + dice.Spread(0.03f)) * size.X, -0.07f * size.Y * (peaks - 1 - index) / peaks);
            var peak = new Vector2(width * (peaks < 4 ? 1.08f : 1), height * dice.Between(0.88f, 1.05f)) * size;
            // Only the fourth and fifth places are lower than 0.45; as foothills they go without
            // the dark summit.
            Peak(brush, foot, peak, height < 0.45f ? rock with { Dark = rock.Middle } : rock, isWooded, cap, ref dice);
        }
    };

    public static Drawing Volcano(Tones rock, bool isAlight) => (brush, size, dice) =>
    {
        // A burning cone is lower, to leave room for its smoke: at a height of 5.2 there are about
        // 1.66 units above the rim, and the last puff is centred 1.3 above it.
        var top = -size.Y * (isAlight ? 0.68f : 0.95f);
        var flank = Curves.Through(
            [new(size.X * 0.09f, top), new(size.X * 0.19f, top * 0.62f), new(size.X * 0.33f, top * 0.27f), new(size.X / 2, 0)], 0.2f)
            .ConvertAll(point => point + 0.07f * Noise.Drift(point, 0.6f, 0));
        // Runs from the left foot to the right one, with the left side a mirror of the right. As y
        // grows downwards, top + 0.1 makes a dip between the two rims.
        List<Vector2> skyline = [.. flank.Select(point => point with { X = -point.X }).Reverse(), new(0, top + 0.1f), .. flank];
        brush.Fill(skyline, Body(isAlight ? rock with { Middle = rock.Dark, Light = rock.Middle } : rock, top, 0));
        using (brush.Inside(skyline))
        {
            if (!isAlight)
                Cap(brush, new Vector2(0, top), size with { X = size.X * 0.6f }, 0xFFF8FAF6, ref dice);
            // Covers everything right of a line down the cone and far beyond its edge; the clip
            // trims it.
            brush.Fill([new(0.1f, top), new(0.5f, top / 2), new(0.9f, 0), new(size.X, 0), new(size.X, top)], Shade(top, 0));
            // Six gullies, from x -0.8 to 0.8. They start close together at the top and fan out,
            // since the factor on x grows from 0.6 to 2.4.
            for (var x = -0.8f; x < 0.9f; x += 0.32f)
            {
                var gully = Curves.Through([new(x * 0.6f, top), new(x * 1.2f + dice.Spread(0.15f), top * 0.65f),
                    new(x * 2.4f, top * dice.Between(0.1f, 0.4f))], 0.15f)
                    .ConvertAll(point => point + 0.1f * Noise.Drift(point, 0.5f, 1));
                brush.Taper(gully, isAlight ? 0xFFD9481F : Brush.Faded(Outline, 0.35f), isAlight ? 0.22f : 0.04f);
                if (isAlight)
                    brush.Taper(gully, 0xFFFFC04A, 0.08f);
            }
        }
        // Inked after the clip has ended, so the outer half of the stroke is not cut away.
        brush.Taper(skyline, Outline, 0.07f);
        var crag = isAlight ? rock : Highland.BlueGreen.Rock;
        Peak(brush, new Vector2(-size.X * 0.3f, 0.15f), size * new Vector2(0.36f, 0.24f), crag, isWooded: !isAlight, cap: null, ref dice);
        Peak(brush, new Vector2(size.X * 0.32f, 0.2f), size * new Vector2(0.32f, 0.18f), crag, isWooded: !isAlight, cap: null, ref dice);
        if (isAlight)
            Crater(brush, size, top);
    };

    public static void Peak(Brush brush, Vector2 foot, Vector2 size, Tones rock, bool isWooded, uint? cap, ref Dice dice)
    {
        var summit = foot + new Vector2(dice.Spread(0.08f) * size.X, -size.Y);
        var left = Flank(summit, foot - new Vector2(size.X / 2, 0), ref dice);
        var right = Flank(summit, foot + new Vector2(size.X / 2, 0), ref dice);
        // The left flank was built from the summit down, so it is reversed to give one line from
        // left foot to right foot. The steps below that take halves or trim the ends count on this
        // order.
        var skyline = Curves.Through([.. left.AsEnumerable().Reverse(), summit, .. right], 0.06f);

        brush.Fill(skyline, Body(rock, summit.Y, foot.Y));
        using (brush.Inside(skyline))
        {
            // Snow goes on before the shade, so that the dark side falls across it too.
            if (cap is { } snow)
                Cap(brush, summit, size, snow, ref dice);
            var descent = Flank(summit, foot + new Vector2(size.X * dice.Between(0.05f, 0.2f), 0), ref dice);
            var spine = Curves.Through([summit, .. descent], 0.08f)
                .ConvertAll(point => point + new Vector2(0.06f * size.X * Noise.Smooth(point, 0.5f, 7), 0));
            // The polygon reaches a full width to the right of the spine and relies on the clip to
            // end at the skyline.
            brush.Fill([.. spine, foot + new Vector2(size.X, 0), summit + new Vector2(size.X, 0)], Shade(summit.Y, foot.Y));
            // The first half of the skyline is the left slope; moved inwards, it becomes a lit
            // edge.
            brush.Taper(skyline[..(skyline.Count / 2)].ConvertAll(point => point + new Vector2(0.07f, 0.04f)), 0x48F0F4C0, 0.16f);
            brush.Taper(spine[..(spine.Count * 3 / 4)], Brush.Faded(Outline, 0.55f), 0.035f);
            Folds(brush, left, foot, ref dice);
            Folds(brush, right, foot, ref dice);
        }
        // Two points are dropped at each end, so the ink stops short of the foot, where the fill
        // fades out.
        brush.Taper(skyline[2..^2], Outline, 0.04f + 0.007f * size.Y);
        if (isWooded)
            Moss(brush, skyline, ref dice);
    }

    static void Crater(Brush brush, Vector2 size, float top)
    {
        brush.Glow(new Vector2(0, top - 0.1f), 1.5f, 0.9f, 0x70FF8A30);
        brush.Oval(new Vector2(0, top), size.X * 0.1f, 0.22f, Outline);
        brush.Oval(new Vector2(0, top), size.X * 0.085f, 0.16f, 0xFFF58428);
        brush.Oval(new Vector2(0, top), size.X * 0.05f, 0.08f, 0xFFFFE07A);
        // Each colour paints the whole plume before the next, so the puffs merge into one shape
        // with a dark rim. The inset shrinks a puff and moves it up and left; it must stay below
        // 0.2, the smallest radius.
        foreach (var (color, inset) in (ReadOnlySpan<(uint, float)>)[(0xFF3E3234, 0), (0xFF766866, 0.04f), (0xFF9C8C84, 0.16f)])
        {
            for (var puff = 0; puff < 6; puff++)
            {
                var at = new Vector2(0.055f * puff * puff - inset / 2, top - 0.3f - 0.3f * puff + 0.02f * puff * puff - inset / 2);
                brush.Oval(at, 0.26f + 0.07f * puff - inset, 0.2f + 0.04f * puff - inset, color);
            }
        }
    }

    /// <summary>
    /// The last stop has the light tone at zero opacity, so the foot melts into what lies beneath.
    /// </summary>
    static SKShader Body(Tones rock, float top, float bottom) =>
        Brush.Fade(top, bottom, (0.08f, rock.Dark), (0.48f, rock.Middle), (0.86f, rock.Light), (1, Brush.Faded(rock.Light, 0)));

    static SKShader Shade(float top, float bottom) => Brush.Fade(top, bottom, (0, 0x50142C48), (0.6f, 0x38143840), (0.97f, 0x00143840));

    /// <summary>The way down from a summit, in steep drops with a rounded shoulder between each two.</summary>
    static List<Vector2> Flank(Vector2 summit, Vector2 foot, ref Dice dice)
    {
        var span = foot - summit;
        // Taller flanks get more shoulders: a drop of 4 gives 2.4 plus at least 0.6, hence 3,
        // while a drop of 1 gives 1 or 2.
        var steps = Math.Clamp((int)(span.Y * 0.6f + dice.Between(0.6f, 1.5f)), 1, 3);
        List<Vector2> points = [summit + span * new Vector2(0.16f, 0.055f)];
        for (var step = 1; step <= steps; step++)
        {
            var down = (step + dice.Spread(0.25f)) / (steps + 1);
            var across = 0.17f + 0.66f * down;
            // Two points make one shoulder, the second farther out but little lower. With one step
            // and down at 0.5 they fall at (0.4, 0.5) and (0.61, 0.57) of the span.
            points.Add(summit + span * new Vector2(across - 0.2f / (steps + 1), down));
            points.Add(summit + span * new Vector2(across + 0.22f / (steps + 1), down + 0.14f / (steps + 1)));
        }
        points.Add(summit + span * new Vector2(0.86f, 0.93f));
        points.Add(foot);
        return points;
    }

    /// <summary>Each shoulder runs on into the mountain as a crease, with finer strokes beside it.</summary>
    static void Folds(Brush brush, List<Vector2> flank, Vector2 foot, ref Dice dice)
    {
        // Flank puts the first point of each shoulder at an odd index; the bound leaves out its
        // two closing points. A change to that layout must be matched here.
        for (var i = 1; i < flank.Count - 2; i += 2)
        {
            var (start, drop) = (flank[i], (foot.Y - flank[i].Y) * dice.Between(0.5f, 0.8f));
            var inward = (foot.X - start.X) * dice.Between(0.25f, 0.5f);
            brush.Flick(start, start + new Vector2(inward * 0.6f, drop * 0.35f), start + new Vector2(inward, drop),
                Brush.Faded(Outline, 0.7f), 0.036f);
            for (var k = 1; k <= 2; k++)
            {
                var from = start + new Vector2(-inward * 0.35f * k, drop * 0.2f * k);
                brush.Flick(from, from + new Vector2(-inward * 0.1f, drop * 0.3f), from + new Vector2(-inward * 0.5f, drop * 0.6f),
                    Brush.Faded(Outline, 0.3f), 0.026f);
            }
        }
    }

    static void Cap(Brush brush, Vector2 summit, Vector2 size, uint color, ref Dice dice)
    {
        // These two corners lie one unit above the summit and the ragged hem runs back from left
        // to right, so the caller must have a clip in force.
        List<Vector2> snow = [summit + new Vector2(size.X / 2, -1), summit + new Vector2(-size.X / 2, -1)];
        for (var i = 0; i <= 14; i++)
            snow.Add(summit + size * new Vector2(i / 14f - 0.5f, (i % 2 == 0 ? 0.3f : 0.45f) + dice.Spread(0.07f)));
        brush.Fill(snow, color);
    }

    /// <summary>Dots and tiny pines along the skyline, which give the mountain its scale.</summary>
    static void Moss(Brush brush, List<Vector2> skyline, ref Dice dice)
    {
        for (var i = 6; i < skyline.Count - 6; i += 3)
        {
            // A nearly upright normal marks level ground, where growth is likelier; steep places
            // get only dots.
            var isLevel = Math.Abs(Curves.Normal(skyline, i).Y) > 0.75f;
            if (!dice.Chance(isLevel ? 0.5f : 0.12f))
                continue;
            var at = skyline[i] + new Vector2(dice.Spread(0.04f), dice.Between(0.02f, 0.1f));
            if (isLevel && dice.Chance(0.55f))
            {
                brush.Fill([at + new Vector2(-0.075f, 0), at + new Vector2(0, -dice.Between(0.2f, 0.32f)), at + new Vector2(0.075f, 0)],
                    0xFF24483C);
            }
            else
            {
                brush.Oval(at, 0.07f, 0.04f, 0xFF24483C);
            }
        }
    }
}
