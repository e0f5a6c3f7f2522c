namespace Shanhe.Core.Catalog;

/// <summary>The stored codes of a campaign's difficulty.</summary>
public static class Difficulty
{
    public const string Easy = "1";
    public const string Medium = "2";
    public const string Hard = "3";
    public const string Hell = "4";

    public static readonly IReadOnlyList<string> All = [Easy, Medium, Hard, Hell];
}
