namespace Shanhe.Engine.Drawing;

/// <summary>
/// Hashes of Skia's small values, for keys. Skia's own hash of a point, a size or a sampling seeds itself the first time from
/// the system's cryptography library, which the platform then loads, and keeps, megabytes of the process, for that alone.
/// </summary>
public static class SkiaKeys
{
    public static IEqualityComparer<SKPointI> Points { get; } =
        EqualityComparer<SKPointI>.Create((one, other) => one == other, point => HashCode.Combine(point.X, point.Y));

    public static int Hash(SKSizeI size) => HashCode.Combine(size.Width, size.Height);

    public static int Hash(SKSamplingOptions sampling) =>
        HashCode.Combine(sampling.Filter, sampling.Mipmap, sampling.UseCubic, sampling.Cubic.B, sampling.Cubic.C, sampling.MaxAniso);
}
