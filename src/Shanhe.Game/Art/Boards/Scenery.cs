/*
 * Populates the board on demand: Within turns an area into plots, has Fill work out those not yet
 * cached, and sorts what shows. Fill first needs the Landmarks of the plot and its neighbours, so
 * that it can drop the small things they would cover. Both go through Scatter, which hands points
 * to a chooser such as Mountain or Tree and places the stamp it answers with. Each cell seeds its
 * own dice, so a plot comes out the same whatever the order of calls.
 */
using System.Collections.Concurrent;
using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>
/// Decides where mountains, farms, trees and small things stand. It works a square plot at a time, when that is first seen,
/// from jittered grids. Safe to use from several threads.
/// </summary>
sealed class Scenery(Geography land)
{
    const float PlotSize = 12;

    /// <summary>No stamp reaches farther than this from its foot.</summary>
    const float StampReach = 8;

    /// <summary>
    /// Kept apart from the full plots because Fill reads its neighbours' landmarks; asking for
    /// their full plots would recurse without end. Two threads may work out the same plot at once,
    /// but GetOrAdd keeps one of the equal lists.
    /// </summary>
    readonly ConcurrentDictionary<(int X, int Y), List<Placed>> landmarks = [];
    readonly ConcurrentDictionary<(int X, int Y), List<Placed>> plots = [];

    /// <summary>
    /// Places take the stamps in turn, so two stamps over three places go 0, 1, 0. Sights belong to
    /// no plot, so Within tests each against the area.
    /// </summary>
    readonly List<Placed> sights =
    [
        .. land.Plan.Sights.SelectMany(
            sight => sight.Places.Select((place, index) => new Placed(sight.Stamps[index % sight.Stamps.Count], place))),
    ];

    /// <summary>
    /// Takes the dice by ref so that its rolls follow those that Scatter spent on jitter. Null
    /// leaves the cell empty.
    /// </summary>
    delegate Stamp? Chooser(Vector2 point, ref Dice dice);

    /// <summary>Everything that shows in an area, in the order to paint it: what lies flat, then from north to south.</summary>
    public IEnumerable<Placed> Within(SKRect area) => PlotsOver(area.Inset(-StampReach))
        .SelectMany(plot => plots.GetOrAdd(plot, Fill))
        .Concat(sights)
        .Where(placed => placed.Bounds.IntersectsWith(area))
        .OrderBy(placed => placed.Stamp.IsFlat ? float.MinValue : -placed.Foot.Y);

    static IEnumerable<(int X, int Y)> PlotsOver(SKRect area) =>
        from y in Span(area.Top, area.Bottom)
        from x in Span(area.Left, area.Right)
        select (x, y);

    /// <summary>
    /// Both ends are included, and Floor keeps negatives right: -8 to 20 gives plots -1, 0 and 1.
    /// </summary>
    static IEnumerable<int> Span(float from, float to) =>
        Enumerable.Sequence((int)MathF.Floor(from / PlotSize), (int)MathF.Floor(to / PlotSize), 1);

    /// <summary>Offers one point in each cell of a grid over the plot. Every other row is shifted, like bricks.</summary>
    static List<Placed> Scatter((int X, int Y) plot, int columns, int rows, float jitter, Chooser choose)
    {
        List<Placed> placed = [];
        for (var row = plot.Y * rows; row < (plot.Y + 1) * rows; row++)
        {
            for (var column = plot.X * columns; column < (plot.X + 1) * columns; column++)
            {
                // Rows and columns are numbered across the whole board, so plots never share a
                // cell. Before jitter, column 4, at 4 to a plot, lies at x 12.75 in an even row
                // and 14.25 in an odd one.
                var dice = new Dice(column, row, columns);
                var cell = new Vector2(column + 0.25f + 0.5f * (row & 1) + dice.Spread(jitter), row + 0.5f + dice.Spread(jitter));
                var point = cell * PlotSize / new Vector2(columns, rows);
                if (choose(point, ref dice) is { } stamp)
                    placed.Add(new Placed(stamp, point));
            }
        }
        return placed;
    }

    List<Placed> Fill((int X, int Y) plot)
    {
        // Reaching 4 units past each edge brings in the eight plots around, whose landmarks may
        // cover ground in this one.
        var surroundings = SKRect.Create(plot.X * PlotSize, plot.Y * PlotSize, PlotSize, PlotSize).Inset(-StampReach / 2);
        var taken = PlotsOver(surroundings).SelectMany(Landmarks).Concat(sights).Where(large => large.Bounds.IntersectsWith(surroundings))
            .ToList();
        var small = Scatter(plot, 14, 18, 0.4f, Tree).Concat(Scatter(plot, 9, 10, 0.45f, Litter));
        var inTheOpen = small.Where(thing => !taken.Exists(large => large.Covers(thing.Foot)));
        return [.. Landmarks(plot), .. inTheOpen, .. Scatter(plot, 3, 6, 0.35f, Afloat)];
    }

    List<Placed> Landmarks((int X, int Y) plot) => landmarks.GetOrAdd(plot, _ =>
    [
        .. Scatter(plot, 4, 8, 0.4f, Mountain).Concat(Scatter(plot, 4, 5, 0.2f, Home))
            .Where(large => !sights.Exists(sight => Crowds(large, sight))),
    ]);

    /// <summary>Only a mountain may touch a sight, and only from behind.</summary>
    static bool Crowds(Placed large, Placed sight) =>
        large.Bounds.Inset(0.4f).IntersectsWith(sight.Bounds) && (large.Foot.Y < sight.Foot.Y + 1.5f || large.Stamp.Height < 1.6f);

