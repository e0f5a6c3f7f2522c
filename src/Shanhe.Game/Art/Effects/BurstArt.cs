/*
 * Builds the flipbooks of blows and blasts, each from its bounds, a count of frames and a function
 * that paints the moment t. EffectAtlas finds them by reflection and casts every public static
 * field here to Flipbook, so a public field of another type would throw. It paints frame n at (n +
 * 0.5) / frames, in a parallel loop, so a painter must depend on nothing that another changes.
 * BombBlast and MeteorBlast share Explosion.
 */
using Shanhe.Game.Art.Boards;
using static Shanhe.Game.Art.Effects.Easing;
using static Shanhe.Game.Art.Effects.EffectBrush;

namespace Shanhe.Game.Art.Effects;

/// <summary>Hits and explosions. The origin is on the ground.</summary>
static class BurstArt
{
    static readonly SKPoint Chest = new(0, -36);

    public static readonly Flipbook Spark = new(new(-36, -72, 36, 0), 6, (brush, t) =>
    {
        brush.Sparks(Chest, 32, 6, t, Element.Gold);
        // The star starts at Swell(0.25), about 0.71 of its full size, peaks at t = 1/3 and
        // shrinks to nothing at 1.
        brush.Star(Chest, 24 * Swell(0.25f + 0.75f * t), Element.Gold, turn: 20);
    });

    public static readonly Flipbook ColdHit = new(new(-58, -94, 58, 22), 8, (brush, t) =>
    {
        brush.Opacity = FadeAfter(t, 0.6f);
        for (var index = 0; index < 7; index++)
            brush.Crystal(Chest + Polar(index * 51 + 10, 6 + 34 * Rush(t)), (24 + index % 2 * 8) * (1 - 0.7f * t), index * 51 + 100);
        // The phase starts before 0 so that the star is already open in the first frame; it peaks
        // at t = 0.2 and is gone from 0.6.
        brush.Star(Chest, 38 * Swell(Phase(t, -0.2f, 0.6f)), Element.Ice);
    });

    public static readonly Flipbook HotHit = new(new(-52, -100, 52, 16), 8, (brush, t) =>
    {
        brush.Sparks(Chest, 48, 7, t, Element.Fire);
        brush.Cloud(Chest - new SKPoint(0, 16 * t), 30, t, Element.Fire);
        brush.Star(Chest, 36 * Swell(Phase(t, -0.2f, 0.45f)), Element.Fire, points: 7, waist: 0.5f);
    });

    public static readonly Flipbook Splash = new(new(-42, -72, 42, 12), 8, (brush, t) =>
    {
        brush.Flame(new(-17, -14 * t), 40 * Swell(t), t, turn: -14);
        brush.Flame(new(17, -18 * t), 44 * Swell(t), t + 0.3f, turn: 14);
        brush.Flame(new(0, 4 - 10 * t), 64 * Swell(MathF.Sqrt(t)), 2 * t);
    });

    public static readonly Flipbook CriticalSlash = new(new(-100, -150, 100, 50), 8, (brush, t) =>
    {
        const string Blade = "M-92 10Q0-42 92 10Q0-12-92 10Z";
        var center = new SKPoint(0, -50);
        brush.Opacity = FadeAfter(t, 0.6f);
        brush.Glow(center, 70, Element.Blood.Body.WithAlpha(150));
        brush.Sparks(center, 92, 11, t, Element.Blood);
        // The second stroke starts 0.2 later: in the first frame, at t = 0.0625, the first has
        // reached 0.76 and the second is still at 0.
        foreach (var (turn, start) in new[] { (42, -0.05f), (-38, 0.15f) })
        {
            using var stroke = brush.At(center, turn, Rush(Phase(t, start, start + 0.3f)));
            brush.Fill(Blade, Element.Blood.Body, Element.Blood.Edge);
            brush.Fill("M-74 2Q0-34 74 2Q0-19-74 2Z", Element.Blood.Core);
        }
        brush.Star(center - new SKPoint(0, 14), 40 * Swell(Phase(t, 0.1f, 0.8f)), Element.Gold);
    });

    public static readonly Flipbook BombBlast = new(new(-72, -112, 72, 46), 10, (brush, t) => Explosion(brush, t, 53));

    public static readonly Flipbook MeteorBlast = new(new(-90, -150, 90, 56), 11, (brush, t) =>
    {
        Explosion(brush, t, 65);
        brush.Opacity = 1;
        for (var index = 0; index < 5; index++)
        {
            var height = (44 + index % 2 * 16) * Swell(t);
            brush.Flame(Polar(10 + 40 * index, 52 * Rush(t), 0.6f), height, 2 * t + index / 3f, 24 - 12 * index);
        }
    });

    public static readonly Flipbook IceBlast = new(new(-100, -130, 100, 56), 11, (brush, t) =>
    {
        brush.Opacity = FadeAfter(t, 0.6f);
        brush.Ring(65 * Rush(Phase(t, -0.1f, 0.5f)), 8 - 5 * t, Element.Ice, squash: 0.75f);
        var grown = Rush(Phase(t, -0.05f, 0.3f));
        // Outermost first, so that the taller inner spikes cover them: fully grown, 56 at the
        // sides and 104 in the middle.
        foreach (var spike in new[] { -3, 3, -2, 2, -1, 1, 0 })
            brush.Crystal(new(11 * spike, 10 - 3 * Math.Abs(spike)), (104 - 16 * Math.Abs(spike)) * grown, 19 * spike);
        // The same seed in each frame gives a chip the same throw, so that it flies on smoothly
        // instead of jumping about.
        var dice = new Dice(0, 0, 5);
        for (var chip = 0; chip < 8; chip++)
            brush.Crystal(new(dice.Spread(82) * t, -20 - dice.Between(40, 90) * Swell(0.85f * t)), 18, 400 * t + 70 * chip);
        brush.Star(Chest, 66 * Swell(Phase(t, -0.1f, 0.35f)), Element.Ice, points: 6);
    });

    static void Explosion(EffectBrush brush, float t, float reach)
    {
        var heart = new SKPoint(0, -reach * (0.4f + 0.45f * t));
        // This fade is for the glow and the ring alone; full opacity is set again before the
        // clouds.
        brush.Opacity = FadeAfter(t, 0.4f);
        using (brush.At(default, squash: 0.7f))
            brush.Glow(default, reach, Palette.Ink.WithAlpha(170));
        brush.Ring(reach * Rush(Phase(t, -0.1f, 0.5f)), 7 - 5 * t, Element.Fire, squash: 0.72f);
        brush.Opacity = 1;
        // Smoke goes under the fire and outlasts it: with ten frames it first shows in the third,
        // at t = 0.25, while the fire's phase ends at 0.75.
        if (t > 0.2f)
            brush.Cloud(heart - new SKPoint(0, 8), reach, Phase(t, 0.15f, 1), Element.Smoke);
        brush.Cloud(heart, reach * 0.9f, Phase(t, 0, 0.75f), Element.Fire);
        brush.Sparks(heart, reach * 1.2f, 9, t, Element.Fire);
        brush.Star(heart, reach * Swell(Phase(t, -0.12f, 0.32f)), Element.Fire, points: 9, waist: 0.5f);
    }
}
