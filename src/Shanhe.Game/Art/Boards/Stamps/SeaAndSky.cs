/*
 * Paints waves, clouds, birds and what floats on water, each method matching the Drawing delegate
 * so that it can be given to a StampSet as it is. Each works outwards from a foot at the origin,
 * with negative y upwards, and paints back to front. Outlines mostly come from laying a larger
 * dark shape under a lighter one. Skerry borrows its rocks from Mountains.Peak.
 */
using System.Collections.Immutable;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>What floats on the water or above it.</summary>
static class SeaAndSky
{
    const uint Foam = 0xFFE9F1E2, White = 0xFFF8F4E6;

    static readonly ImmutableArray<(float X, float Y, float Radius)> CloudHeads =
        [(-0.1f, 0.62f, 0.36f), (0.06f, 0.5f, 0.3f), (-0.24f, 0.38f, 0.27f), (0.18f, 0.34f, 0.2f), (-0.06f, 0.3f, 0.24f)];

    /// <summary>A few swells of nested arcs, like fish scales.</summary>
    public static void Waves(Brush brush, Vector2 size, Dice dice)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.24f, -0.35f), (0.24f, -0.4f), (dice.Spread(0.06f), 0.15f)])
        {
            var foot = size * new Vector2(x, y);
            for (var ring = 0; ring < 3; ring++)
            {
                // The rings shrink to 1, 0.7 and 0.4 of the arc around one foot, while their
                // opacity falls from 0.5 to 0.36 and 0.22.
                var arc = size * new Vector2(0.26f, 0.44f) * (1 - 0.3f * ring);
                List<Vector2> swell = [new(-1, 0), new(-0.5f, -0.62f), new(0.1f, -1), new(0.6f, -0.6f), new(1, 0)];
                brush.Taper(Curves.Through(swell.ConvertAll(point => foot + point * arc), 0.06f), Brush.Faded(Foam, 0.5f - 0.14f * ring),
                    0.04f);
            }
        }
    }

    public static void Skerry(Brush brush, Vector2 size, Dice dice)
    {
        brush.Oval(new Vector2(0, -0.08f), size.X * 0.62f, 0.26f, Brush.Faded(Foam, 0.45f));
        // The shoal has the same colour as the rock's light tone, so the fading feet of the peaks
        // blend into it.
        brush.Oval(new Vector2(0, -0.1f), size.X * 0.5f, 0.17f, 0xFF9A9670);
        var rock = new Tones(0xFF3F7480, 0xFF62907E, 0xFF9A9670);
        Mountains.Peak(brush, new Vector2(-size.X * 0.1f, -0.05f), size * new Vector2(0.7f, 1), rock, isWooded: true, cap: null, ref dice);
        Mountains.Peak(brush, new Vector2(size.X * 0.25f, 0), size * new Vector2(0.48f, 0.5f), rock, isWooded: false, cap: null, ref dice);
    }

    /// <summary>A lucky cloud: curled heads on a trailing tail.</summary>
    public static void Cloud(Brush brush, Vector2 size, Dice dice)
    {
        const uint Edge = 0xFF8C9C98;
        var facing = dice.Chance(0.5f) ? 1 : -1;
        // The radii are rolled once and kept, because the edge, the white and the curls must all
        // fit the same heads.
        List<(Vector2 At, float Radius)> heads = [];
        foreach (var (x, y, radius) in CloudHeads)
            heads.Add((size * new Vector2(x * facing, -y), size.Y * radius * dice.Between(0.9f, 1.1f)));

        // The whole cloud is painted in the edge colour, 0.03 larger, and then in white. The white
        // hides the inner edges, so the outline follows only the joined shape. The tail gets twice
        // the swell because its width counts both sides.
        foreach (var (color, swell) in (ReadOnlySpan<(uint, float)>)[(Edge, 0.03f), (White, 0)])
        {
            brush.Flick(size * new Vector2(-0.46f * facing, -0.2f), size * new Vector2(0, -0.2f),
                size * new Vector2(0.52f * facing, -0.3f), color, size.Y * 0.3f + 2 * swell);
            foreach (var (at, radius) in heads)
                brush.Oval(at, radius * 1.25f + swell, radius + swell, color);
        }
        foreach (var (at, radius) in heads.Take(4))
        {
            // A spiral of 22 points that turns to 21 * 0.36 = 7.56 radians, a little over one
            // round, and ends at 0.77 of the head's radius. Facing mirrors it with the cloud.
            var curl = Enumerable.Range(0, 22)
                .Select(i => at + new Vector2(1.25f * facing * MathF.Cos(i * 0.36f), MathF.Sin(i * 0.36f)) * radius * (0.1f + i * 0.032f));
            brush.Taper([.. curl], Edge, 0.032f);
        }
    }

    public static void Cranes(Brush brush, Vector2 size, Dice dice)
    {
        for (var i = 0; i < 3; i++)
        {
            // Only the places scale with the stamp; the birds themselves are in fixed map units.
            var at = size * new Vector2(i * 0.36f - 0.36f, -dice.Between(0.15f, 0.75f));
            brush.Line([at + new Vector2(-0.34f, 0.07f), at + new Vector2(0.3f, -0.07f)], Brush.Ink, 0.025f);
            foreach (var wing in (ReadOnlySpan<Vector2>)[new(-0.2f, -0.36f), new(-0.1f, dice.Between(0.18f, 0.3f))])
            {
                // The ink wing reaches 1.15 of the way and the white one over it 0.9, which leaves
                // a dark tip.
                brush.Flick(at, at + wing * new Vector2(-0.05f, 0.55f), at + wing * 1.15f, Brush.Ink, 0.12f);
                brush.Flick(at, at + wing * new Vector2(-0.1f, 0.5f), at + wing * 0.9f, White, 0.13f);
            }
            brush.Flick(at + new Vector2(-0.2f, 0.04f), at, at + new Vector2(0.2f, -0.05f), White, 0.11f);
            brush.Dot(at + new Vector2(0.27f, -0.07f), 0.028f, 0xFFC8382A);
        }
    }

    public static void Floe(Brush brush, Vector2 size, Dice dice)
    {
        var top = new Oval(new Vector2(0, -size.Y / 2), size / 2).Outline(dice);
        // The same outline, 0.14 lower and painted first, shows below the top as the side of the
        // ice.
        brush.Inked(top.ConvertAll(point => point + new Vector2(0, 0.14f)), 0xFF94C0D6, 0xFF46708C);
        brush.Inked(top, 0xFFF0F6F4, 0xFF6C96AE);
    }

    public static void Lotus(Brush brush, Vector2 size, Dice dice)
    {
        for (var i = 0; i < 9; i++)
        {
            var at = size * new Vector2(dice.Spread(0.45f), i / 9f - 1);
            brush.Oval(at, 0.2f, 0.115f, 0xFF2F5F4C);
            brush.Oval(at - new Vector2(0, 0.012f), 0.175f, 0.09f, dice.Chance(0.5f) ? 0xFF6FA468 : 0xFF8CB874);
            // The test on i sits in the loop condition, so only pads 2, 5 and 8 carry a flower.
            // Its five petals run from 0.16 high at the sides to 0.22 in the middle.
            for (var petal = -2; i % 3 == 2 && petal <= 2; petal++)
            {
                brush.Flick(at, at + new Vector2(petal * 0.05f, -0.08f), at + new Vector2(petal * 0.07f, -0.22f + 0.03f * Math.Abs(petal)),
                    petal % 2 == 0 ? 0xFFF8CFCB : 0xFFE48E98, 0.075f);
            }
        }
    }

    /// <summary>The moon's reflection, broken by ripples.</summary>
    public static void Moon(Brush brush, Vector2 size, Dice dice)
    {
        var center = new Vector2(0, -size.Y / 2);
        brush.Glow(center, size.X * 0.62f, size.Y * 0.68f, 0x50F8F0C8);
        for (var y = -0.9f; y < 1; y += 0.18f)
        {
            // Each bar is a chord of a circle: its half width is greatest at y 0 and about 0.44 of
            // that at 0.9. The loop keeps y between -1 and 1, so the root is real.
            var (at, half) =
                (center + new Vector2(dice.Spread(0.1f), y * size.Y * 0.38f), new Vector2(MathF.Sqrt(1 - y * y) * size.X * 0.36f, 0));
            // At a height of 2 the bars lie about 0.14 apart, so those 0.17 thick merge into a
            // disc, and the lower ones, 0.1 thick, leave gaps.
            brush.Flick(at - half, at, at + half, 0xFFFBF3CE, y < 0.2f ? 0.17f : 0.1f);
        }
    }
}
