/*
 * Draws the dragon at one moment of a clip. The constructor boils clip and progress down to four
 * numbers, phase, lunge, gape and collapse, which stay fixed, so each frame needs a new rig. Spine
 * turns them into a point for any place along the body, and the direction, the outline, the legs
 * and the head all follow from it, so a change there moves everything together.
 */
using Shanhe.Core.Battle;
using static Shanhe.Game.Art.Figures.PartSheet;

namespace Shanhe.Game.Art.Figures;

/// <summary>The dragon: a body that ripples along a spine, hovering over the origin and facing right.</summary>
sealed class DragonRig
{
    public static readonly Dyes Dyes = new(
        default, default, Cloth: new SKColor(0xFF35A08C), Trim: Dyes.Named("cream"), default, Cape: Dyes.Named("red"));

    const int Joints = 40;
    const float Length = 270, Girth = 17, Altitude = 105, Waves = 1.6f;

    readonly PartBrush brush;
    readonly float phase, lunge, gape, collapse;

    public DragonRig(PartBrush brush, UnitClip clip, float progress)
    {
        this.brush = brush;
        // One whole turn over the clip, so that the ripple ends where it began and a looping clip
        // has no seam.
        phase = progress * MathF.Tau;
        if (clip == UnitClip.Dead)
        {
            // Squared, so that the fall starts slowly: halfway through the clip it is only a
            // quarter done.
            collapse = progress * progress;
            gape = 0.7f;
        }
        else if (clip is UnitClip.Attack1 or UnitClip.Attack2 or UnitClip.Magic)
        {
            // Draws back to nearly -1 at a quarter of the clip, comes forward to about 0.3, leaps
            // to 1 at the half and then eases to 0.
            lunge = progress < 0.5f ? -MathF.Sin(phase * 1.1f) : 2 - 2 * progress;
            gape = 1 - Math.Abs(2 * progress - 1);
        }
    }

    /// <summary>
    /// Painted from back to front: the body covers the roots of the tail, the fins and the first
    /// pair of legs, and the second pair and the head go over it.
    /// </summary>
    public void Draw()
    {
        using (AtJoint(1))
            brush.Draw(Dragon["tail"], 0, 0, scale: 2.8f);
        DrawLegs(0.27f, 0.7f);
        for (var joint = 3; joint < Joints; joint += 2)
        {
            using (AtJoint((float)joint / Joints))
                brush.Draw(Dragon["fin"], 0, -Girth);
        }
        DrawBody();
        DrawLegs(0.2f, 0.62f);
        DrawHead();
    }

    /// <param name="along">0 at the head, 1 at the tail.</param>
    Vector2 Spine(float along)
    {
        // 1 at the head and soon gone, 0.06 at mid-body, so that the lunge moves only the front
        // and the ripple grows from 8 there to 36 at the tail.
        var neck = MathF.Pow(1 - along, 4);
        var ripple = MathF.Sin(along * Waves * MathF.Tau - phase) * float.Lerp(36, 8, neck) * (1 - collapse * 0.8f);
        var height = float.Lerp(Altitude + neck * (50 - lunge * 30), Girth + 6, collapse);
        return new Vector2(Length * (0.42f - along) + neck * lunge * 28, ripple - height);
    }

    /// <summary>
    /// Points towards the head. It asks Spine for places up to 0.01 beyond either end, so Spine
    /// must work there too.
    /// </summary>
    Vector2 Forward(float along) => Vector2.Normalize(Spine(along - 0.01f) - Spine(along + 0.01f));

    /// <summary>
    /// About 0.87 at the head, 1.1 a third of the way down and 0.3 at the tail.
    /// </summary>
    static float Thickness(float along) => 0.3f + 0.8f * MathF.Sin((0.25f + along * 0.75f) * MathF.PI);

    /// <summary>
    /// The caller must dispose the result before drawing elsewhere, as that puts the canvas back.
    /// </summary>
    SKAutoCanvasRestore AtJoint(float along)
    {
        var (place, forward) = (Spine(along), Forward(along));
        return brush.At(place.X, place.Y, float.RadiansToDegrees(MathF.Atan2(forward.Y, forward.X)), Thickness(along));
    }

    void DrawBody()
    {
        using SKPath body = Band(-1, 1), belly = Band(0.35f, 1), flank = Band(0.05f, 0.35f);
        brush.Outline(body);
        brush.Fill(body, Dyes.Cloth);
        brush.Fill(flank, Palette.Ink.WithAlpha(45));
        brush.Fill(belly, Dyes.Trim);
        for (var joint = 1; joint < Joints; joint++)
        {
            using (AtJoint((float)joint / Joints))
                brush.Draw(Dragon["scales"]);
        }
    }

    /// <summary>A strip down the whole body, between two depths from -1 (the back) to 1 (the belly).</summary>
    SKPath Band(float upper, float lower)
    {
        var joints = Enumerable.Range(0, Joints + 1).Select(joint => (float)joint / Joints).ToList();
        using var path = new SKPathBuilder();
        // Down one edge from the head and back up the other from the tail, so that the outline
        // does not cross itself.
        path.AddPoly([.. joints.Select(along => Edge(along, upper)), .. joints.Select(along => Edge(1 - along, lower))], close: true);
        return path.Detach();

        SKPoint Edge(float along, float depth)
        {
            var forward = Forward(along);
            // Canvas y grows downwards: for a body heading right, (1, 0) turns into (0, 1), so
            // positive depths lie on the belly side.
            var point = Spine(along) + new Vector2(-forward.Y, forward.X) * depth * Girth * Thickness(along);
            return new SKPoint(point.X, point.Y);
        }
    }

    void DrawLegs(params ReadOnlySpan<float> places)
    {
        foreach (var along in places)
        {
            var hip = Spine(along);
            // The offset by place keeps the legs out of step with each other.
            brush.Draw(Dragon["leg"], hip.X, hip.Y + 4, MathF.Sin(phase + along * 20) * 22 + collapse * 70, 0.9f);
        }
    }

    void DrawHead()
    {
        var place = Spine(0);
        using var neck = brush.At(place.X, place.Y, MathF.Sin(phase) * 4 + lunge * 16 + collapse * 8, 1.05f);
        brush.Draw(Dragon["mane"]);
        brush.Draw(Dragon["jaw"], 0, 0, 4 + gape * 26);
        brush.Draw(Dragon["head"]);
        // Gape passes 0.7 only between 0.35 and 0.65 of an attack, which is frames 6 to 10 of 16.
        // A dying dragon's gape is exactly 0.7 and its lunge 0, so it breathes no fire.
        if (lunge != 0 && gape > 0.7f)
            brush.Draw(Dragon["fire"], 62, 20, scale: gape);
    }
}
