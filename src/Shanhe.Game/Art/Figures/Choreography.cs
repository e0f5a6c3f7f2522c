/*
 * Works out the pose of a figure at one moment from its weapon, its clip and how far the clip has
 * run. At asks KeyframesOf for the clip's list of timed poses and blends the two that stand on
 * either side of the moment. The weapon picks a rest pose and two attacks; each attack is kept as
 * three untimed poses, which Strike.From sets in time and joins to the rest pose. A list must
 * begin at 0, end at 1 and have times that rise, since At searches and divides by them.
 */
using Shanhe.Core.Battle;
using Keyframes = (float At, Shanhe.Game.Art.Figures.Pose Pose)[];

namespace Shanhe.Game.Art.Figures;

/// <summary>The keyframes of every clip. How a figure stands and strikes follows from its weapon.</summary>
static class Choreography
{
    static readonly Pose Ready = new(Arm: 52, Weapon: 15);
    static readonly Pose Guarded = new(Arm: 25, Weapon: 0, OffArm: -30, OffHand: -12);
    static readonly Pose BowLowered = new(Arm: 62, Weapon: 8);

    /// <summary>
    /// The poses stand in the order wind-up, blow, follow-through. Advance stays at 16 over the
    /// last two, so the body holds its ground while the weapon swings on from 92 to 112.
    /// </summary>
    static readonly Strike Cut = new(
        new(Arm: 145, Weapon: -12, OffArm: 15, Lean: -12, Nod: -4, Stride: 10, Advance: -6),
        new(Arm: 78, Weapon: 92, OffArm: -55, Lean: 15, Stride: 28, Cape: 20, Advance: 16, Accent: Accent.Slash),
        new(Arm: 48, Weapon: 112, OffArm: -45, Lean: 17, Stride: 26, Cape: 12, Advance: 16));

    static readonly Strike Thrust = new(
        new(Arm: -10, Weapon: 92, OffArm: 25, Lean: -10, Stride: 14, Advance: -12),
        new(Arm: 92, Weapon: 76, OffArm: -65, Lean: 16, Nod: -8, Stride: 34, Cape: 26, Advance: 22),
        new(Arm: 70, Weapon: 78, OffArm: -45, Lean: 10, Stride: 26, Cape: 14, Advance: 16));

    static readonly Strike Shoot = new(
        new(Arm: 90, Weapon: 4, OffArm: 88, Lean: -5, Stride: 16, Accent: Accent.BowDrawn),
        new(Arm: 94, Weapon: 8, OffArm: -70, Lean: -7, Stride: 16, Cape: 8, Advance: -4),
        new(Arm: 84, Weapon: 12, OffArm: -50, Lean: -2, Stride: 14));

    static readonly Strike Throw = new(
        new(Arm: 140, Weapon: 10, OffArm: 40, Lean: -18, Stride: 16, Advance: -8),
        new(Arm: 110, OffArm: -55, Lean: 16, Stride: 28, Advance: 10, Accent: Accent.Thrown),
        new(Arm: 55, OffArm: -40, Lean: 14, Stride: 22, Advance: 10, Accent: Accent.Thrown));

    static readonly Strike Point = new(
        new(Arm: 110, Weapon: 10, OffArm: 45, Lean: -9, Nod: -4, Advance: -4),
        new(Arm: 95, Weapon: 48, OffArm: -50, Lean: 10, Stride: 18, Cape: 16, Advance: 8, Accent: Accent.Spark),
        new(Arm: 75, Weapon: 52, OffArm: -35, Lean: 7, Stride: 14, Cape: 8, Advance: 6));

    static readonly Strike Stab = new(
        new(Arm: 30, Weapon: 4, OffArm: -70, OffHand: 92, Lean: -8, Stride: 12, Advance: -8),
        new(Arm: 15, Weapon: -8, OffArm: 85, OffHand: 78, Lean: 14, Stride: 28, Cape: 18, Advance: 20),
        new(Arm: 20, Weapon: -6, OffArm: 55, OffHand: 80, Lean: 10, Stride: 22, Advance: 14));

    /// <summary>
    /// Built on Guarded, so that what a pose leaves unset, such as OffHand at -12, stays as in the
    /// guard. Guarded must be declared above, because static fields are set in the order they are
    /// written.
    /// </summary>
    static readonly Strike Bash = new(
        Guarded with { Arm = 5, Lean = -10, Advance = -10 },
        Guarded with { Arm = 85, Weapon = -10, OffArm = -60, Lean = 16, Stride = 30, Cape = 18, Advance = 22 },
        Guarded with { Arm = 60, Weapon = -6, Lean = 10, Stride = 22, Advance = 14 });

    static readonly Strike Invoke = new(
        new(Arm: 30, Weapon: 24, OffArm: 50, Lean: 9, Nod: 8, Stride: 14),
        new(Arm: 128, Weapon: 16, OffArm: -115, Lean: -7, Nod: -7, Stride: 12, Cape: 30, Lift: 14, Accent: Accent.Spark),
        new(Arm: 120, Weapon: 16, OffArm: -95, Lean: -4, Nod: -4, Stride: 10, Cape: 18, Lift: 7));

