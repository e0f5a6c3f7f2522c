/*
 * Paints a figure from back to front, so the order of calls decides what covers what. DrawWhole
 * nests the brush's transforms: feet, then hips, then head or hand, each measured from the one
 * before and undone when its using ends. DrawBust skips the joints and shares the head's layers
 * with DrawWhole. Y grows downward, so heights are negative, and forward swings are negated
 * because the brush turns clockwise.
 */
using static Shanhe.Game.Art.Figures.PartSheet;

namespace Shanhe.Game.Art.Figures;

/// <summary>Joins a figure's parts in a pose, facing right, with the feet at the origin.</summary>
sealed class Rig(PartBrush brush, Figure figure, Pose pose)
{
    /// <summary>From the soles to the top of a plain helmet, in the units the parts are drawn in.</summary>
    public const float Height = 212;

    const float HipHeight = 48, HipX = 13, ShoulderX = 30, ShoulderY = -50, ArmLength = 40, NeckY = -62, HeadY = -40;

    readonly Head head = figure.Head;
    readonly Outfit outfit = figure.Outfit;

    public void DrawWhole()
    {
        // A fall of 90 moves the shadow's centre 90 units back and widens its radius from 52 to
        // 97.
        brush.ContactShadow(pose.Advance - pose.Fall, 52 + pose.Fall / 2);
        using var feet = brush.At(pose.Advance, -Math.Max(pose.Lift, 0), -pose.Fall);
        // A positive lift raises the whole figure; a negative one sinks just the trunk, so -10
        // puts the hips at -38 while the feet stay down.
        var hips = -HipHeight - Math.Min(pose.Lift, 0);
        using (brush.At(0, hips, pose.Lean))
        {
            brush.Draw(Bodies[outfit.Back], 0, NeckY, outfit.Back is "cape" or "ribbon" ? pose.Cape : 0);
            using (AtHead())
                DrawBehindHead();
        }

        var isRobed = outfit.Body is "robe" or "gown";
        var stride = isRobed ? pose.Stride / 2 : pose.Stride;
        brush.Draw(Limbs["leg"], HipX, -HipHeight, -stride);
        brush.Draw(Limbs["leg"], -HipX, -HipHeight, stride);

        // Reopens the hips' frame, since the legs go between back and body and must not lean; it
        // holds until the method ends.
        using var trunk = brush.At(0, hips, pose.Lean);
        brush.Draw(Limbs[outfit.Arms], ShoulderX, ShoulderY, -pose.Arm);
        brush.Draw(Bodies[outfit.Body]);
        // Tipped back beyond 10 degrees, the weapon goes behind the head, except a tower.
        var isSwungBack = pose.Weapon < -10 && outfit.Weapon != "tower";
        if (isSwungBack)
            DrawWeapon();
        using (AtHead())
            DrawHead();
        if (!isSwungBack)
            DrawWeapon();
        brush.Draw(Limbs[outfit.Arms], -ShoulderX, ShoulderY, -pose.OffArm);
        using (AtHand(-ShoulderX, pose.OffArm, pose.OffHand))
            DrawHolding(Weapons[outfit.OffHand], outfit.OffHand);
    }

    /// <summary>Head and shoulders about the middle of the head. The shoulders are broader than the little figure's.</summary>
    public void DrawBust()
    {
        const float Broadening = 1.4f, Hips = 128;
        // Puts the neck at 128 - 62 * 1.4 = 41.2, close to the 40 below the head that DrawWhole
        // uses.
        using (brush.At(0, Hips, scale: Broadening))
            brush.Draw(Bodies[outfit.Back], 0, NeckY);
        DrawBehindHead();
        using (brush.At(0, Hips, scale: Broadening))
        {
            brush.Draw(Limbs[outfit.Arms], ShoulderX + 3, ShoulderY, -20);
            brush.Draw(Limbs[outfit.Arms], -ShoulderX - 3, ShoulderY, 20);
            brush.Draw(Bodies[outfit.Body]);
        }
        DrawHead();
    }

    SKAutoCanvasRestore AtHead() => brush.At(2 + pose.Nod * 0.7f, NeckY + HeadY, pose.Nod);

    SKAutoCanvasRestore AtHand(float shoulderX, float swing, float tip)
    {
        // Swing 0 puts the hand 40 below the shoulder, 90 puts it 40 ahead.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(swing));
        return brush.At(shoulderX + sin * ArmLength, ShoulderY + cos * ArmLength, tip);
    }

    void DrawBehindHead() => brush.Draw(Headgear.Variant(head.Headgear, "back") ?? []);

    void DrawHead()
    {
        var isSlain = pose.Accent == Accent.Slain;
        brush.Draw(Faces["ears"]);
        brush.Draw(Faces[head.Face]);
        // Comes before the eyes and brows, so the shadow darkens just the face's backmost shape.
        brush.CastShadow(Headgear[head.Headgear], onto: Faces[head.Face][0]);
        brush.Draw(Eyes[isSlain ? "shut" : head.Eyes]);
        brush.Draw(Marks[head.Mark]);
        brush.Draw(Mouths[isSlain ? "frown" : head.Mouth]);
        brush.Draw(Beards[head.Beard]);
        brush.Draw(Brows[head.Brows]);
        brush.Draw(Headgear[head.Headgear]);
    }

    void DrawWeapon()
    {
        if (pose.Accent == Accent.Slash)
            brush.Draw(Weapons["slash"], ShoulderX + 30, ShoulderY);
        using var hand = AtHand(ShoulderX, pose.Arm, pose.Weapon);
        var held = pose.Accent switch
        {
            Accent.Thrown => [],
            Accent.BowDrawn => Weapons.Variant(outfit.Weapon, "drawn")!,
            _ => Weapons[outfit.Weapon],
        };
        DrawHolding(held, outfit.Weapon);
        // Sits 14 below the highest point of the held shapes; Min throws if there are none.
        if (pose.Accent == Accent.Spark)
            brush.Draw(Weapons["spark"], 0, held.Min(shape => shape.Path.TightBounds.Top) + 14);
    }

    void DrawHolding(Shape[] held, string? name)
    {
        brush.Draw(held);
        var isShield = name is "tower" or "buckler";
        if (!isShield)
            brush.Draw(Limbs["hand"]);
    }
}
