using Shanhe.Engine.Text;

namespace Shanhe.Game.Map.Panels;

/// <summary>Cities, roads and troops as a sketch on paper, scaled to fill its box.</summary>
sealed class SchematicMap : Node
{
    const float LargestScale = 30, RingRadius = 32, Stretch = 1.5f;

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

    /// <summary>The face of the paper, inside its border, where the sketch writes its names.</summary>
    public SKRect Paper => Bounds.Inset(PaperBorder);

    /// <summary>How wide the paper's drawn border is, in canvas pixels.</summary>
    const float PaperBorder = 24;

    /// <summary>The cities' names, each of which the sketch writes.</summary>
    public IEnumerable<string> Names => cities.Select(city => city.mingcheng);

    /// <summary>Each city's name and the box of its mark, its square or the ring round it, as of the last layout.</summary>
    public IEnumerable<(string Name, SKRect Box)> Marks => cities.Select(city => (city.mingcheng, MarkBox(city)));

    SKRect MarkBox(CityModel city) => Place(city.position.AsVector2()).BoxAround(2 * Reach(city), 2 * Reach(city));

    /// <summary>
    /// Where the sketch writes its cities' names, each on one line, as of the last layout, and the roads as it draws them: a name that
    /// finds no place off the roads breaks the road under it.
    /// </summary>
    public (List<(TextBlock Name, SKRect Box)> Names, List<(Vector2 From, Vector2 To)> Roads) Lay(Fonts fonts)
    {
        var roads = legs.ConvertAll(leg => (Place(leg.From), Place(leg.To)));
        var named = cities.OrderByDescending(city => RingOf(city) is not null).ThenByDescending(city => city.dengji).ToList();
        var lines = named.ConvertAll(city => fonts.Shape(city.mingcheng, SmallSize));
        var boxes = SketchNames.Place(
            [.. named.Select((city, index) => (Place(city.position.AsVector2()), Reach(city), lines[index].Size))],
            roads,
            [.. cities.Select(MarkBox), .. cities.Where(HasCapitalMark).Select(CapitalBox), .. Troops.Select(troop => FlagBox(troop.Position))],
            Paper);
        var names = lines.Zip(boxes).ToList();
        return (names, [.. roads.SelectMany(road => SketchNames.Broken(road.Item1, road.Item2, boxes))]);
    }

    protected override void Paint(Painter painter)
    {
        var (names, roads) = Lay(painter.Fonts);
        foreach (var (from, to) in roads)
            painter.Line(from, to, RoadColor, 4);
        foreach (var city in cities)
            PaintCity(painter, city);
        foreach (var (name, box) in names)
            painter.Text(name, box, Palette.Ink, outline: Palette.Paper);

        foreach (var (position, yanse) in Troops)
        {
            var flag = FlagBox(position);
            painter.Picture("ui-flag-cloth", flag, FactionColors.Of(yanse));
            painter.Picture("ui-flag-pole", flag);
        }
    }

    void PaintCity(Painter painter, CityModel city)
    {
        var at = Place(city.position.AsVector2());
        var side = MarkSide(city);
        if (RingOf(city) is { } ring)
        {
            painter.Ring(at, RingRadius, Palette.Ink, 11);
            painter.Ring(at, RingRadius, ring, 7);
        }
        painter.Fill(at.BoxAround(side, side), FactionColors.Of(city.yanse), 5);
        painter.Outline(at.BoxAround(side, side), Palette.Ink, 3, 5);
        if (HasCapitalMark(city))
            painter.Picture("capital", CapitalBox(city));
    }

    bool HasCapitalMark(CityModel city) => MarksCapitals && city.isducheng == 1;

    SKRect CapitalBox(CityModel city) => (Place(city.position.AsVector2()) - new Vector2(22)).BoxAround(40, 40);

    SKRect FlagBox(Vector2 position) => (Place(position) + new Vector2(16, -24)).BoxAround(52, 52);

    static float MarkSide(CityModel city) => city.dengji == 3 ? 36 : 24;

    /// <summary>How far a city's mark reaches from its middle: its square, or the ring round it.</summary>
    float Reach(CityModel city) => RingOf(city) is null ? MarkSide(city) / 2 : RingRadius + 5;

    /// <summary>
    /// Fills the box, keeping the board's shape where it can: a sketch may be drawn up to half as wide again as it is high, or the other
    /// way round, which spreads a crowd of cities in a wide box where their names find room.
    /// </summary>
    Vector2 Place(Vector2 point)
    {
        var (across, down) = (Math.Min(LargestScale, ContentBox.Width / extent.X), Math.Min(LargestScale, ContentBox.Height / extent.Y));
        var scale = new Vector2(Math.Min(across, Stretch * down), Math.Min(down, Stretch * across));
        return ContentBox.Center() + (point - middle) * new Vector2(scale.X, -scale.Y);
    }
}
