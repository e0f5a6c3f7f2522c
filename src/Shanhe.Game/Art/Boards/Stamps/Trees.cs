/*
 * Paints trees and bushes in map units, with the foot at the origin. Leafy, Bush and Fir take
 * colours and return a Drawing; the other public methods are Drawings themselves. Most lay down
 * Trunk first, which also casts the shadow, and then cover its upper end with leaves. Foliage
 * builds the round crowns and Around places points within them. Light from the upper left is shown
 * by moving the paler layers up and to the left.
 */
using System.Collections.Immutable;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Trees, inked and lit from the upper left.</summary>
static class Trees
{
    const uint Bark = 0xFF6E4E34, Edge = 0xFF27352A;

    static readonly ImmutableArray<(float X, float Y, float Width)> PinePads =
        [(0.22f, 0.4f, 0.28f), (-0.2f, 0.53f, 0.31f), (0.16f, 0.67f, 0.28f), (-0.03f, 0.83f, 0.27f)];

    static readonly ImmutableArray<(uint Color, float Width, int Count)> WillowStrands =
        [(Edge, 0.19f, 8), (0xFF6F9A52, 0.13f, 8), (0xFFB4CC78, 0.07f, 7)];

    public static Drawing Leafy(Tones leaves, uint? fruit = null) => (brush, size, dice) =>
    {
        // The centre at 0.62 and the radius of 0.38 put the top of the crown exactly at the
        // stamp's full height.
        var crown = new Oval(new Vector2(dice.Spread(0.05f), -size.Y * 0.62f), size * new Vector2(0.5f, 0.38f));
        Trunk(brush, size, [Vector2.Zero, new(dice.Spread(0.06f), -size.Y * 0.2f), crown.Center]);
        Foliage(brush, crown, leaves, ref dice);
        // Without a fruit colour the loop does not start. The places use no dice: steps of 2.4
        // radians, about 137 degrees, with a radius that grows as a square root, spread seven dots
        // evenly from 0.2 to 0.71 of the crown.
        for (var i = 0; fruit is { } color && i < 7; i++)
        {
            var at = Around(crown, i * 2.4f, 0.28f * MathF.Sqrt(i + 0.5f));
            brush.Dot(at + new Vector2(0.01f, 0.015f), 0.062f, leaves.Dark);
            brush.Dot(at, 0.052f, color);
        }
    };

    public static Drawing Bush(Tones leaves) => (brush, size, dice) =>
    {
        brush.Oval(new Vector2(0.08f, 0), size.X * 0.5f, 0.08f, Brush.Shadow);
        Foliage(brush, new Oval(new Vector2(0, -size.Y / 2), size / 2), leaves, ref dice);
    };

    public static Drawing Fir(uint lit) => (brush, size, dice) =>
    {
        Trunk(brush, size, [Vector2.Zero, new(0, -size.Y / 2)]);
        for (var tier = 0; tier < 4; tier++)
        {
            // The tiers go from the lowest up, each narrower and painted over the one below. The
            // first spans 0.14 to 0.50 of the height and the second starts at 0.33, so no trunk
            // shows between them; the last ends at 0.995.
            float half = size.X * (0.5f - 0.1f * tier), bottom = -size.Y * (0.14f + 0.19f * tier), rise = size.Y * (0.36f - 0.025f * tier);
            var tip = new Vector2(dice.Spread(0.02f), bottom - rise);
            var skirt = Place(
                [new(0.5f, 0.4f), new(1, 0), new(0.4f, 0.04f), new(0, -0.12f), new(-0.4f, 0.04f), new(-1, 0), new(-0.5f, 0.4f)]);
            brush.Inked(skirt, 0xFF35634F, Edge);
            brush.Fill(Place([new(0.4f, 0.42f), new(0, 0.18f), new(-0.3f, 0.3f), new(-0.8f, 0.1f), new(-0.42f, 0.42f)]), lit);

            // Turns shares into points: x counts in half widths, y in rises above the tier's lower
            // edge, upwards. The tip is always put first.
            Vector2[] Place(Vector2[] shares) => [tip, .. shares.Select(share => new Vector2(share.X * half, bottom - share.Y * rise))];
        }
    };

