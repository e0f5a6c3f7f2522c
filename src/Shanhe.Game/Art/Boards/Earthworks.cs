/*
 * Paints roads, lava, walls and bridges as stacks of strokes along lines of points, mostly from
 * wide and dark to narrow and light. The roads come first, recorded as a picture from the Routes
 * alone. Draw needs the finished Geography, because distance to water and to lava decides where
 * walls break off and where roads turn into bridges. The rounded road lines travel with the
 * picture, so that bridges lie exactly on the roads. Wear and gaps follow from position and salt.
 */
using System.Collections.Immutable;
using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>Draws what runs along the ground, in map units with y up: roads, bridges, long walls and lava.</summary>
static class Earthworks
{
    /// <summary>
    /// Step also spaces the planks of a bridge, and its posts at every third point, about 0.9
    /// apart.
    /// </summary>
    const float Step = 0.3f, CornerRadius = 0.8f;

    /// <summary>Dust, edge, track and trodden middle. Edge and track go on twice, worn differently, to vary the width.</summary>
    static readonly ImmutableArray<(uint Color, float Width, float Wear, int Salt)> RoadCoats =
    [
        (0x38D9C594, 1.1f, 0.2f, 1),
        (0xFF86704A, 0.64f, 0.11f, 2), (0xFF86704A, 0.64f, 0.11f, 3),
        (0xFFD0B783, 0.54f, 0.11f, 2), (0xFFD0B783, 0.54f, 0.11f, 3),
        (0xFFE0CC9C, 0.3f, 0.13f, 4),
    ];

    /// <summary>
    /// Two translucent glows, then opaque coats, each narrower so that the last one shows as a rim:
    /// 1.15 under 0.86 leaves about 0.145 on either side. All are worn with one salt, so they stray
    /// the same way and stay nested.
    /// </summary>
    static readonly ImmutableArray<(uint Color, float Width, float Wear)> LavaCoats =
    [
        (0x20FF7A2A, 2.3f, 0.3f), (0x28FF7A2A, 1.7f, 0.3f),
        (0xFF3A2622, 1.15f, 0.2f), (0xFFC4401E, 0.86f, 0.14f), (0xFFF58A2A, 0.56f, 0.2f),
    ];

    /// <summary>
    /// Side is the offset from the middle of the flow. At 0.3 the dark streaks run along the edge
    /// of the innermost coat, whose half width is 0.28.
    /// </summary>
    static readonly ImmutableArray<(int Salt, float Side, uint Color)> LavaStreaks =
        [(1, 0, 0xFFFFDC70), (2, 0.3f, 0xFF5A2C22), (3, -0.3f, 0xFF5A2C22)];

    /// <summary>
    /// The roads alone, recorded within these bounds, which need nothing of the land but where they run: they can be drawn
    /// while it is laid out. With them come the lines that they follow, for the bridges.
    /// </summary>
    public static (SKPicture Picture, List<Vector2>[] Lines) DrawRoads(Routes routes, SKRect bounds)
    {
        var lines = Array.ConvertAll(routes.Roads, road => Curves.Rounded(road, CornerRadius, Step));
        return (Brush.Record(bounds, brush => DrawRoads(brush, lines, routes.Cities)), lines);
    }

    /// <summary>Lava, walls, the roads drawn already and the bridges, in that order.</summary>
    public static void Draw(Brush brush, Geography land, (SKPicture Picture, List<Vector2>[] Lines) roads)
    {
        DrawLava(brush, land.LavaFlows);
        // A wall stops 0.3 short of the water and goes on beyond it as a separate run, with towers
        // of its own.
        foreach (var wall in land.Walls.SelectMany(wall => Runs(wall, point => land.Inland[point] > 0.3f)))
            DrawWall(brush, wall);
        brush.Canvas.DrawPicture(roads.Picture);
        // The limit is above zero so that a bridge starts on the bank, not at the water's edge.
        DrawBridges(brush, [.. roads.Lines.SelectMany(road => Runs(road, point => land.Inland[point] < 0.35f || IsOverLava(point)))]);

        // Within about 0.95 of a lava point, which clears the dark crust's half width of 0.575.
        bool IsOverLava(Vector2 point) =>
            Array.Exists(land.LavaFlows, flow => flow.Exists(lava => Vector2.DistanceSquared(lava, point) < 0.9f));
    }

    /// <summary>The unbroken parts of a line whose points pass the test.</summary>
    static IEnumerable<List<Vector2>> Runs(List<Vector2> line, Predicate<Vector2> test)
    {
        for (var start = line.FindIndex(test); start >= 0;)
        {
            // Without a failing point the run lasts to the end of the line.
            var end = line.FindIndex(start, point => !test(point)) is var found and >= 0 ? found : line.Count;
            // Runs of one or two points are dropped: passes at 0, 1, 3, 4 and 5 yield only 3 to 5.
            if (end - start > 2)
                yield return line[start..end];
            // When end equals the count, FindIndex returns -1 and the loop ends.
            start = line.FindIndex(end, test);
        }
    }

    static List<Vector2> Shifted(List<Vector2> line, float x, float y) => line.ConvertAll(point => point + new Vector2(x, y));

    /// <summary>
    /// A positive offset lies to the left of the line's direction, with y up.
    /// </summary>
    static List<Vector2> Beside(List<Vector2> line, float offset) =>
        [.. line.Select((point, i) => point + offset * Curves.Normal(line, i))];

    static List<Vector2> Worn(List<Vector2> line, float reach, int salt) =>
        line.ConvertAll(point => point + reach * Noise.Drift(point, 1.5f, salt));

