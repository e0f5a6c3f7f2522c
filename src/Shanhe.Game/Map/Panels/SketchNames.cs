namespace Shanhe.Game.Map.Panels;

/// <summary>
/// Where a sketch writes its cities' names: under the city if the way is clear, or else on whichever side keeps off the roads, the
/// cities and the names already written. A name with no such side keeps off the others at least, or is left out.
/// </summary>
static class SketchNames
{
    /// <summary>The gap between a city's mark and its name, in canvas pixels.</summary>
    const float Gap = 6;

    /// <param name="cities">Each city's middle, how far its mark reaches from there, and the size of its name, most important first.</param>
    /// <param name="roads">The legs of the roads.</param>
    /// <param name="marks">The boxes of the cities' marks.</param>
    /// <returns>Each name's box, in the order of the cities, or null for one left out.</returns>
    public static SKRect?[] Place(IReadOnlyList<(Vector2 At, float Reach, SKSize Name)> cities, IReadOnlyList<(Vector2 From, Vector2 To)> roads,
        IReadOnlyList<SKRect> marks)
    {
        var boxes = new SKRect?[cities.Count];
        var written = new List<SKRect>();
        for (var index = 0; index < cities.Count; index++)
        {
            var (at, reach, name) = cities[index];
            var sides = Sides(reach, name).Select(side => (at + side).BoxAround(name.Width, name.Height))
                .Where(box => !written.Exists(box.IntersectsWith) && !marks.Any(box.IntersectsWith)).ToList();
            if (sides.Count == 0)
                continue;
            var box = sides.Find(side => !roads.Any(road => Crosses(side.Inset(-3), road.From, road.To)));
            boxes[index] = box.IsEmpty ? sides[0] : box;
            written.Add(boxes[index]!.Value);
        }
        return boxes;
    }

    /// <summary>Under, over, right, left, then the corners.</summary>
    static Vector2[] Sides(float reach, SKSize name)
    {
        var (aside, below) = (reach + Gap + name.Width / 2, reach + Gap + name.Height / 2);
        return [new(0, below), new(0, -below), new(aside, 0), new(-aside, 0), new(aside, below), new(-aside, below), new(aside, -below), new(-aside, -below)];
    }

    /// <summary>Whether a straight leg runs through a box.</summary>
    public static bool Crosses(SKRect box, Vector2 from, Vector2 to)
    {
        // Clip the leg to the box's slab along each axis in turn; what is left of it lies inside.
        var (start, end, way) = (0f, 1f, to - from);
        foreach (var (origin, step, low, high) in new[] { (from.X, way.X, box.Left, box.Right), (from.Y, way.Y, box.Top, box.Bottom) })
        {
            if (step == 0)
            {
                if (origin < low || origin > high)
                    return false;
                continue;
            }
            var (enter, leave) = ((low - origin) / step, (high - origin) / step);
            if (enter > leave)
                (enter, leave) = (leave, enter);
            (start, end) = (Math.Max(start, enter), Math.Min(end, leave));
            if (start > end)
                return false;
        }
        return true;
    }
}
