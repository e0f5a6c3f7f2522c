namespace Shanhe.Core.Catalog;

/// <summary>The kinds of a line of the chronicle.</summary>
public static class LogKind
{
    public const string Victory = "胜";
    public const string Defeat = "败";
}
