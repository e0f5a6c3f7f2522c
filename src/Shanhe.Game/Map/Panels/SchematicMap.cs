namespace Shanhe.Game.Map.Panels;

/// <summary>Cities, roads and troops as a sketch on paper, scaled to fill its box.</summary>
sealed class SchematicMap : Node
{
    const float LargestScale = 30;

    static readonly SKColor RoadColor = new(0xFF9C7F4E);

    readonly List<CityModel> cities;
    readonly List<(Vector2 From, Vector2 To)> legs;
    readonly Vector2 middle, extent;

    public SchematicMap(IEnumerable<CityModel> cities, IEnumerable<List<Vector2>?> roads)
    {
        this.cities = [.. cities.DistinctBy(city => city.id)];
        legs = [.. roads.OfType<List<Vector2>>().SelectMany(road => road.Zip(road.Skip(1)))];
        legs.RemoveAll(leg => leg.From == CommMethond.TeleportMarker || leg.To == CommMethond.TeleportMarker);

        List<Vector2> points = [.. this.cities.Select(city => city.position.AsVector2()), .. legs.Select(leg => leg.To)];
        var (least, most) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        (middle, extent) = ((least + most) / 2, Vector2.Max(most - least, Vector2.One));
        this.On(Skins.Paper).Pad(72, 48, 72, 72);
    }

    /// <summary>The colour of the ring round a city, or null for none.</summary>
    public Func<CityModel, SKColor?> RingOf { get; init; } = _ => null;

    public IReadOnlyList<(Vector2 Position, string Yanse)> Troops { get; init; } = [];

    public bool MarksCapitals { get; init; }

    protected override void Paint(Painter painter)
    {
        foreach (var (from, to) in legs)
            painter.Line(Place(from), Place(to), RoadColor, 4);
        foreach (var city in cities)
            PaintCity(painter, city);

        // A name that would run into one already written is left out; the larger cities go first.
        var written = new List<SKRect>();
        foreach (var city in cities.OrderByDescending(city => RingOf(city) is not null).ThenByDescending(city => city.dengji))
        {
            var name = painter.Fonts.Shape(city.mingcheng, SmallSize);
            var box = (Place(city.position.AsVector2()) + new Vector2(0, 38)).BoxAround(name.Size.Width, name.Size.Height);
            if (written.Exists(box.IntersectsWith))
                continue;
            written.Add(box);
            painter.Text(name, box, Palette.Ink, outline: Palette.Paper);
        }

        foreach (var (position, yanse) in Troops)
        {
            var flag = (Place(position) + new Vector2(16, -24)).BoxAround(52, 52);
            painter.Picture("ui-flag-cloth", flag, FactionColors.Of(yanse));
            painter.Picture("ui-flag-pole", flag);
        }
    }

    void PaintCity(Painter painter, CityModel city)
    {
        var at = Place(city.position.AsVector2());
        var side = city.dengji == 3 ? 36 : 24;
        if (RingOf(city) is { } ring)
        {
            painter.Ring(at, 32, Palette.Ink, 11);
            painter.Ring(at, 32, ring, 7);
        }
        painter.Fill(at.BoxAround(side, side), FactionColors.Of(city.yanse), 5);
        painter.Outline(at.BoxAround(side, side), Palette.Ink, 3, 5);
        if (MarksCapitals && city.isducheng == 1)
            painter.Picture("capital", (at - new Vector2(22)).BoxAround(40, 40));
    }

    Vector2 Place(Vector2 point)
    {
        var scale = Math.Min(LargestScale, Math.Min(ContentBox.Width / extent.X, ContentBox.Height / extent.Y));
        return ContentBox.Center() + (point - middle) * new Vector2(scale, -scale);
    }
}