    /// <summary>A crooked trunk with flat pads of needles.</summary>
    public static void Pine(Brush brush, Vector2 size, Dice dice)
    {
        var lean = dice.Chance(0.5f) ? 1 : -1;
        Trunk(brush, size, [Vector2.Zero, new(0.09f * lean, -size.Y * 0.3f), new(-0.07f * lean, -size.Y * 0.6f), new(0, -size.Y * 0.85f)]);
        foreach (var (x, y, width) in PinePads)
        {
            // Lean mirrors the pads together with the trunk, so each stays on its side of the
            // bends.
            var (at, half) = (size * new Vector2(x * lean + dice.Spread(0.03f), -y), size.X * width);
            var pad = Curves.Through([new(-1, 0.12f), new(-0.72f, -0.28f), new(-0.4f, -0.36f), new(0, -0.64f), new(0.42f, -0.38f),
                new(0.74f, -0.28f), new(1, 0.12f), new(0, 0.2f)], 0.2f, closed: true);
            brush.Inked(pad.ConvertAll(point => at + point * half), 0xFF2F5F54, Edge);
            // The same pad, smaller and moved up and left, leaves the dark one showing below as
            // shade.
            brush.Fill(pad.ConvertAll(point => at + (point * new Vector2(0.72f, 0.58f) - new Vector2(0.12f, 0.17f)) * half), 0xFF58937A);
        }
    }

    public static void Willow(Brush brush, Vector2 size, Dice dice)
    {
        Trunk(brush, size, [Vector2.Zero, new(0.1f, -size.Y * 0.35f), new(0, -size.Y * 0.8f)]);
        foreach (var (color, width, count) in WillowStrands)
        {
            for (var i = 0; i < count; i++)
            {
                // Spreads the strands from -0.46 to 0.46 of the width. The count must be at least
                // 2, or the division is by zero.
                var x = size.X * 0.92f * (i / (count - 1f) - 0.5f);
                // The hem is a height above the ground: about 0.2 more in the middle than at the
                // sides, so the trunk shows. The noise depends on index and count, so the first
                // two layers, with 8 strands each, end at the same heights and the dark one edges
                // the green; the third, with 7, falls elsewhere.
                var hem = 0.2f + 0.14f * Noise.White(i, count, (int)(size.X * 100)) + 0.2f * (1 - Math.Abs(x) * 2 / size.X);
                brush.Flick(new Vector2(x * 0.1f, -size.Y * 0.95f), new Vector2(x * 0.75f, -size.Y * 0.8f), new Vector2(x, -size.Y * hem),
                    color, width);
            }
        }
    }

    public static void Bamboo(Brush brush, Vector2 size, Dice dice)
    {
        brush.Oval(new Vector2(0.1f, 0), size.X * 0.4f, 0.1f, Brush.Shadow);
        for (var cane = -2; cane <= 2; cane++)
        {
            var (root, tip) = (new Vector2(cane * 0.09f, dice.Spread(0.04f)), size * new Vector2(cane * 0.17f, -dice.Between(0.7f, 1)));
            brush.Line([root, tip], Edge, 0.06f);
            brush.Line([root, tip], 0xFF9DBE68, 0.028f);
            for (var leaf = 0; leaf < 9; leaf++)
            {
                // Nine leaves sit from 0.45 to 0.994 of the way up, on alternate sides.
                var from = Vector2.Lerp(root, tip, 0.45f + leaf * 0.068f);
                var reach = new Vector2((leaf % 2 * 2 - 1) * dice.Between(0.16f, 0.3f), dice.Between(-0.06f, 0.17f));
                brush.Flick(from, from + reach / 2 - new Vector2(0, 0.04f), from + reach,
                    dice.Pick<uint>([0xFF2F5F44, 0xFF477F4E, 0xFF6FA45A]), 0.075f);
            }
        }
    }

