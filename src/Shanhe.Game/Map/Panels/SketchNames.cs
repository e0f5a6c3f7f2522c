using Shanhe.Engine.World;

namespace Shanhe.Game.Map.Panels;

/// <summary>
/// Where a sketch writes its cities' names: each on one line beside its city, giving way to the names written before it and to the
/// cities' marks as the world map's labels do, and off the roads where it can. A name with no such place beside its city takes the
/// nearest room round it; none is left out, and none leaves the paper.
/// </summary>
static class SketchNames
{
    /// <summary>The gap between a city's mark and its name, in canvas pixels.</summary>
    const float Gap = 6;

    /// <param name="cities">Each city's middle, how far its mark reaches from there, and the size of its name, most important first.</param>
    /// <param name="roads">The legs of the roads.</param>
    /// <param name="marks">The boxes of the cities' marks, and of whatever else is drawn over the sketch.</param>
    /// <param name="paper">Where names may stand.</param>
    /// <returns>
    /// Each name's box, in the order of the cities: the nearest place beside its mark that is clear of the other names and the marks,
    /// off the roads before on them; or else the nearest such place round it; or at worst just under the mark, on the paper.
    /// </returns>
    public static SKRect[] Place(IReadOnlyList<(Vector2 At, float Reach, SKSize Name)> cities, IReadOnlyList<(Vector2 From, Vector2 To)> roads,
        IReadOnlyList<SKRect> marks, SKRect paper)
    {
        var space = new LabelSpace();
        space.Begin([], paper);
        foreach (var mark in marks)
            space.Keep(mark);
        foreach (var (from, to) in roads)
            space.AddLine(from, to);
        return [.. cities.Select(city =>
        {
            var (box, sides) = (city.At.BoxAround(city.Name.Width, city.Name.Height), Sides(city.Reach, city.Name).ToArray());
            return space.PlaceName(box, city.At, sides) ?? space.Keep(OnPaper(box.Shifted(sides[0]), paper));
        })];
    }

    /// <summary>A box moved the least way that puts it on the paper.</summary>
    static SKRect OnPaper(SKRect box, SKRect paper) => box.Shifted(new Vector2(
        Math.Clamp(box.Left, paper.Left, Math.Max(paper.Left, paper.Right - box.Width)) - box.Left,
        Math.Clamp(box.Top, paper.Top, Math.Max(paper.Top, paper.Bottom - box.Height)) - box.Top));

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

    /// <summary>
    /// The pieces of a leg that are drawn where names stand on it: each name breaks it, a little wider than itself, so that no name
    /// is written over a line.
    /// </summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Broken(Vector2 from, Vector2 to, IEnumerable<SKRect> names)
    {
        var gaps = names.Select(name => Segment.Inside(name.Inset(-BreakMargin), from, to)).OfType<(float Enter, float Leave)>().OrderBy(gap => gap.Enter);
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
}
