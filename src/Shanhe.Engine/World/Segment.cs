namespace Shanhe.Engine.World;

/// <summary>Straight lines on the canvas, such as the legs of a road, against boxes, such as labels.</summary>
public static class Segment
{
    /// <summary>Whether a straight line from one point to another runs through a box.</summary>
    public static bool Crosses(SKRect box, Vector2 from, Vector2 to) => Inside(box, from, to) is not null;

    /// <summary>The share of the way along a line at which it enters a box and leaves it, or null where it misses the box.</summary>
    public static (float Enter, float Leave)? Inside(SKRect box, Vector2 from, Vector2 to)
    {
        // Clip the line to the box's slab along each axis in turn; what is left of it lies inside.
        var (start, end, way) = (0f, 1f, to - from);
        foreach (var (origin, step, low, high) in new[] { (from.X, way.X, box.Left, box.Right), (from.Y, way.Y, box.Top, box.Bottom) })
        {
            if (step == 0)
            {
                if (origin < low || origin > high)
                    return null;
                continue;
            }
            var (enter, leave) = ((low - origin) / step, (high - origin) / step);
            if (enter > leave)
                (enter, leave) = (leave, enter);
            (start, end) = (Math.Max(start, enter), Math.Min(end, leave));
            if (start > end)
                return null;
        }
        return (start, end);
    }
}
