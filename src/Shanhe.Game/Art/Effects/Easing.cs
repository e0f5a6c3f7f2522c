namespace Shanhe.Game.Art.Effects;

/// <summary>Curves over an animation's time, which runs from 0 to 1.</summary>
static class Easing
{
    /// <summary>Goes from 0 to 1 between two moments.</summary>
    public static float Phase(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>Fast at first, then settling.</summary>
    public static float Rush(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Up to 1 and down again.</summary>
    public static float Swell(float t) => Math.Max(0, MathF.Sin(t * MathF.PI));

    public static float Wave(float t) => MathF.Sin(t * MathF.Tau);

    public static float FadeAfter(float t, float from) => 1 - Phase(t, from, 1);
}
