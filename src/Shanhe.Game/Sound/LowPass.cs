namespace Shanhe.Game.Sound;

/// <summary>A two-pole low-pass filter, flat below its corner and falling 12 dB an octave above it.</summary>
sealed class LowPass(float b0, float b1, float a1, float a2)
{
    float x1, x2, y1, y2;

    /// <summary>As flat as two poles can be below the corner, in hertz.</summary>
    public static LowPass Butterworth(float corner)
    {
        var omega = 2 * MathF.PI * corner / Track.Rate;
        var alpha = MathF.Sin(omega) / MathF.Sqrt(2);
        var (cos, a0) = (MathF.Cos(omega), 1 + alpha);
        return new((1 - cos) / 2 / a0, (1 - cos) / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public float Next(float x)
    {
        var y = b0 * (x + x2) + b1 * x1 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }
}
