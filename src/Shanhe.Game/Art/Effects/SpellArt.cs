/*
 * Holds the flipbooks for the great spells, most of them sized by the reach that EffectProfile
 * gives for the matching kind, so that picture and rule agree. ReachOf turns that reach into
 * drawing steps and Around makes the bounds from it. Taiji, Whirl, Aura and Snowflake are still
 * pictures that ignore t; GoldenBell repeats, while Frost, Blaze and Thunderbolt play once. Frost
 * and Blaze take their places from Scatter, which gives the same places for each moment, sorted so
 * that near shapes cover far ones.
 */
using System.Collections.Immutable;
using Shanhe.Core.Battle;
using Shanhe.Game.Art.Boards;
using static Shanhe.Game.Art.Effects.Easing;
using static Shanhe.Game.Art.Effects.EffectBrush;

namespace Shanhe.Game.Art.Effects;

/// <summary>The generals' great spells, each as wide as it reaches. The origin is on the ground.</summary>
static class SpellArt
{
    /// <summary>
    /// Against the default density of 0.84 this needs about half the pixels, since the saving
    /// counts in both directions.
    /// </summary>
    const float Coarse = 0.6f;

    /// <summary>
    /// These must stay above the flipbooks: static fields are set in the order of the text, and
    /// Around reads the reaches while the flipbooks are being built. Placed below, they would still
    /// be 0 then.
    /// </summary>
    static readonly float TaijiReach = ReachOf(EffectKind.Skill002), AuraReach = ReachOf(EffectKind.Skill004FuJia);
    static readonly float FrostReach = ReachOf(EffectKind.Skill005), FlameReach = ReachOf(EffectKind.Skill006);

    /// <summary>The eight trigrams in their order round the circle: a set bit is an unbroken line.</summary>
    static readonly ImmutableArray<int> Trigrams = [0b111, 0b110, 0b010, 0b100, 0b000, 0b001, 0b101, 0b011];

    /// <summary>
    /// The margin of 8 holds the rim: a ring of width 8 has a dark edge 12 wide, of which 6 lie
    /// outside the reach.
    /// </summary>
    public static readonly Flipbook Taiji = new(Around(TaijiReach + 8), 1, (brush, _) =>
    {
        brush.Disc(default, TaijiReach, Palette.Lacquer.WithAlpha(170));
        brush.Ring(TaijiReach, 8, Element.Gold);
        foreach (var (index, trigram) in Trigrams.Index())
        {
            using var side = brush.At(default, 45 * index);
            for (var line = 0; line < 3; line++)
            {
                // Bit 0 is the outermost line and each later one lies 15 steps nearer the middle.
                // So 0b110, the second sign, has its outer line broken.
                var y = 15 * line - 0.88f * TaijiReach;
                // The broken line is 17 + 14 + 17 = 48 wide, the same as the whole one.
                brush.Stroke((trigram >> line & 1) == 1 ? $"M-24 {y:F1}h48" : $"M-24 {y:F1}h17m14 0h17", Element.Gold.Light, 7);
            }
        }
        // The emblem is drawn with a radius of 100, which this makes 0.6 of the reach, inside the
        // trigrams.
        using var middle = brush.At(default, scale: TaijiReach * 0.006f);
        brush.Disc(default, 100, Palette.Text);
        // Dark right half with a bulge into the lower left and a hollow at the upper right. The
        // eyes follow, each in the colour opposite to the lobe round it.
        brush.Fill("M0-100A100 100 0 0 1 0 100A50 50 0 0 1 0 0A50 50 0 0 0 0-100Z", Palette.Ink);
        brush.Disc(new(0, -50), 15, Palette.Ink);
        brush.Disc(new(0, 50), 15, Palette.Text);
        brush.Ring(100, 6, Element.Gold);
    });

    /// <summary>The blades of wind over the taiji circle, which would otherwise be lost under a crowd.</summary>
    public static readonly Flipbook Whirl = new(Around(TaijiReach + 8), 1, (brush, _) =>
    {
        for (var blade = 0; blade < 3; blade++)
        {
            using var place = brush.At(default, 120 * blade, TaijiReach / 100);
            // Both fills share the outer arc and the tips; the second has its inner curve nearer
            // the rim, which leaves a bright edge on the blade.
            brush.Fill("M0-100A100 100 0 0 1 98 20Q84-74 0-100Z", Element.Gold.Body.WithAlpha(220));
            brush.Fill("M0-100A100 100 0 0 1 98 20Q94-78 0-100Z", Element.Gold.Core);
        }
    })
    { Density = Coarse };

