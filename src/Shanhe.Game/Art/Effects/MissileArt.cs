/*
 * Holds the flipbooks for arrows, bolts, bombs and falling rocks, with the origin near the head
 * and the tail towards negative x. Arrow, CrossbowBolt and Landfall are single still frames whose
 * painters ignore t; Bomb sets its own Period, and the rest come from Flying, which gives them a
 * short loop. Painters usually lay down a glow, then the trail or flame, then the solid body, so
 * that the body stays readable. Shaft and Motes are shared by several of them. The left bound must
 * leave room for the tail.
 */
using Shanhe.Game.Art.Boards;
using static Shanhe.Game.Art.Effects.Easing;
using static Shanhe.Game.Art.Effects.EffectBrush;

namespace Shanhe.Game.Art.Effects;

/// <summary>What flies or falls. All of it points east.</summary>
static class MissileArt
{
    const float Flicker = 0.24f;

    static readonly SKColor Wood = new(0xFFD9B06A), Steel = new(0xFFE9EEF2), Iron = new(0xFF3B3D48);

    public static readonly Flipbook Arrow = new(new(-54, -9, 16, 9), 1, (brush, _) =>
    {
        // At 0.82 the streak ends near -51 and the tip near 11.5, inside the bounds of -54 and 16.
        using var smaller = brush.At(default, scale: 0.82f);
        brush.Fill("M-62 0L-20-3V3Z", SKColors.White.WithAlpha(130));
        Shaft(brush, Steel, Palette.Text);
    });

    public static readonly Flipbook FireArrow = Flying(new(-50, -22, 30, 22), (brush, t) =>
    {
        brush.Glow(new(4, 0), 21, Element.Fire.Body.WithAlpha(150));
        Shaft(brush, Steel, Element.Blood.Body);
        // A flame stands upright by itself; -90 degrees lays it westward, so it streams from x =
        // 17 back to -25.
        brush.Flame(new(17, 0), 42, t, turn: -90);
    });

    public static readonly Flipbook MagicBolt = Flying(new(-58, -24, 24, 24), (brush, t) =>
    {
        brush.Glow(default, 23, Element.Spirit.Body.WithAlpha(190));
        brush.Flame(new(11, 0), 46, t, turn: -90, Element.Spirit);
        brush.Star(new(-38 - 12 * t, 8 * Wave(t)), 6, Element.Spirit);
    });

    public static readonly Flipbook Fireball = Flying(new(-84, -40, 40, 40), (brush, t) =>
    {
        brush.Glow(default, 39, Element.Fire.Body.WithAlpha(170));
        brush.Flame(new(22, 0), 88, t, turn: -90);
        Motes(brush, 76, 20, t, Element.Fire);
    });

    public static readonly Flipbook Bomb = new(new(-32, -32, 32, 32), 8, (brush, t) =>
    {
        // A whole turn for each round, so the end meets the start. The bounds are square about the
        // middle because the spark, some 21 steps out with a radius near 9, sweeps round in every
        // direction.
        using var tumbling = brush.At(default, 360 * t);
        brush.Stroke("M0-10Q0-19 6-20", Palette.Ink, 4);
        brush.Disc(default, 13, Palette.Ink);
        brush.Disc(default, 11, Iron);
        brush.Stroke("M-10 2Q0 8 10 2", Element.Blood.Body, 3.5f);
        brush.Disc(new(-4, -4), 3, Steel);
        brush.Star(new(7, -20), 8 + Wave(2 * t), Element.Fire, points: 6, waist: 0.5f);
    })
    { Period = 0.5f };

    public static readonly Flipbook CrossbowBolt = new(new(-112, -14, 26, 14), 1, (brush, _) =>
    {
        brush.Trail(110, 15, Element.Gold);
        // Set after the trail, so that it enlarges the bolt and leaves the trail at its 110 steps.
        using var larger = brush.At(default, scale: 1.4f);
        Shaft(brush, Steel, Element.Blood.Body);
    });

