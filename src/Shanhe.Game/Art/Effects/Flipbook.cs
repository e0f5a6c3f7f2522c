namespace Shanhe.Game.Art.Effects;

/// <summary>A short animation, drawn about its origin in hundredths of a field unit, y down.</summary>
/// <param name="Paint">Draws the moment between 0 and 1.</param>
sealed record Flipbook(SKRect Bounds, int Frames, Action<EffectBrush, float> Paint)
{
    public const float StepsPerUnit = 100;

    /// <summary>Seconds that one round takes; 0 for what plays once over its effect's life.</summary>
    public float Period { get; init; }

    /// <summary>Pixels to a step of the drawing. What is large and brief can do with fewer.</summary>
    public float Density { get; init; } = 0.84f;

    /// <summary>In field units.</summary>
    public float Height => Bounds.Height / StepsPerUnit;
}
