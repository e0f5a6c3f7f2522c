namespace Shanhe.Game.Art.Boards;

/// <summary>A board's plan laid out around its cities and roads: what lies at any point. Safe to read from several threads.</summary>
sealed class Geography
{
    /// <summary>Distances to water and to the works of man are known up to this.</summary>
    public const float Horizon = 6;

    const float CityRadius = 2.4f, RoadRadius = 0.45f, LineStep = 0.6f, RegionBlend = 5;

    /// <param name="roads">The roads to lay, when they are not the board's own.</param>
    public Geography(string board, IEnumerable<RoadPathModel>? roads = null)
        : this(board, new Routes(board, roads))
    {
    }

    public Geography(string board, Routes routes)
    {
        var map = MapOn(board).citylist;
        Plan = new BoardPlan(board);
        (Cities, Roads) = (routes.Cities, routes.Roads);

        foreach (var city in Cities.Concat(CityConfig.Gates(map + "ChuanSongMen")))
            Clearance.AddDisc(city, CityRadius);
        foreach (var road in Roads)
            Clearance.AddLine(road, RoadRadius, RoadRadius);
        LayWater();

        LavaFlows = [.. Plan.LavaFlows.Select(flow => Wander(flow, 1.2f))];
        Walls = [.. Plan.Walls.Select(wall => Wander(wall, 1))];
        foreach (var line in LavaFlows.Concat(Walls).Concat(CityConfig.Boats(map + "Boat")))
            Clearance.AddLine(line, 0.6f, 0.6f);
    }

    public BoardPlan Plan { get; }

    public Vector2[] Cities { get; }

    /// <summary>The corners of each road, from the middle of one city to the middle of the other or to a gate.</summary>
    public List<Vector2>[] Roads { get; }

    public List<Vector2>[] LavaFlows { get; }

    public List<Vector2>[] Walls { get; }

    /// <summary>Distance to the water's edge: positive on land, negative in the water.</summary>
    public DistanceField Inland { get; } = new(Horizon);

    /// <summary>Distance to whatever scenery must keep off: cities, roads, walls, lava and boat routes.</summary>
    public DistanceField Clearance { get; } = new(Horizon);

    /// <summary>A scenario on that board. They all agree in where the cities, roads and boats are.</summary>
    public static MapModel MapOn(string board) => GameConfig.MapList.First(map => map.tilemap == board);

    /// <summary>The colours at a point, one region's running into the next.</summary>
    public Wash WashAt(Vector2 point)
    {
        var (wash, drifted) = (Plan.Climate.Wash, Drifted(point));
        var ragged = 1.6f * Noise.Rough(point * new Vector2(1, 2.2f), 2.6f, 22);
        foreach (var (climate, area) in Plan.Regions)
        {
            // On land a region comes on in three ragged coats; in water it fades in.
            var depth = area.Depth(drifted);
            var coats = Noise.Ease((depth + ragged + 1.3f) * 2.5f) + Noise.Ease((depth + ragged) * 2.5f)
                + Noise.Ease((depth + ragged - 1.3f) * 2.5f);
            wash = Wash.Lerp(wash, climate.Wash, coats / 3, Noise.Ease(depth / (3 * RegionBlend) + 0.5f));
        }
        return wash;
    }

    /// <summary>The climate at a point. Near a border, <paramref name="luck"/> (0 to 1) decides, so that their plants mingle.</summary>
    public Climate ClimateAt(Vector2 point, float luck)
    {
        var (found, drifted) = (Plan.Climate, Drifted(point));
        foreach (var (climate, area) in Plan.Regions)
        {
            if (area.Depth(drifted) > (luck - 0.5f) * RegionBlend / 2)
                found = climate;
        }
        return found;
    }

    /// <summary>1 on the ridge of a range, 0 at its foot, negative in the plain.</summary>
    public float ReliefAt(Vector2 point)
    {
        // The country far from any road has hills of its own, whatever the plan says.
        var relief = Noise.Rough(point, 9, 31) * 1.4f - 0.62f + 0.4f * Clearance[point] / Horizon;
        foreach (var (width, ridge) in Plan.Ranges)
        {
            for (var i = 1; i < ridge.Count; i++)
                relief = Math.Max(relief, 1 - 2 * Curves.DistanceToSegment(point, ridge[i - 1], ridge[i]) / width);
        }
        return relief;
    }

    /// <summary>Positive where woods would grow in an average climate.</summary>
    public float WoodsAt(Vector2 point)
    {
        var planted = 0f;
        foreach (var forest in Plan.Forests)
            planted = Math.Max(planted, Noise.Ease(forest.Depth(point) / 3 + 0.5f));
        return Noise.Rough(point, 4.5f, 41) - 0.24f + 0.75f * planted;
    }

    static Vector2 Drifted(Vector2 point) => point + 4 * Noise.Drift(point, 8, 21);

    void LayWater()
    {
        var shores = Plan.Shores.ConvertAll(shore => Wander(shore, 1.7f, closed: true));
        foreach (var shore in shores)
            Inland.AddLine(shore, 0, 0);
        foreach (var shore in shores)
            Inland.InvertWithin(shore);
        if (Plan.IsOcean)
            Inland.Invert();
        foreach (var (sourceWidth, mouthWidth, course) in Plan.Rivers)
        {
            var river = Wander(course, 1.2f);
            Inland.AddLine(river, sourceWidth / 2, mouthWidth / 2);

            // It rises in a tarn.
            Inland.AddSegment(river[0] - Vector2.UnitX / 2, river[0] + Vector2.UnitX / 2, 0.8f);
        }
    }

    /// <summary>A line through the points that strays by up to <paramref name="reach"/>, but less where it might hit a road.</summary>
    List<Vector2> Wander(List<Vector2> points, float reach, bool closed = false)
    {
        return Curves.Through(points, LineStep, closed).ConvertAll(Stray);

        Vector2 Stray(Vector2 point)
        {
            var freedom = 0.3f + Noise.Ease(Clearance[point] / Horizon);
            return point + reach * freedom * (Noise.Drift(point, 3.8f, 11) + 0.15f * Noise.Drift(point, 1.3f, 12));
        }
    }
}