    public static readonly Flipbook ThunderDash = Flying(new(-220, -84, 76, 84), (brush, t) =>
    {
        // The bolts change shape as t moves on: at 0.25 the strands use seeds 9, 10 and 11, at 0.5
        // they use 19, 20 and 21, so no strand repeats another.
        var seed = (int)(t * 40);
        brush.Glow(default, 74, Element.Storm.Body.WithAlpha(170));
        brush.Trail(215, 64, Element.Storm);
        // The outer strands end 50 steps short of the middle one, which gives the wake a pointed
        // tail.
        for (var strand = -1; strand <= 1; strand++)
            brush.Lightning(new(20, 44 * strand), new(-200 + 50 * Math.Abs(strand), 34 * strand), 5, seed + strand);
        brush.Fill("M-22-70Q48-52 68 0Q48 52-22 70Q22 40 26 0Q22-40-22-70Z", Element.Storm.Body, Element.Storm.Edge);
        brush.Fill("M-6-62Q48-44 63 0Q48 44-6 62Q38 36 42 0Q38-36-6-62Z", Element.Storm.Core);
    });

    public static readonly Flipbook SunsetArrow = Flying(new(-190, -60, 60, 60), (brush, t) =>
    {
        brush.Glow(default, 59, Element.Blood.Body.WithAlpha(200));
        brush.Trail(188, 44, Element.Fire);
        // The two flames lean 28 degrees to either side of due west, and the second is half a
        // round ahead so that they do not sway together.
        brush.Flame(new(8, -8), 78, t, turn: -62);
        brush.Flame(new(8, 8), 78, t + 0.5f, turn: -118);
        // With 12 points a turn of 30 degrees brings the star back to the same picture, so the
        // loop has no jump.
        brush.Star(new(8, 0), 36, Element.Fire, points: 12, waist: 0.66f, turn: 30 * t);
        Motes(brush, 175, 26, t, Element.Fire);
        using var larger = brush.At(new(18, 0), scale: 2.3f);
        Shaft(brush, Element.Gold.Light, Element.Blood.Body);
    });

    public static readonly Flipbook IceArrow = Flying(new(-130, -32, 40, 32), (brush, t) =>
    {
        brush.Glow(new(6, 0), 31, Element.Ice.Body.WithAlpha(170));
        brush.Trail(128, 22, Element.Ice);
        // The two small spikes point back, 35 degrees to either side of west, like feathers. The
        // long one is turned east, and its tip comes to -26 + 62 = 36.
        brush.Crystal(new(-22, 0), 30, -55);
        brush.Crystal(new(-22, 0), 30, -125);
        brush.Crystal(new(-26, 0), 62, 90);
        Motes(brush, 120, 16, t, Element.Ice);
    });

    public static readonly Flipbook LightArrow = Flying(new(-290, -44, 52, 44), (brush, t) =>
    {
        brush.Glow(new(6, 0), 43, Element.Gold.Body.WithAlpha(190));
        brush.Trail(288, 40, Element.Gold);
        Motes(brush, 250, 24, t, Element.Gold);
        // Head, shaft and feathers are one outline here, so Shaft is not used. The pale core is
        // drawn over it.
        brush.Fill("M48 0L-14-22L0-4H-70L-98-16L-86 0L-98 16L-70 4H0L-14 22Z", Element.Gold.Light, Element.Gold.Edge);
        brush.Fill("M42 0L0-13L8-1.5H-80V1.5H8L0 13Z", Element.Gold.Core);
    });

