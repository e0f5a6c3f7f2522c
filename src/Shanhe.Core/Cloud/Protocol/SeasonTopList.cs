namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A season's best players as one text: entries of <c>place.points.power.name</c>, joined by "-".</summary>
public static class SeasonTopList
{
    public static string Format(IEnumerable<HPaiMingModel> rows) =>
        string.Join('-', rows.Select(row => $"{row.paiming}.{row.jifen}.{row.zhandouli}.{row.username}"));

    /// <summary>The rows, or null when an entry cannot be read.</summary>
    public static List<HPaiMingModel>? Parse(string wanjia)
    {
        var rows = new List<HPaiMingModel>();
        foreach (var entry in wanjia.Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            var row = new HPaiMingModel();
            if (entry.Split('.') is not [var place, var points, var power, var name, ..]
                || !int.TryParse(place, out row.paiming)
                || !int.TryParse(points, out row.jifen)
                || !int.TryParse(power, out row.zhandouli))
            {
                return null;
            }
            row.username = name;
            rows.Add(row);
        }
        return rows;
    }
}
