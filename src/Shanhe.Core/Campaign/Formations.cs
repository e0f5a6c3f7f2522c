namespace Shanhe.Core.Campaign;

/// <summary>One side's preset formations: for each size of line-up, several ways to stand on the twelve cells.</summary>
public sealed class Formations
{
    public static readonly Formations Player = new("player");
    public static readonly Formations Computer = new("computer");

    readonly ILookup<int, string[]> bySize;

    Formations(string side) =>
        bySize = DataTable.Load("formations.txt", row => (Side: row.Text("side"), Cells: row.Words("cells")))
            .Where(preset => preset.Side == side || preset.Side == "both")
            .ToLookup(preset => preset.Cells.Length, preset => preset.Cells);

    /// <summary>Gives these very generals the cells of a preset drawn at random, and returns them in order of troop kind.</summary>
    public List<TJiangLingModel> Place(IEnumerable<TJiangLingModel> generals, IChance chance)
    {
        var ordered = generals.OrderBy(general => general.bingzhong).ToList();
        if (bySize.Contains(ordered.Count))
        {
            foreach (var (general, cell) in ordered.Zip(chance.Pick([.. bySize[ordered.Count]])))
                general.zhenxingweizhi = cell;
        }
        return ordered;
    }
}
