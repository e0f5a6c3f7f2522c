namespace Shanhe.Game.Art.Boards;

/// <summary>Turns a few hand-placed points into lines that look drawn.</summary>
static class Curves
{
    /// <summary>A smooth line through the points, with a point about every <paramref name="step"/>.</summary>
    public static List<Vector2> Through(IReadOnlyList<Vector2> points, float step, bool closed = false)
    {
        List<Vector2> line = [];
        for (var i = 0; i < points.Count - (closed ? 0 : 1); i++)
        {
            var (from, to) = (At(i), At(i + 1));
            var length = Vector2.Distance(from, to);
            var (leaving, arriving) = (from + Tangent(i) / 3, to - Tangent(i + 1) / 3);
            var count = (int)MathF.Ceiling(length / step);
            for (var k = 0; k < count; k++)
            {
                float t = (float)k / count, s = 1 - t;
                line.Add(s * s * s * from + 3 * s * s * t * leaving + 3 * s * t * t * arriving + t * t * t * to);
            }
        }
        line.Add(closed ? points[0] : points[^1]);
        return line;

        Vector2 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];

        // No longer than the shorter neighbouring stretch, so that a long one does not make the line overshoot.
        Vector2 Tangent(int i) =>
            Vector2.Normalize(At(i + 1) - At(i - 1)) * Math.Min(Vector2.Distance(At(i), At(i - 1)), Vector2.Distance(At(i), At(i + 1)));
    }

    /// <summary>Straight legs with their corners rounded off, with a point about every <paramref name="step"/>.</summary>
    public static List<Vector2> Rounded(IReadOnlyList<Vector2> points, float radius, float step)
    {
        List<Vector2> line = [points[0]];
        for (var i = 1; i < points.Count - 1; i++)
        {
            var (corner, entry, exit) = (points[i], Toward(points[i], points[i - 1]), Toward(points[i], points[i + 1]));
            RunTo(entry);
            for (var t = 0.2f; t < 1.1f; t += 0.2f)
                line.Add(Vector2.Lerp(Vector2.Lerp(entry, corner, t), Vector2.Lerp(corner, exit, t), t));
        }
        RunTo(points[^1]);
        return line;

        Vector2 Toward(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, Math.Min(radius / Vector2.Distance(from, to), 0.45f));

        void RunTo(Vector2 end)
        {
            var start = line[^1];
            var count = (int)MathF.Ceiling(Vector2.Distance(start, end) / step);
            for (var k = 1; k <= count; k++)
                line.Add(Vector2.Lerp(start, end, (float)k / count));
        }
    }

    /// <summary>The unit vector across a line at one of its points.</summary>
    public static Vector2 Normal(IReadOnlyList<Vector2> line, int index)
    {
        var along = Vector2.Normalize(line[Math.Min(index + 1, line.Count - 1)] - line[Math.Max(index - 1, 0)]);
        return new Vector2(-along.Y, along.X);
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(point - from, along) / (along.LengthSquared() + 1e-9f), 0, 1);
        return Vector2.Distance(point, from + t * along);
    }
}
