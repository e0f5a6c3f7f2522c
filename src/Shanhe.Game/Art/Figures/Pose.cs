namespace Shanhe.Game.Art.Figures;

/// <summary>
/// The rig's joints at one moment. Angles are degrees: limbs swing forward from hanging down; what the hands hold tips forward from
/// upright, whatever the arm does; <paramref name="Lean"/> and <paramref name="Nod"/> tip forward, and <paramref name="Fall"/> topples
/// the whole figure backward.
/// </summary>
/// <param name="Stride">The front leg's swing; the other leg mirrors it.</param>
readonly record struct Pose(
    float Arm = 48, float Weapon = 12, float OffArm = -18, float OffHand = -35,
    float Lean = 0, float Nod = 0, float Stride = 4, float Cape = 0,
    float Advance = 0, float Lift = 0, float Fall = 0, Accent Accent = Accent.None)
{
    /// <summary>The pose part of the way to the next. An accent holds until the next keyframe.</summary>
    public Pose Toward(Pose next, float amount)
    {
        return new Pose(
            Mix(Arm, next.Arm), Mix(Weapon, next.Weapon), Mix(OffArm, next.OffArm), Mix(OffHand, next.OffHand),
            Mix(Lean, next.Lean), Mix(Nod, next.Nod), Mix(Stride, next.Stride), Mix(Cape, next.Cape),
            Mix(Advance, next.Advance), Mix(Lift, next.Lift), Mix(Fall, next.Fall), Accent);

        float Mix(float from, float to) => float.Lerp(from, to, amount);
    }
}

/// <summary>What a pose shows besides its joints.</summary>
enum Accent
{
    None,
    Slash,
    Spark,
    BowDrawn,
    Thrown,
    Slain,
}
