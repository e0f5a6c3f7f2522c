namespace Shanhe.Game.Map.Panels;

/// <summary>
/// Where a sketch writes its cities' names: beside the city where the way is clear of the roads, the cities and the names already
/// written, on a line or, where no line fits, stacked a character under another. A name with no such place keeps off the others at
/// least; none is left out.
/// </summary>
static class SketchNames
{
    /// <summary>The gap between a city's mark and its name, in canvas pixels.</summary>
    const float Gap = 6;

    /// <param name="cities">
    /// Each city's middle, how far its mark reaches from there, and the sizes of its name on a line and stacked, most important first.
    /// </param>
    /// <param name="roads">The legs of the roads.</param>
    /// <param name="marks">The boxes of the cities' marks.</param>
    /// <returns>
    /// Each name's box, in the order of the cities, and whether it is stacked: the nearest place beside its mark that is clear of the
    /// roads, the other names and the marks, on a line before stacked; or else the nearest on a line clear of the names and the marks;
    /// or at worst just under the mark.
    /// </returns>
    public static (SKRect Box, bool IsStacked)[] Place(IReadOnlyList<(Vector2 At, float Reach, SKSize Line, SKSize Stacked)> cities,
        IReadOnlyList<(Vector2 From, Vector2 To)> roads, IReadOnlyList<SKRect> marks)
    {
        List<(SKRect Box, bool IsStacked)> PlacesOf((Vector2 At, float Reach, SKSize Line, SKSize Stacked) city) =>
        [
            .. Sides(city.Reach, city.Line).Select(side => ((city.At + side).BoxAround(city.Line.Width, city.Line.Height), false)),
            .. Sides(city.Reach, city.Stacked).Select(side => ((city.At + side).BoxAround(city.Stacked.Width, city.Stacked.Height), true)),
        ];
        var places = cities.Select(city => PlacesOf(city).FindAll(place => !marks.Any(place.Box.IntersectsWith))).ToList();
        var clear = places.ConvertAll(all => all.FindAll(place => !roads.Any(road => Crosses(place.Box.Inset(-3), road.From, road.To))));

        // The city with the fewest places clear of the roads chooses first, so that a roomier one does not take its only place.
        var order = Enumerable.Range(0, cities.Count).OrderBy(index => clear[index].Count).ThenBy(index => index);
        var (chosen, written) = (new (SKRect, bool)[cities.Count], new List<SKRect>());
        foreach (var index in order)
        {
            bool IsFree((SKRect Box, bool) place) => !written.Exists(place.Box.IntersectsWith);
            var (at, reach, line, _) = cities[index];
            chosen[index] = clear[index].Find(IsFree) is { Box.IsEmpty: false } road ? road
                : places[index].Find(place => !place.IsStacked && IsFree(place)) is { Box.IsEmpty: false } free ? free
                : ((at + Sides(reach, line).First()).BoxAround(line.Width, line.Height), false);
            written.Add(chosen[index].Item1);
        }
        return chosen;
    }

    /// <summary>
    /// Under, over, right, left and the corners; then the same slid along the mark's sides by half the name. Each touches the mark, so
    /// that it is plain which city a name is.
    /// </summary>
    static IEnumerable<Vector2> Sides(float reach, SKSize name)
    {
        var (aside, below) = (reach + Gap + name.Width / 2, reach + Gap + name.Height / 2);
        Vector2[] sides = [new(0, below), new(0, -below), new(aside, 0), new(-aside, 0), new(aside, below), new(-aside, below), new(aside, -below), new(-aside, -below)];
        var (slide, rise) = (name.Width / 2, name.Height / 2);
        Vector2[] slid = [new(slide, below), new(-slide, below), new(slide, -below), new(-slide, -below),
            new(aside, rise), new(aside, -rise), new(-aside, rise), new(-aside, -rise)];
        return [.. sides, .. slid];
    }

    /// <summary>Whether a straight leg runs through a box.</summary>
    public static bool Crosses(SKRect box, Vector2 from, Vector2 to) => Inside(box, from, to) is not null;

    /// <summary>
    /// The pieces of a leg that are drawn where names stand on it: each name breaks it, a little wider than itself, so that no name
    /// is written over a line.
    /// </summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Broken(Vector2 from, Vector2 to, IEnumerable<SKRect> names)
    {
        var gaps = names.Select(name => Inside(name.Inset(-BreakMargin), from, to)).OfType<(float Enter, float Leave)>().OrderBy(gap => gap.Enter);
        var start = 0f;
        foreach (var (enter, leave) in gaps)
        {
            if (enter > start)
                yield return (Vector2.Lerp(from, to, start), Vector2.Lerp(from, to, enter));
            start = Math.Max(start, leave);
        }
        if (start < 1)
            yield return (Vector2.Lerp(from, to, start), to);
    }

    /// <summary>How much wider than a name the break in a road under it is.</summary>
    const float BreakMargin = 6;

    /// <summary>The share of the way along a leg at which it enters a box and leaves it, or null where it misses the box.</summary>
    static (float Enter, float Leave)? Inside(SKRect box, Vector2 from, Vector2 to)
    {
        // Clip the leg to the box's slab along each axis in turn; what is left of it lies inside.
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
