using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>A board as its file in <c>assets/boards</c> describes it. The README there explains the lines.</summary>
sealed class BoardPlan
{
    public BoardPlan(string board)
    {
        DataTable.LoadPlan($"{board}.txt", Read, typeof(BoardPlan).Assembly);
    }

    /// <summary>The climate outside all regions.</summary>
    public Climate Climate { get; private set; } = Climate.Named("meadow");

    /// <summary>Whether what lies outside all shores is water.</summary>
    public bool IsOcean { get; private set; }

    /// <summary>Closed outlines that do not cross. Each holds water where it lies in land, and land where it lies in water.</summary>
    public List<List<Vector2>> Shores { get; } = [];

    public List<(float SourceWidth, float MouthWidth, List<Vector2> Course)> Rivers { get; } = [];

    public List<(Climate Climate, Oval Area)> Regions { get; } = [];

    public List<(float Width, List<Vector2> Ridge)> Ranges { get; } = [];

    public List<Oval> Forests { get; } = [];

    public List<List<Vector2>> LavaFlows { get; } = [];

    public List<List<Vector2>> Walls { get; } = [];

    public List<(StampSet Stamps, List<Vector2> Places)> Sights { get; } = [];

    void Read(DataTable.Row row)
    {
        switch (row.Text())
        {
            case var ground and ("mainland" or "ocean"):
                (IsOcean, Climate) = (ground == "ocean", Climate.Named(row.Text()));
                break;
            case "coast":
                Shores.Add(row.Points());
                break;
            case "lake" or "isle":
                Shores.Add(Oval.Of(row.Points()).Outline(new Dice(Shores.Count, 0, 0)));
                break;
            case "river":
                Rivers.Add((row.Float(), row.Float(), row.Points()));
                break;
            case "region":
                Regions.Add((Climate.Named(row.Text()), Oval.Of(row.Points())));
                break;
            case "range":
                Ranges.Add((row.Float(), row.Points()));
                break;
            case "forest":
                Forests.Add(Oval.Of(row.Points()));
                break;
            case "lava":
                LavaFlows.Add(row.Points());
                break;
            case "wall":
                Walls.Add(row.Points());
                break;
            case "sight":
                Sights.Add((StampSets.Sight(row.Text()), row.Points()));
                break;
            case var unknown:
                throw new InvalidDataException($"A board has no \"{unknown}\".");
        }
    }
}