    public static void Palm(Brush brush, Vector2 size, Dice dice)
    {
        var top = new Vector2(dice.Spread(0.2f), -size.Y * 0.75f);
        Trunk(brush, size, [Vector2.Zero, new(top.X * 0.2f, top.Y / 2), top]);
        // Degrees are measured from upright, negative to the left. The drooping fronds at 115 come
        // first, so the steeper ones overlap them.
        foreach (var degrees in (ReadOnlySpan<float>)[-115, 115, -75, 75, -30, 30])
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees + dice.Spread(10)));
            var reach = new Vector2(sin, -cos) * size.X * 0.45f;
            var (bend, tip) = (top + reach * 0.55f - new Vector2(0, 0.08f), top + reach + new Vector2(sin * 0.06f, 0.1f));
            brush.Flick(top, bend, tip, Edge, 0.2f);
            brush.Flick(top, bend, tip, degrees < 0 ? 0xFF7DAC5A : 0xFF4C8A54, 0.13f);
        }
        brush.Dot(top + new Vector2(0, 0.05f), 0.07f, Bark);
    }

    public static void Snag(Brush brush, Vector2 size, Dice dice)
    {
        Trunk(brush, size, [Vector2.Zero, new(dice.Spread(0.08f), -size.Y * 0.35f), new(0, -size.Y * 0.6f)]);
        for (var bough = 0; bough < 5; bough++)
        {
            var from = new Vector2(0, -size.Y * (0.25f + 0.08f * bough));
            // Boughs alternate left and right and shorten from 0.48 to 0.12 of the width as they
            // climb.
            var reach = size * new Vector2((bough % 2 * 2 - 1) * (0.48f - 0.09f * bough), -dice.Between(0.25f, 0.42f));
            brush.Flick(from, from + reach * new Vector2(0.7f, 0.4f), from + reach, 0xFF3A2C24, 0.065f);
        }
    }

    static void Trunk(Brush brush, Vector2 size, Vector2[] course)
    {
        brush.Oval(new Vector2(size.X * 0.16f, 0), size.X * 0.44f, 0.13f, Brush.Shadow);
        var line = Curves.Through(course, 0.08f);
        // Ink 0.135 wide under bark 0.075 wide leaves an edge of 0.03 on both sides.
        brush.Line(line, Brush.Ink, 0.135f);
        brush.Line(line, Bark, 0.075f);
    }

    static void Foliage(Brush brush, Oval crown, Tones leaves, ref Dice dice)
    {
        const int Lobes = 9;
        // An elm's crown, with radii 0.55 and 0.475, gives lobes of about 0.2; the central one is
        // half as large again and fills the gap between the others.
        var radius = (crown.Radii.X + crown.Radii.Y) * 0.2f;
        List<(Vector2 At, float Radius)> lobes = [(crown.Center, radius * 1.5f)];
        for (var i = 0; i < Lobes; i++)
        {
            lobes.Add((Around(crown, MathF.Tau * (i + dice.Spread(0.3f)) / Lobes, dice.Between(0.52f, 0.72f)),
                radius * dice.Between(0.75f, 1.1f)));
        }

        // Each pass covers all lobes before the next begins. Done lobe by lobe, every lobe's edge
        // would show inside the crown instead of only around it.
        foreach (var (at, size) in lobes)
            brush.Dot(at, size + 0.032f, Edge);
        foreach (var (at, size) in lobes)
            brush.Dot(at, size, leaves.Dark);
        // Shrinks each lobe and draws it a fifth of the way towards a point up and left of the
        // centre, so the dark tone remains at the lower right.
        foreach (var (at, size) in lobes)
            brush.Dot(Vector2.Lerp(at, crown.Center - crown.Radii * 0.55f, 0.2f), size * 0.8f, leaves.Middle);
        for (var dab = 0; dab < 12; dab++)
        {
            var at = Around(crown, dab * 2.4f, 0.15f * MathF.Sqrt(dab + dice.Next())) - crown.Radii * 0.22f;
            brush.Oval(at, radius * 0.3f, radius * 0.18f, leaves.Light);
        }
    }

    /// <summary>
    /// A share of 0 is the centre and 1 the rim. Angle 0 points right, and as y grows downwards,
    /// larger angles turn clockwise.
    /// </summary>
    static Vector2 Around(Oval crown, float angle, float share) =>
        crown.Center + crown.Radii * share * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
}
