/*
 * Paints plants, stones, ice and glowing cracks for open ground, each as a function of a brush, a
 * size and dice. Tuft, Flowers and Dune take colours and hand back such a function; the others are
 * one themselves. Y grows downwards from the ground, so heights are negative. Parts are painted
 * from back to front, and dice are drawn in the order of the code, so a draw added or moved
 * changes the shapes after it.
 */
namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>The small things on open ground.</summary>
static class Undergrowth
{
    public static Drawing Tuft(uint color) => (brush, size, dice) =>
    {
        // The dice go by reference so that the second clump carries on from the draws of the
        // first. Width only sets the clumps apart; the blades' reach comes from the height.
        Blades(brush, new Vector2(-size.X * 0.2f, 0), size.Y, color, ref dice);
        Blades(brush, new Vector2(size.X * 0.4f, dice.Spread(0.12f)), size.Y * 0.65f, color, ref dice);
    };

    public static Drawing Flowers(params uint[] colors) => (brush, size, dice) =>
    {
        var color = dice.Pick(colors);
        for (var i = 0; i < 7; i++)
        {
            var at = size * new Vector2(dice.Spread(0.5f), -dice.Next());
            brush.Oval(at + new Vector2(0.01f, 0.045f), 0.06f, 0.03f, 0xA05C7C44);
            brush.Dot(at, dice.Between(0.03f, 0.048f), color);
        }
    };

    /// <summary>A crest with its lit side and its lee.</summary>
    public static Drawing Dune(uint lit, uint lee) => (brush, size, dice) =>
    {
        var top = new Vector2(dice.Spread(0.15f) * size.X, -size.Y);
        var skyline = Curves.Through([new(-size.X / 2, 0), new(top.X - size.X * 0.2f, -size.Y * 0.62f), top,
            new(top.X + size.X * 0.2f, -size.Y * 0.55f), new(size.X / 2, 0)], 0.08f);
        // The crest bends left, then right, and ends on the ground: with a size of (2, 1) and the
        // top at x 0 it passes (-0.06, -0.65) and (0.14, -0.35) to (0, 0).
        var crest = Curves.Through(
            [top, top + size * new Vector2(-0.03f, 0.35f), top + size * new Vector2(0.07f, 0.65f), top + size * new Vector2(0, 1)], 0.08f);
        brush.Fill(skyline, Brush.Fade(top.Y, 0, (0, lit), (1, Brush.Faded(lit, 0))));
        // The lee's outline runs past the right foot of the dune, and the clip cuts it to the
        // skyline.
        using (brush.Inside(skyline))
            brush.Fill([.. crest, new(size.X, 0), new(size.X, top.Y)], Brush.Fade(top.Y, 0, (0, lee), (1, Brush.Faded(lee, 0))));
        brush.Taper(skyline, lee, 0.035f);
    };

    public static void Reeds(Brush brush, Vector2 size, Dice dice)
    {
        for (var i = -3; i <= 3; i++)
        {
            var (root, tip) = (new Vector2(i * 0.06f, dice.Spread(0.04f)), size * new Vector2(i * 0.13f + 0.1f, -dice.Between(0.6f, 1)));
            brush.Flick(root, Vector2.Lerp(root, tip, 0.5f) - new Vector2(0.04f, 0), tip, 0xFF4C7044, 0.035f);
            // Odd stems carry a head, four of the seven. The test is against 0 because -3 % 2 is
            // -1 in C#.
            if (i % 2 != 0)
                brush.Line([tip, tip + new Vector2(0.04f, -0.08f)], 0xFFB08850, 0.05f);
        }
    }

    public static void Stones(Brush brush, Vector2 size, Dice dice)
    {
        brush.Oval(new Vector2(0.08f, 0), size.X * 0.55f, 0.08f, Brush.Shadow);
        foreach (var (x, share) in (ReadOnlySpan<(float, float)>)[(-0.1f, 1), (0.3f, 0.55f)])
        {
            // The smaller stone stands 0.027 lower, and is painted second so that it lies in front
            // of the larger.
            var foot = new Vector2(x * size.X, 0.06f * (1 - share));
            Vector2[] corners = [new(-0.36f, 0), new(-0.3f, -dice.Between(0.5f, 0.8f)), new(dice.Spread(0.1f), -1),
                new(0.27f, -dice.Between(0.5f, 0.8f)), new(0.38f, 0), new(0.05f, 0.08f)];
            var stone = Array.ConvertAll(corners, corner => foot + corner * size * share);
            brush.Inked(stone, 0xFF85897C, 0xFF45443A);
            brush.Fill([stone[0], stone[1], stone[2], Vector2.Lerp(stone[2], stone[5], 0.6f)], 0xFFB9B9A2);
        }
    }

    public static void IceSpire(Brush brush, Vector2 size, Dice dice)
    {
        brush.Oval(new Vector2(0.1f, 0), size.X * 0.55f, 0.12f, 0x40507898);
        foreach (var (x, share) in (ReadOnlySpan<(float, float)>)[(0, 1), (-0.28f, 0.6f), (0.27f, 0.48f)])
        {
            var foot = new Vector2(x * size.X * 0.7f, 0.1f * (1 - share));
            var tip = foot + size * new Vector2(x + dice.Spread(0.08f), -share);
            // The half width leaves out the share, so the lower spires are as broad as the tall
            // one.
            var (shoulder, half) = (Vector2.Lerp(foot, tip, 0.72f), new Vector2(size.X * 0.17f, 0));
            brush.Inked([foot - half * 0.7f, shoulder - half, tip, shoulder + half, foot + half * 0.7f], 0xFF7DB6D6, 0xFF35587A);
            brush.Fill([foot - half * 0.6f, shoulder - half * 0.85f, tip, foot], 0xFFDDF2F6);
        }
    }

    /// <summary>A crack with fire in it.</summary>
    public static void Embers(Brush brush, Vector2 size, Dice dice)
    {
        List<Vector2> crack = [];
        for (var i = 0; i <= 6; i++)
            crack.Add(size * new Vector2(i / 6f - 0.5f, -0.5f + dice.Spread(0.3f)));
        brush.Glow(new Vector2(0, -size.Y / 2), size.X * 0.6f, size.Y * 0.7f, 0x38FF6A20);
        // The bright line follows the same points over this wider dark one, which stays visible as
        // a rim.
        brush.Taper(crack, 0xFF3A2622, 0.14f);
        brush.Taper(crack, 0xFFFF9A34, 0.055f);
    }

    static void Blades(Brush brush, Vector2 root, float height, uint color, ref Dice dice)
    {
        for (var i = -2; i <= 2; i++)
        {
            // Outer blades rise less: at i = 2 by 0.43 to 0.78 of the height, against 0.75 to 1.1
            // in the middle.
            var reach = new Vector2(i * 0.32f + dice.Spread(0.1f), -dice.Between(0.75f, 1.1f) + 0.16f * Math.Abs(i)) * height;
            var from = root + new Vector2(i * 0.03f, 0);
            brush.Flick(from, from + reach * new Vector2(0.3f, 0.55f), from + reach, color, 0.032f);
        }
    }
}
