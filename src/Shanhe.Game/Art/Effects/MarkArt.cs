/*
 * Holds the flipbooks for marks on one unit, as bounds, a frame count and a painter that draws the
 * moment t. Shield, Stun and Vines set a Period and repeat, so their motion has to join up where t
 * starts again; the others play once and fade or shrink towards the end. The painters place shapes
 * in steps from the feet, with negative y going up, and take most shapes from Flourishes. A shape
 * that is moved or enlarged must still fit the bounds given beside it.
 */
using static Shanhe.Game.Art.Effects.Easing;
using static Shanhe.Game.Art.Effects.EffectBrush;

namespace Shanhe.Game.Art.Effects;

/// <summary>What shows on a single unit, drawn to fit a soldier who faces east. The origin is at his feet.</summary>
static class MarkArt
{
    public static readonly Flipbook Dodge = new(new(-72, -84, 36, 6), 8, (brush, t) =>
    {
        const string Gust = "M14-34Q-22-10-8 34Q-38-8 14-34Z";
        for (var echo = 0; echo < 3; echo++)
        {
            // The three gusts start at 1, 0.75 and 0.5 of the opacity. They drift back by 10, 29
            // and 48 steps, so the fainter and smaller ones trail farther behind.
            brush.Opacity = FadeAfter(t, 0.4f) * (1 - 0.25f * echo);
            using var place = brush.At(new(6 - (10 + 19 * echo) * Rush(t), -38), scale: 1 - 0.18f * echo);
            brush.Fill(Gust, Element.Ice.Core, Palette.Peak);
        }
    });

    public static readonly Flipbook Blink = new(new(-54, -96, 54, 18), 9, (brush, t) =>
    {
        brush.Cloud(new(0, -32 - 12 * t), 42, t, Element.Shadow);
        brush.Star(new(10, -48), 22 * Swell(Phase(t, 0.2f, 0.8f)), Element.Spirit, waist: 0.2f, turn: 90 * t);
    });

    public static readonly Flipbook Shield = new(new(-48, -86, 52, 12), 6, (brush, t) =>
    {
        // This scope closes before the small shield is drawn, whose place is again measured from
        // the feet.
        using (brush.At(new(0, -37)))
        {
            brush.Opacity = 0.6f + 0.15f * Wave(t);
            brush.Bubble(44, Element.Ice.Body);
            brush.Circle(44, Element.Ice.Light, 2);
        }
        brush.Opacity = 0.95f;
        using var front = brush.At(new(33, -36 + 2 * Wave(t)));
        brush.Fill("M0-20Q6-14 14-14Q15 12 0 21Q-15 12-14-14Q-6-14 0-20Z", Element.Ice.Light, Element.Ice.Edge);
        brush.Fill("M0-14Q5-10 10-10Q10 9 0 16Z", Element.Ice.Body);
        brush.Star(default, 7, Element.Gold);
    })
    { Period = 0.8f };

    /// <summary>Its origin is the middle of the stars' round.</summary>
    public static readonly Flipbook Stun = new(new(-38, -22, 38, 22), 8, (brush, t) =>
    {
        brush.Ring(24, 3, Element.Gold, squash: 0.36f);
        for (var star = 0; star < 3; star++)
        {
            // In one round a star moves a third of the circle, to where the next one began. As the
            // stars are alike the loop closes there, and a full turn takes three periods, 1.05
            // seconds.
            var at = Polar(120 * (star + t), 24, 0.36f);
            // The squashed circle gives y from about -8.6 to 8.6, so a star is about 7.3 in radius
            // at the back and 11.7 in front.
            brush.Star(at, 9.5f + at.Y / 4, Element.Gold, points: 5, waist: 0.5f);
        }
    })
    { Period = 0.35f };

    public static readonly Flipbook Vines = new(new(-44, -72, 44, 20), 6, (brush, t) =>
    {
        var sway = 2.5f * Wave(t);
        // The two upper ends move in opposite directions with sway. The first two leaves below
        // repeat these end points and must change with them.
        var vines = $"M-26 4C-36-20 26-12 22-30S-16-36 {sway - 22:F1}-54M26 4C34-14-24-8-23-26S18-40 {22 - sway:F1}-50M-4 10Q8 0 2-12";
        brush.Ring(31, 4, Element.Jade, squash: 0.42f);
        brush.Stroke(vines, Element.Jade.Edge, 7.5f);
        brush.Stroke(vines, Element.Jade.Body, 4);
        foreach (var (x, y, turn) in new[] { (sway - 22, -54, -30), (22 - sway, -50, 35), (23, -26, 80), (-24, -22, -80), (-27, 0, -60) })
        {
            using var place = brush.At(new(x, y), turn + 3 * sway);
            brush.Fill("M0 0Q-8-7 0-15Q8-7 0 0Z", Element.Jade.Light, Element.Jade.Edge);
        }
    })
    { Period = 0.9f };

    public static readonly Flipbook Gate = new(new(-52, -116, 52, 22), 12, (brush, t) =>
    {
        // Opens in the first quarter and closes after 0.7; the product drives the ring on the
        // ground and the upright gate alike.
        var open = Rush(Phase(t, -0.05f, 0.25f)) * FadeAfter(t, 0.7f);
        brush.Ring(42 * open, 4, Element.Spirit, squash: 0.4f);
        using var upright = brush.At(new(0, -48), scale: open, squash: 1.4f);
        // Fades the dark disc alone, so that the view through the gate clears while its rim stays
        // strong.
        brush.Opacity = FadeAfter(t, 0.3f);
        brush.Disc(default, 37, Element.Spirit.Edge);
        brush.Opacity = 1;
        brush.Ring(38, 6, Element.Spirit);
        for (var arm = 0; arm < 4; arm++)
        {
            // The turn happens inside the stretched frame, so the arms follow the tall oval
            // instead of leaving it.
            using var whirl = brush.At(default, 90 * arm + 400 * t);
            brush.Fill("M3 0Q18-20 38 0Q20-11 3 0Z", Element.Spirit.Light);
            brush.Star(new(41, 0), 6, Element.Spirit);
        }
    });

    public static readonly Flipbook Heal = new(new(-44, -112, 44, 20), 10, (brush, t) =>
    {
        brush.Opacity = FadeAfter(t, 0.75f);
        using (brush.At(new(0, -40), squash: 1.4f))
            brush.Glow(default, 38, Element.Jade.Light.WithAlpha((byte)(150 * Swell(t))));
        brush.Ring(16 + 20 * Rush(t), 4, Element.Jade, squash: 0.42f);
        foreach (var (x, y, size) in new[] { (-22, -14, 0.8f), (22, -26, 0.9f), (-2, -48, 1.2f) })
        {
            // The highest cross ends at -48 - 46 = -94. Its arm of 9 at size 1.2 and its outline
            // bring that to about -107, within the top bound of -112.
            using var place = brush.At(new(x, y - 46 * t), scale: size * Rush(Phase(t, 0, 0.4f)));
            brush.Fill("M-3-9H3V-3H9V3H3V9H-3V3H-9V-3H-3Z", Element.Jade.Light, Element.Jade.Edge);
        }
    });
}
