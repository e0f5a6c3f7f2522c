/*
 * Draws the shapes that the flipbook painters share, as extension methods on EffectBrush. Most
 * shapes are laid out in a fixed frame of their own, which At moves, turns and scales into place
 * until its using scope ends. Layers go down from dark and wide to pale and narrow, so the order
 * of the calls is what makes the rim and the bright core. Chance comes from Dice seeded by the
 * arguments, so that the same call repeats the same picture.
 */
using Shanhe.Game.Art.Boards;
using static Shanhe.Game.Art.Effects.Easing;
using static Shanhe.Game.Art.Effects.EffectBrush;

namespace Shanhe.Game.Art.Effects;

/// <summary>The flames, crystals, clouds and sparks that many effects share.</summary>
static class Flourishes
{
    /// <summary>A tongue of flame standing on a point.</summary>
    public static void Flame(this EffectBrush brush, SKPoint foot, float height, float flicker, float turn = 0, Element? element = null)
    {
        // The tongue is 100 high with its foot at 0, so height / 100 scales it, outline included.
        // Sway moves the tip and the curves beside it while the foot stays put.
        var (shades, sway) = (element ?? Element.Fire, 13 * Wave(flicker));
        var tongue = $"M0 0C-30 0-34-28-22-52Q-19-42-13-40C-18-66 {sway - 8:F1}-76 {sway:F1}-100"
            + $"C{sway + 4:F1}-76 18-70 15-46Q22-50 23-60C36-30 30 0 0 0Z";
        using var place = brush.At(foot, turn, height / 100);
        brush.Fill(tongue, shades.Body, shades.Edge);
        // Nested in the first placing, so the scales are shares of the whole flame: at height 50
        // the inner tongues are 35 and 19 high.
        using (brush.At(new(0, -2), scale: 0.7f))
            brush.Fill(tongue, shades.Light);
        using (brush.At(new(0, -4), scale: 0.38f))
            brush.Fill(tongue, shades.Core);
    }

    /// <summary>A spike of ice growing from a point.</summary>
    public static void Crystal(this EffectBrush brush, SKPoint foot, float height, float turn)
    {
        // The spike is 70 high and reaches 4 below its point. The lighter fills reuse corners of
        // the first one, so a change to the outline must be made in them too.
        using var place = brush.At(foot, turn, height / 70);
        brush.Fill("M0 4L-9-2L-13-42L0-70L12-38L9-2Z", Element.Ice.Body, Element.Ice.Edge);
        brush.Fill("M0 4L-9-2L-13-42L0-70L1-36Z", Element.Ice.Light);
        brush.Fill("M-13-42L0-70L1-36Z", Element.Ice.Core);
    }

    /// <summary>
    /// Corners alternate between the full radius and waist times it, beginning straight up: 4
    /// points give 8 corners, 45 degrees apart.
    /// </summary>
    public static void Star(
        this EffectBrush brush, SKPoint center, float radius, Element element, int points = 4, float waist = 0.3f, float turn = 0)
    {
        SKPoint[] corners =
            [.. Enumerable.Range(0, 2 * points).Select(index => Polar(180f * index / points - 90, index % 2 == 0 ? 20 : 20 * waist))];
        // The corners lie on a radius of 20, hence the divisor. Small stars get the dark edge to
        // stand out; from 20 up the softer body colour is enough.
        using (brush.At(center, turn, radius / 20))
            brush.Fill(corners, element.Light, radius < 20 ? element.Edge : element.Body);
        // The same corners over 34 make a core of 20/34, about 0.59 of the star.
        using (brush.At(center, turn, radius / 34))
            brush.Fill(corners, element.Core);
    }

    /// <summary>A wave running out over the ground, or the rim of a spell.</summary>
    public static void Ring(this EffectBrush brush, float radius, float width, Element element, float squash = 1)
    {
        using var ground = brush.At(default, squash: squash);
        brush.Circle(radius, element.Edge.WithAlpha(170), width * 1.5f);
        brush.Circle(radius, element.Body, width);
        brush.Circle(radius, element.Core, width * 0.35f);
    }

