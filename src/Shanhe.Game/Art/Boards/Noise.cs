namespace Shanhe.Game.Art.Boards;

/// <summary>Irregularity that depends on place alone, so that a board comes out the same in whatever order it is painted.</summary>
static class Noise
{
    public static uint Hash(int x, int y, int salt)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)salt * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }

    /// <summary>From 0 up to 1, unrelated from one cell to the next.</summary>
    public static float White(int x, int y, int salt) => (Hash(x, y, salt) >> 8) / (float)(1 << 24);

    /// <summary>From -1 to 1, in swells about <paramref name="size"/> across.</summary>
    public static float Smooth(Vector2 point, float size, int salt)
    {
        // Turned off the axes, or the swells would line up with the roads.
        float u = (0.8f * point.X + 0.6f * point.Y) / size, v = (0.8f * point.Y - 0.6f * point.X) / size;
        int x = (int)MathF.Floor(u), y = (int)MathF.Floor(v);
        var across = Ease(u - x);
        var below = float.Lerp(White(x, y, salt), White(x + 1, y, salt), across);
        var above = float.Lerp(White(x, y + 1, salt), White(x + 1, y + 1, salt), across);
        return 2 * float.Lerp(below, above, Ease(v - y)) - 1;
    }

    /// <summary>Swells with smaller ones upon them.</summary>
    public static float Rough(Vector2 point, float size, int salt) =>
        0.7f * Smooth(point, size, salt) + 0.3f * Smooth(point, size / 2.7f, ~salt);

    /// <summary>A push of up to 1 along each axis.</summary>
    public static Vector2 Drift(Vector2 point, float size, int salt) => new(Rough(point, size, salt), Rough(point, size, salt + 1000));

    /// <summary>An S-curve from 0 to 1, level outside that range.</summary>
    public static float Ease(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);
}