    public static readonly Flipbook Aura = new(Around(AuraReach + 8), 1, (brush, _) =>
    {
        brush.Bubble(AuraReach, Element.Gold.Light);
        brush.Ring(AuraReach, 6, Element.Gold);
        brush.Ring(AuraReach - 32, 3, Element.Gold);
        for (var fret = 0; fret < 24; fret++)
        {
            // The extra 90 degrees turn the top of the pattern outwards. It stands 7 steps to
            // either side of its centre line, between the two rings that are 32 apart.
            using var side = brush.At(Polar(15 * fret, AuraReach - 17), 15 * fret + 90);
            brush.Stroke("M-14 7V-7H12V7H-5V0H4", Element.Gold.Edge, 3);
        }
    });

    /// <summary>A golden bell over the invulnerable general.</summary>
    public static readonly Flipbook GoldenBell = new(new(-84, -176, 84, 32), 6, (brush, t) =>
    {
        const string Bell = "M-72 2Q-58-20-58-80Q-58-148 0-150Q58-148 58-80Q58-20 72 2Q0 40-72 2Z";
        brush.Fill(Bell, Element.Gold.Light.WithAlpha((byte)(85 + 25 * Wave(t))));
        // The hanging loop is added for the strokes alone, so the tinted fill stays within the
        // bell.
        brush.Stroke(Bell + "M-11-151Q-12-168 0-168T11-151", Element.Gold.Edge, 7);
        brush.Stroke(Bell + "M-11-151Q-12-168 0-168T11-151", Element.Gold.Light, 4);
        brush.Stroke("M-64-16Q0 16 64-16M-50-118Q0-102 50-118", Element.Gold.Body, 3);
        brush.Stroke("M-46-48Q-50-116-22-134", Element.Gold.Core.WithAlpha(210), 5);
        for (var stud = -2; stud <= 2; stud++)
            brush.Disc(new(24 * stud, 10 - 2.4f * stud * stud), 3.5f, Element.Gold.Core);
        for (var glint = 0; glint < 3; glint++)
        {
            // The three glints are a third of a round apart and start again from the bottom, so t
            // = 1 gives the same picture as t = 0.
            var risen = (t + glint / 3f) % 1;
            brush.Star(new(56 * (glint - 1), -20 - 110 * risen), 14 * Swell(risen), Element.Gold);
        }
    })
    { Period = 0.9f };

    /// <summary>The ground that the frost covers.</summary>
    public static readonly Flipbook Snowflake = new(Around(FrostReach + 8), 1, (brush, _) =>
    {
        const string Arm = "M0 0V-92M-15-84L0-70L15-84M-22-64L0-46L22-64M-13-23H13";
        brush.Bubble(FrostReach, Element.Ice.Body);
        brush.Ring(FrostReach, 6, Element.Ice);
        // The colours are the outer loop so that the wide strokes of all six arms lie under the
        // pale ones; otherwise a later arm would cover the cores where they meet.
        foreach (var (color, width) in new[] { (Element.Ice.Body, 7), (Element.Ice.Core, 3) })
        {
            for (var arm = 0; arm < 6; arm++)
            {
                using var side = brush.At(default, 60 * arm, FrostReach / 100);
                brush.Stroke(Arm, color, width);
            }
        }
    })
    { Density = Coarse };

    public static readonly Flipbook Frost = new(Around(FrostReach + 30, headroom: 44), 10, (brush, t) =>
    {
        brush.Opacity = FadeAfter(t, 0.72f);
        foreach (var (foot, outward, size) in Scatter(FrostReach, inner: 7, outer: 15))
        {
            // The inner round starts to grow at about 0.11 and the outer at 0.22, so the frost
            // spreads from the middle.
            var height = 78 * size * Rush(Phase(t, 0.25f * outward, 0.25f * outward + 0.2f));
            // Crystals lean away from the middle, a degree for every 7 steps. The smaller
            // companion leans 28 degrees more and is drawn first, behind the main one.
            brush.Crystal(foot + new SKPoint(9, 0), height * 0.55f, foot.X / 7 + 28);
            brush.Crystal(foot, height, foot.X / 7);
            brush.Star(foot - new SKPoint(0, 70 * t + 20), 12 * Swell(Phase(t, 0.45f * size, 1)), Element.Ice);
        }
    })
    { Density = Coarse };

