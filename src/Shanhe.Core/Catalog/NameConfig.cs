namespace Shanhe.Core.Catalog;

/// <summary>The surnames (xing) and given names (ming) of generated generals: Chinese, western, Japanese and Jurchen.</summary>
public static class NameConfig
{
    static readonly ILookup<string, string> Pools = DataTable.Load("names.txt", row => (Pool: row.Text("pool"), Names: row.Words("names")))
        .SelectMany(row => row.Names, (row, name) => (row.Pool, Name: name))
        .ToLookup(entry => entry.Pool, entry => entry.Name);

    public static readonly IReadOnlyList<string> CNxinglist = [.. Pools["CN surnames"]];
    public static readonly IReadOnlyList<string> CNminglist = [.. Pools["CN given"]];
    public static readonly IReadOnlyList<string> ENxinglist = [.. Pools["EN surnames"]];
    public static readonly IReadOnlyList<string> ENminglist = [.. Pools["EN given"]];
    public static readonly IReadOnlyList<string> JPxinglist = [.. Pools["JP surnames"]];
    public static readonly IReadOnlyList<string> JPminglist = [.. Pools["JP given"]];
    public static readonly IReadOnlyList<string> JINxinglist = [.. Pools["JIN surnames"]];
    public static readonly IReadOnlyList<string> JINminglist = [.. Pools["JIN given"]];

    /// <summary>The whole nicknames of the melee (luandou) scenario.</summary>
    public static readonly IReadOnlyList<string> LuanDouName = [.. Pools["melee"]];

    /// <summary>A full name of the culture "CN", "EN", "JP" or "JIN"; empty for any other.</summary>
    public static string Draw(string culture, IChance chance)
    {
        return culture switch
        {
            "CN" => Join(CNxinglist, "", CNminglist),
            "EN" => Join(ENxinglist, ".", ENminglist),
            "JP" => Join(JPxinglist, "", JPminglist),
            "JIN" => Join(JINxinglist, "", JINminglist),
            _ => "",
        };

        string Join(IReadOnlyList<string> surnames, string between, IReadOnlyList<string> givenNames)
        {
            var given = chance.Pick(givenNames);
            return chance.Pick(surnames) + between + given;
        }
    }
}
