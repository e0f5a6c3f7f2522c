namespace Shanhe.Core.Battle;

/// <summary>How long the clips last. This is balance too: a unit's real attack period is its interval plus the wind-up.</summary>
static class ClipTiming
{
    /// <summary>Seconds from the start of an attack clip to its blow.</summary>
    public const float Blow = 0.25f;

    public static float Length(UnitClip clip) => clip switch
    {
        UnitClip.Idle => 1.2f,
        UnitClip.Move => 0.8f,
        UnitClip.Run => 0.55f,
        UnitClip.Attack1 or UnitClip.Attack2 => 2 * Blow,
        _ => 0.6f,
    };
}