    /// <summary>Sweeps from west to east.</summary>
    public static readonly Flipbook Blaze = new(Around(FlameReach + 34, headroom: 80), 10, (brush, t) =>
    {
        brush.Opacity = FadeAfter(t, 0.6f);
        brush.Glow(default, FlameReach * 1.3f, Element.Fire.Body.WithAlpha(190));
        brush.Ring(FlameReach * Rush(Phase(t, -0.05f, 0.4f)), 7, Element.Fire);
        // The fade is for the glow and ring on the ground; the flames go by their changing height
        // instead.
        brush.Opacity = 1;
        foreach (var (foot, outward, size) in Scatter(FlameReach, inner: 4, outer: 9))
        {
            // At 0.88 of the reach a flame starts near -0.01 in the west and 0.21 in the east, and
            // the eastern one still ends by about 0.99.
            var start = 0.1f + 0.13f * foot.X / FlameReach;
            brush.Flame(foot, (190 - 110 * outward) * size * Swell(Phase(t, start, start + 0.78f)), 3 * t + 7 * size, turn: 10);
        }
        brush.Sparks(new(0, -70), 120, 12, t, Element.Fire);
    })
    { Density = Coarse };

    public static readonly Flipbook Thunderbolt = new(new(-84, -400, 84, 36), 9, (brush, t) =>
    {
        // The seed changes five times as t runs from 0 to 1, so a bolt may keep its shape for more
        // than one frame.
        var (seed, sky, struck) = ((int)(t * 5), new SKPoint(0, -336), Phase(t, 0.2f, 1));
        brush.Opacity = FadeAfter(t, 0.6f);
        if (struck > 0)
        {
            brush.Glow(new(0, -30), 64, Element.Storm.Body.WithAlpha(190));
            brush.Ring(58 * Rush(struck), 6, Element.Storm, squash: 0.5f);
            // The branches swap sides with the seed: even ones end at -60 and 50, odd ones at 60
            // and -50.
            brush.Lightning(new(0, -240), new(seed % 2 * 120 - 60, -130), 4, seed);
            brush.Lightning(new(0, -160), new(50 - seed % 2 * 100, -60), 3, seed + 9);
        }
        // The lower end comes down from the cloud: with the phase at 0.5 it is at -168, and at 1
        // it is on the ground. The bolt then thins from 12 to 4.
        brush.Lightning(sky, new(0, sky.Y * (1 - Phase(t, -0.05f, 0.25f))), 12 - 8 * struck, seed);
        brush.Star(new(0, -14), 48 * Swell(Phase(t, 0.15f, 0.7f)), Element.Storm, points: 7, waist: 0.4f);
        // Cloud fades through its own veil, and Opacity would count in both the veil and the
        // fills. The cloud comes last to hide the top of the bolt.
        brush.Opacity = 1;
        using var flat = brush.At(sky, squash: 0.55f);
        brush.Cloud(default, 68, 0.2f + 0.8f * t * t, Element.Shadow);
    })
    { Density = Coarse };

    static float ReachOf(EffectKind kind) => EffectProfile.Of(kind).Reach * Flipbook.StepsPerUnit;

    /// <summary>
    /// Headroom is added at the top alone, where y is negative, for what stands up from the far
    /// rim.
    /// </summary>
    static SKRect Around(float radius, float headroom = 0) => new(-radius, -radius - headroom, radius, radius);

    /// <summary>Two uneven rounds of places within a reach, the farthest from the eye first.</summary>
    static IEnumerable<(SKPoint Foot, float Outward, float Size)> Scatter(float reach, int inner, int outer)
    {
        // Fresh dice with the same seeds for each call, so places do not jump between frames.
        // Changing the order of the rolls below would move them.
        var dice = new Dice(inner, outer, 6);
        return new[] { (Count: inner, Outward: 0.45f), (Count: outer, Outward: 0.88f) }
            .SelectMany(round => Enumerable.Range(0, round.Count).Select(index => (
                Foot: Polar(360f * index / round.Count + dice.Spread(9), reach * (round.Outward + dice.Spread(0.07f))),
                round.Outward,
                Size: dice.Between(0.7f, 1.1f))))
            .OrderBy(place => place.Foot.Y);
    }
}