    // Each coat goes over all the roads before the next, so that they run together where they meet.
    static void DrawRoads(Brush brush, List<Vector2>[] roads, Vector2[] cities)
    {
        foreach (var city in cities)
            brush.Glow(city - new Vector2(0, 0.2f), 3.3f, 2.6f, 0xA0D9CB9C);

        // Edge and track share salts 2 and 3 and the same wear, so each track keeps a rim of 0.05
        // on both sides.
        foreach (var (color, width, wear, salt) in RoadCoats)
        {
            foreach (var road in roads)
                brush.Line(Worn(road, wear, salt), color, width);
        }

        foreach (var rut in roads.SelectMany(road => new[] { Beside(road, -0.12f), Beside(road, 0.12f) }))
        {
            // The noise breaks the ruts into separate stretches.
            foreach (var run in Runs(Worn(rut, 0.06f, 2), point => Noise.Smooth(point, 0.8f, 5) > 0))
                brush.Taper(run, 0xFFB69A68, 0.045f);
        }
    }

    /// <summary>
    /// Each layer covers all bridges before the next, so that bridges which meet share one deck.
    /// Shadows and piers go first, to be hidden under the deck, and posts last, to stand on it.
    /// </summary>
    static void DrawBridges(Brush brush, List<List<Vector2>> bridges)
    {
        const float Half = 0.42f;
        foreach (var bridge in bridges)
        {
            brush.Band(Shifted(bridge, 0.16f, -0.3f), 0x40183040, 2 * Half);
            foreach (var pier in Posts(bridge))
                brush.Line([pier, pier - new Vector2(0, 0.36f)], 0xFF4A3526, 0.11f);
        }
        foreach (var bridge in bridges)
            brush.Band(Shifted(bridge, 0, -0.05f), Brush.Ink, 2 * Half + 0.14f);
        foreach (var bridge in bridges)
            brush.Band(bridge, 0xFFB0402F, 2 * Half + 0.06f);
        foreach (var bridge in bridges)
            brush.Band(bridge, 0xFF5E4028, 2 * Half - 0.1f);
        foreach (var bridge in bridges)
        {
            brush.Band(bridge, 0xFFD2AE74, 2 * Half - 0.16f);
            // Both sides have a point for each point of the bridge, so Zip pairs them into planks
            // 0.68 long, the width of the deck.
            foreach (var (left, right) in Beside(bridge, Half - 0.08f).Zip(Beside(bridge, 0.08f - Half)))
                brush.Line([left, right], 0xFF94703F, 0.03f);
        }
        foreach (var post in bridges.SelectMany(Posts))
        {
            brush.Line([post, post + new Vector2(0, 0.18f)], Brush.Ink, 0.15f);
            brush.Line([post, post + new Vector2(0, 0.18f)], 0xFFC24A35, 0.09f);
            brush.Dot(post + new Vector2(0, 0.19f), 0.05f, 0xFFE8C97E);
        }

        // The last point always has a post, and the one before it none, lest they crowd: eight
        // points give posts at 0, 3 and 7.
        static IEnumerable<Vector2> Posts(List<Vector2> bridge) => new[] { Half, -Half }
            .SelectMany(side => Beside(bridge, side).Where((_, i) => i == bridge.Count - 1 || i % 3 == 0 && i < bridge.Count - 2));
    }

    static void DrawWall(Brush brush, List<Vector2> wall)
    {
        brush.Line(Shifted(wall, 0.15f, -0.12f), Brush.Shadow, 0.5f);
        // Three strokes 0.2 apart overlap into one upright face. All the ink precedes the stone,
        // which leaves only an outline of 0.04.
        foreach (var (color, width) in (ReadOnlySpan<(uint, float)>)[(Brush.Ink, 0.38f), (0xFF9C8C70, 0.3f)])
        {
            brush.Line(wall, color, width);
            brush.Line(Shifted(wall, 0, 0.2f), color, width);
            brush.Line(Shifted(wall, 0, 0.4f), color, width);
        }
        brush.Line(Shifted(wall, 0, 0.42f), 0xFFDDD0AE, 0.22f);
        foreach (var merlon in Curves.Through(wall, 0.3f))
            brush.Box(new SKRect(merlon.X - 0.06f, merlon.Y + 0.24f, merlon.X + 0.06f, merlon.Y + 0.39f), 0xFF7D6F58);
        // Counting starts afresh in each run, so both its ends have a tower.
        foreach (var tower in wall.Where((_, i) => i % 9 == 0 || i == wall.Count - 1))
        {
            brush.Inked(Shifted([new(-0.42f, -0.22f), new(0.42f, -0.22f), new(0.36f, 0.7f), new(-0.36f, 0.7f)], tower.X, tower.Y),
                0xFFB7A786);
            brush.Inked(Shifted([new(-0.54f, 0.66f), new(0.54f, 0.66f), new(0.24f, 1.02f), new(-0.24f, 1.02f)], tower.X, tower.Y),
                0xFF56707A);
            brush.Line([tower + new Vector2(0, 0.25f), tower + new Vector2(0, 0.4f)], Brush.Ink, 0.16f);
        }
    }

    static void DrawLava(Brush brush, List<Vector2>[] flows)
    {
        foreach (var (color, width, wear) in LavaCoats)
        {
            foreach (var flow in flows)
                brush.Line(Worn(Curves.Through(flow, Step), wear, 1), color, width);
        }

        // Points at half the step let the noise cut the streaks more finely.
        foreach (var flow in flows.Select(flow => Curves.Through(flow, Step / 2)))
        {
            foreach (var (salt, side, color) in LavaStreaks)
            {
                foreach (var streak in Runs(Worn(Beside(flow, side), 0.2f, salt), point => Noise.Smooth(point, 0.8f, salt) > -0.1f))
                    brush.Taper(streak, color, 0.17f);
            }
        }
    }
}
