namespace Shanhe.Core.Common;

/// <summary>Small pure operations that the whole game shares.</summary>
public static partial class CommMethond
{
    /// <summary>The road point that stands for a jump through a gate.</summary>
    public static readonly Vector2 TeleportMarker = new(999, 999);

    /// <summary>Planar distance, worked out in single precision.</summary>
    public static double GetDisByTwoPosition(float x1, float y1, float x2, float y2)
    {
        float dx = x1 - x2, dy = y1 - y2;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static double GetDisByTwoVector2(Vector2 a, Vector2 b) => GetDisByTwoPosition(a.X, a.Y, b.X, b.Y);

    public static double GetDisByTwoVector3(Vector3 a, Vector3 b) => GetDisByTwoPosition(a.X, a.Y, b.X, b.Y);

    /// <summary>A step toward the target that never passes it. A coordinate that already agrees stays bit-exact.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 target, float step)
    {
        var distance = (float)GetDisByTwoVector2(from, target);
        return distance <= step ? target : from + (target - from) / distance * step;
    }

    /// <summary>The points of a lob, without its start and ending on its end.</summary>
    public static Vector2[] GetBezierPath(Vector2 startPoint, Vector2 endPoint, int pointCount, float height)
    {
        var center = (startPoint + endPoint) / 2 + new Vector2(0, height);
        var path = new Vector2[Math.Max(pointCount, 0)];
        for (var i = 0; i < path.Length; i++)
            path[i] = GetBezierPoint((float)(i + 1) / pointCount, startPoint, center, endPoint);
        return path;
    }

    public static Vector2 GetBezierPoint(float t, Vector2 start, Vector2 center, Vector2 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * center + t * t * end;

    /// <summary>The direction from one point to another, in degrees counter-clockwise from east.</summary>
    public static float GetRoationByTwoPosition(Vector2 p1, Vector2 p2) => (float)(Math.Atan2(p2.Y - p1.Y, p2.X - p1.X) * 180 / Math.PI);

    /// <summary>Drawing order: what stands lower draws in front, and flyers (<paramref name="iskongjun"/>) above all.</summary>
    public static int GetLayerOrder(float y, bool iskongjun = false) => (int)(y * -1000f) + (iskongjun ? 9990 : 0);

    /// <summary>Whether a point lies in the closed box of a road leg. An end that is the teleport marker counts as absent.</summary>
    public static bool IsInLineBy3Position(Vector2 centerV, Vector2 startV, Vector2 endV)
    {
        if (startV == TeleportMarker)
            startV = endV;
        else if (endV == TeleportMarker)
            endV = startV;
        return Vector2.Clamp(centerV, Vector2.Min(startV, endV), Vector2.Max(startV, endV)) == centerV;
    }
}