    /// <summary>Streaks flying apart.</summary>
    public static void Sparks(this EffectBrush brush, SKPoint center, float reach, int count, float t, Element element)
    {
        var dice = new Dice(count, (int)reach, 1);
        for (var index = 0; index < count; index++)
        {
            // With 12 sparks the even step is 30 degrees, which the dice then disturb. The seed
            // leaves out t, so a spark keeps its direction from frame to frame.
            var (angle, far) = (360f * index / count + dice.Spread(16), reach * dice.Between(0.7f, 1));
            SKPoint[] streak = [center + Polar(angle, far * (0.2f + 0.8f * t)), center + Polar(angle, far * (0.3f + 0.7f * Rush(t)))];
            brush.Stroke(streak, element.Body, 5.5f - 3 * t);
            brush.Stroke(streak, element.Core, 2.5f - 1.5f * t);
        }
    }

    /// <summary>A curling cloud that swells and thins away.</summary>
    public static void Cloud(this EffectBrush brush, SKPoint center, float reach, float t, Element element)
    {
        const string Billows = "M-34 22A15 15 0 0 1-42-6A16 16 0 0 1-24-27A19 19 0 0 1 10-33A16 16 0 0 1 35-16A15 15 0 0 1 40 13"
            + "A15 15 0 0 1 17 29A17 17 0 0 1-10 31A15 15 0 0 1-34 22Z";
        // The veil must open before the fills and close after them, because the billows overlap
        // and would show through one another if they faded singly.
        using var veil = brush.Veiled(FadeAfter(t, 0.45f));
        using var place = brush.At(center, 24 * t - 12, reach / 50 * Rush(Phase(t, -0.1f, 0.8f)));
        brush.Fill(Billows, element.Body, element.Edge);
        using (brush.At(new(-4, -7), 20, 0.74f))
            brush.Fill(Billows, element.Light);
        using (brush.At(new(-8, -12), -30, 0.42f * (1 - t)))
            brush.Fill(Billows, element.Core);
        brush.Stroke("M17 29C4 24 6 8 17 9C25 10 24 20 17 18M-34 22C-40 8-24 0-19 9C-17 15-24 17-26 13", element.Edge, 2);
        brush.Stroke("M35-16C30-4 14-6 16-15C17-20 24-19 23-15", element.Body, 2);
    }

    /// <summary>A jagged bolt; each seed gives another.</summary>
    public static void Lightning(this EffectBrush brush, SKPoint from, SKPoint to, float width, int seed)
    {
        var dice = new Dice(seed, 0, 3);
        var way = to - from;
        // A longer bolt gets more bends: a length of 336 gives 3 + 7 = 10 stretches and 11 points.
        var bends = 3 + (int)(way.Length / 45);
        var points = new SKPoint[bends + 1];
        for (var index = 0; index <= bends; index++)
        {
            var along = (float)index / bends;
            // Both ends get 0, so the bolt starts and lands exactly where asked. Between them odd
            // points go to one side and even ones to the other, by a share of the bolt's length
            // that shrinks as bends are added.
            var aside = index % bends == 0 ? 0 : (index % 2 * 2 - 1) * dice.Between(0.1f, 0.7f) / bends;
            points[index] = from + new SKPoint(way.X * along - way.Y * aside, way.Y * along + way.X * aside);
        }
        brush.Stroke(points, Element.Storm.Body.WithAlpha(70), width * 3.2f);
        brush.Stroke(points, Element.Storm.Edge, width * 1.5f);
        brush.Stroke(points, Element.Storm.Body, width * 1.2f);
        brush.Stroke(points, Element.Storm.Core, width * 0.6f);
    }

    /// <summary>The tapering tail of something that flies east.</summary>
    public static void Trail(this EffectBrush brush, float length, float width, Element element)
    {
        foreach (var (color, share) in new[] { (element.Body.WithAlpha(150), 1), (element.Light, 0.66f), (element.Core, 0.36f) })
        {
            // The shares 1, 0.66 and 0.36 give tails of 1, about 0.8 and 0.62 of the length. The
            // curved nose bulges half a width ahead of the origin.
            var (half, end) = (width * share / 2, -length * (0.4f + 0.6f * share));
            brush.Fill($"M{end:F1} 0L0 {-half:F1}Q{2 * half:F1} 0 0 {half:F1}Z", color);
        }
    }
}