    /// <summary>
    /// Progress must not be below 0, or no key is found. The index stops at the last pair, so that
    /// 1 gives the last pose whole. In an attack at 0.4375 the keys are 0.375 and 0.5, and the
    /// blend is 0.0625 / 0.125, halfway from wind-up to blow.
    /// </summary>
    public static Pose At(string weapon, UnitClip clip, float progress)
    {
        var keys = KeyframesOf(weapon, clip);
        var index = Math.Min(Array.FindLastIndex(keys, key => key.At <= progress), keys.Length - 2);
        var (from, to) = (keys[index], keys[index + 1]);
        return from.Pose.Toward(to.Pose, (progress - from.At) / (to.At - from.At));
    }

    static Keyframes KeyframesOf(string weapon, UnitClip clip)
    {
        // In order: the pose at rest, the strike of Attack1, the strike of Attack2. A weapon not
        // named here cuts first and thrusts second.
        var (rest, first, second) = weapon switch
        {
            "spear" or "serpent" or "fork" or "javelin" => (Ready, Thrust, Cut),
            "dagger" => (Ready with { Weapon = 50, OffHand = -110, Lean = 6 }, Cut, Stab),
            "tower" => (Guarded, Stab, Bash),
            "bow" => (BowLowered, Shoot, Shoot.Tilted(-8)),
            "bomb" => (Ready with { Arm = 70 }, Throw, Throw.Tilted(-6)),
            "staff" or "crook" or "fan" or "scroll" or "flute" => (Ready, Point, Point.Tilted(6)),
            _ => (Ready, Cut, Thrust),
        };
        // Arm and OffArm move from the weapon's own rest, Ready's arm from 52 to 57, while Nod,
        // Cape and Lift are set outright. Idle starts and ends on rest, so that it goes round
        // without a jump.
        var exhaling = rest with { Arm = rest.Arm + 5, OffArm = rest.OffArm - 5, Nod = 2, Cape = 5, Lift = -2.5f };
        // Magic uses the same strike for every weapon, and a clip not named here plays as a death.
        return clip switch
        {
            UnitClip.Idle => [(0, rest), (0.5f, exhaling), (1, rest)],
            UnitClip.Move => Gait(rest with { Lean = 3, Cape = 8 }, stride: 24, bounce: 5),
            UnitClip.Run => Gait(rest with { Weapon = rest.Weapon * 2.5f, Lean = 13, Nod = -7, Cape = 26 }, stride: 40, bounce: 10),
            UnitClip.Attack1 => first.From(rest),
            UnitClip.Attack2 => second.From(rest),
            UnitClip.Magic => Invoke.From(rest),
            _ => Death(rest),
        };
    }

    /// <summary>
    /// The first and last keys are the same step, so the cycle closes. A move swings its stride
    /// from 24 to -46 and a run from 40 to -62, both about -11, and the body is lifted as the legs
    /// pass.
    /// </summary>
    static Keyframes Gait(Pose pose, float stride, float bounce)
    {
        var passing = pose with { Stride = -8, Lift = bounce, Cape = pose.Cape + 7 };
        return [(0, Step(stride)), (0.25f, passing), (0.5f, Step(-stride - 22)), (0.75f, passing), (1, Step(stride))];

        // The arms swing against each other: a stride of 24 takes 6 from Arm and adds 16.8 to
        // OffArm.
        Pose Step(float swing) => pose with { Stride = swing, Arm = pose.Arm - swing / 4, OffArm = pose.OffArm + swing * 0.7f };
    }

    /// <summary>
    /// Starts at the hit and not at rest. Fall goes 8, 40, 90 and back to 84, so the body drops too
    /// far and settles. The lying pose takes nothing from rest, so every weapon ends alike.
    /// </summary>
    static Keyframes Death(Pose rest)
    {
        var struck = rest with { Arm = 100, OffArm = -60, Lean = -14, Nod = -12, Fall = 8, Accent = Accent.Slain };
        var lying = new Pose(Arm: 20, Weapon: -12, Nod: 10, Cape: -16, Advance: 50, Lift: 26, Fall: 84, Accent: Accent.Slain);
        var falling = struck with { Stride = 24, Advance = 12, Lift = 20, Fall = 40 };
        return [(0, struck), (0.35f, falling), (0.7f, lying with { Fall = 90 }), (1, lying)];
    }

    /// <summary>A blow or a spell. It lands at the middle of its clip.</summary>
    sealed record Strike(Pose WindUp, Pose Blow, Pose FollowThrough)
    {
        /// <summary>
        /// Starts already 0.4 of the way to the wind-up, then holds that from 0.25 to 0.375.
        /// FigureArt bakes eight frames an eighth apart, so the blow at 0.5 falls exactly on frame
        /// 4; the last, at 0.875, is two thirds of the way back to rest.
        /// </summary>
        public Keyframes From(Pose rest) =>
            [(0, rest.Toward(WindUp, 0.4f)), (0.25f, WindUp), (0.375f, WindUp), (0.5f, Blow), (0.625f, FollowThrough), (1, rest)];

        /// <summary>
        /// Makes a second attack out of a first. Shoot tilted by -8 leans -13 and then -15, but its
        /// follow-through stays at -2.
        /// </summary>
        public Strike Tilted(float degrees) => new(
            WindUp with { Lean = WindUp.Lean + degrees }, Blow with { Lean = Blow.Lean + degrees }, FollowThrough);
    }
}