    public static readonly Flipbook Meteor = Flying(new(-170, -64, 64, 64), (brush, t) =>
    {
        brush.Glow(default, 63, Element.Fire.Body.WithAlpha(180));
        // Drawn before the rock, which hides the foot of the flame at x = 38 and leaves the tail
        // reaching to -132.
        brush.Flame(new(38, 0), 170, t, turn: -90);
        Motes(brush, 160, 40, t, Element.Fire);
        brush.Fill("M30-6L20-23L-2-28L-21-17L-26 5L-14 24L9 27L26 15Z", Element.Smoke.Edge, Element.Fire.Edge);
        brush.Fill("M-2-26L-19-16L-24 4L-8 6L4-8Z", Element.Smoke.Body);
        brush.Stroke("M28-5L12 0L4-9L6-24M12 0L4 12L9 25M4 12L-12 14", Element.Fire.Light, 3);
    });

    public static readonly Flipbook IceRock = Flying(new(-160, -56, 60, 56), (brush, t) =>
    {
        brush.Glow(default, 55, Element.Ice.Body.WithAlpha(160));
        brush.Trail(158, 62, Element.Ice);
        Motes(brush, 150, 34, t, Element.Ice);
        // The whole rock comes first with its outline; the paler fills then cover parts of it.
        // They meet at the corner -4, 2, where the ridges stroked last also cross, so that point
        // must move in all of them.
        brush.Fill("M54 0L14-32L-22-34L-42-10L-36 22L-6 36L22 26Z", Element.Ice.Body, Element.Ice.Edge);
        brush.Fill("M54 0L-4 2L-42-10L-36 22L-6 36L22 26Z", Element.Ice.Light);
        brush.Fill("M-4 2L-42-10L-36 22L-6 36Z", Element.Ice.Core);
        brush.Stroke("M14-32L-4 2L-22-34M-4 2L22 26", Element.Ice.Core, 1.5f);
    });

    /// <summary>Lies on the ground where something is about to fall, and is as wide as its blast.</summary>
    public static readonly Flipbook Landfall = new(new(-72, -54, 72, 54), 1, (brush, _) =>
    {
        // Squashed to 0.75, the circle of 65 is about 49 high to either side, within the bound of
        // 54.
        using var ground = brush.At(default, squash: 0.75f);
        brush.Glow(default, 60, Palette.Ink.WithAlpha(130));
        brush.Circle(65, Palette.Ink.WithAlpha(120), 3);
    });

    /// <summary>
    /// Four frames in 0.24 seconds, about 0.06 seconds for a frame. What a painter does with t
    /// should therefore join up between 1 and 0.
    /// </summary>
    static Flipbook Flying(SKRect bounds, Action<EffectBrush, float> paint) => new(bounds, 4, paint) { Period = Flicker };

    /// <summary>
    /// Runs from -39 at the feathers to 14 at the tip, with the origin just behind the head.
    /// Callers enlarge it through At, which scales the outlines as well.
    /// </summary>
    static void Shaft(EffectBrush brush, SKColor head, SKColor feathers)
    {
        brush.Fill("M-34-1H4V1H-34Z", Wood, Palette.Ink);
        brush.Fill("M-25 0L-31-4H-39L-35 0L-39 4H-31Z", feathers, Palette.Ink);
        brush.Fill("M14 0L2-4L4 0L2 4Z", head, Palette.Ink);
    }

    /// <summary>Glints that drop behind.</summary>
    static void Motes(EffectBrush brush, float length, float spread, float t, Element element)
    {
        const int Count = 5;
        // Seeded by the length and not by t, so a glint keeps its height while it drifts back.
        var dice = new Dice((int)length, 0, 4);
        for (var index = 0; index < Count; index++)
        {
            // The glints are a fifth of the way apart and wrap round: at t = 0.5 they stand at
            // 0.5, 0.7, 0.9, 0.1 and 0.3. For a length of 100 they run from -30 to -100 while
            // shrinking from 9 to 4.
            var behind = (t + (float)index / Count) % 1;
            brush.Star(new(-length * (0.3f + 0.7f * behind), dice.Spread(spread)), 9 - 5 * behind, element);
        }
    }
}