    Stamp? Mountain(Vector2 point, ref Dice dice)
    {
        if (land.Inland[point] < 0.5f)
            return null;
        var relief = land.ReliefAt(point);
        if (relief < 0 || dice.Chance(0.15f))
            return null;

        // Clouds hang along the southern foot of a range, where no mountain stands in front of them.
        if (relief > 0.1f && dice.Chance(0.07f) && land.ReliefAt(point - 2 * Vector2.UnitY) < 0.1f)
            return dice.Pick(StampSets.Cloud) is var cloud && Fits(cloud, point) ? cloud : null;

        // The largest that suits the height of the place and has room there.
        var sizes = land.ClimateAt(point, 0.5f).Highland.Sizes;
        // With three sizes and a relief of 0.5, before the spread, this starts at size 1 and falls
        // back to 0. A climate needs at least one size, or Clamp throws.
        for (var size = Math.Clamp((int)((relief + dice.Spread(0.25f)) * sizes.Length), 0, sizes.Length - 1); size >= 0; size--)
        {
            if (dice.Pick(sizes[size]) is var stamp && Fits(stamp, point))
                return stamp;
        }
        return null;
    }

    Stamp? Home(Vector2 point, ref Dice dice)
    {
        if (land.Inland[point] < 1)
            return null;
        var toCity = land.Cities.Min(city => Vector2.Distance(city, point));
        // The noise runs from -1 to 1, so within 8 units of a city a home needs at least -0.45,
        // and farther off at least 0.4. The last test below looks 1.5 to the south, where a
        // mountain would be painted over the home.
        var settled = Noise.Smooth(point, 6, 51) + (toCity < 8 ? 0.45f : -0.4f);
        if (settled < 0 || land.WoodsAt(point) > 0.1f || land.ReliefAt(point) > -0.25f || land.ReliefAt(point - Vector2.UnitY * 1.5f) > 0)
            return null;
        var stamp = dice.Pick(dice.Pick(land.ClimateAt(point, 0.5f).Homes));
        return Fits(stamp, point) ? stamp : null;
    }

    Stamp? Tree(Vector2 point, ref Dice dice)
    {
        var inland = land.Inland[point];
        if (inland < 0.45f)
            return null;
        var climate = land.ClimateAt(point, dice.Next());
        var woods = land.WoodsAt(point) + climate.Wooded;
        if (!dice.Chance(Math.Clamp(woods * 4, 0.03f + climate.Wooded / 20, 0.8f)))
            return null;

        // Three times in four the kind comes from slow noise, so neighbours tend to match: noise
        // of 0.3 gives 2.51 % 1 = 0.51, the third of four kinds.
        var kind = dice.Chance(0.25f) ? dice.Next() : Math.Abs(Noise.Smooth(point, 9, 61) * 1.7f + 2) % 1;
        var isWaterside = inland < 1.2f && climate.Wooded >= 0 && dice.Chance(0.5f);
        var stamp = dice.Pick(isWaterside ? StampSets.Willow : climate.Trees[(int)(kind * climate.Trees.Length)]);
        // The crown, tested 0.7 of the way up, must keep clear as well as the foot.
        return land.Clearance[point] > 0.3f && land.Clearance[point + new Vector2(0, stamp.Height * 0.7f)] > 0.3f ? stamp : null;
    }

    Stamp? Litter(Vector2 point, ref Dice dice)
    {
        var inland = land.Inland[point];
        if (inland < -0.15f || land.Clearance[point] < 0.25f)
            return null;
        var climate = land.ClimateAt(point, dice.Next());
        if (inland < 0.5f)
            return dice.Chance(0.55f) ? null : dice.Pick(climate.Wooded >= 0 && dice.Chance(0.6f) ? StampSets.Reeds : StampSets.Stones);
        var stamp = dice.Pick(dice.Pick(climate.Litter));
        return dice.Chance(0.5f) && (!stamp.IsFlat || Fits(stamp, point)) ? stamp : null;
    }

    Stamp? Afloat(Vector2 point, ref Dice dice)
    {
        var depth = -land.Inland[point];
        if (depth < 1.7f || land.Clearance[point] < 1)
            return null;
        if (depth < 3.5f && land.Clearance[point] > 2 && dice.Chance(0.1f))
            return dice.Pick(StampSets.Skerry);
        if (depth > 4 && dice.Chance(0.03f))
            return dice.Pick(dice.Chance(0.6f) ? StampSets.Cranes : StampSets.Cloud);
        // The chance follows the noise from below 0 to just above 1, so waves gather in some
        // stretches and leave others calm.
        return dice.Chance(0.42f + 0.6f * Noise.Smooth(point, 8, 71)) ? dice.Pick(StampSets.Waves) : null;
    }

    /// <summary>Whether a stamp would stand on dry land and hide nothing.</summary>
    bool Fits(Stamp stamp, Vector2 foot)
    {
        var shoulder = stamp.IsFlat ? 0.5f : 0.28f;
        ReadOnlySpan<Vector2> outline =
            [new(0, 0), new(-0.48f, 0), new(0.48f, 0), new(-0.25f, 0), new(0.25f, 0), new(0, 0.35f), new(-shoulder, 0.6f),
                new(shoulder, 0.6f), new(0, 0.7f), new(0, 1)];
        foreach (var share in outline)
        {
            var point = foot + share * new Vector2(stamp.Width, stamp.Height);
            // The foot, and the whole of a flat stamp, must be on land. The upper part of an
            // upright one only overlaps what lies behind, so it may reach slightly past the shore.
            if (land.Clearance[point] < 0.2f || land.Inland[point] < (share.Y == 0 || stamp.IsFlat ? 0.35f : -0.1f))
                return false;
        }
        return true;
    }
}
