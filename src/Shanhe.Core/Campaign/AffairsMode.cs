namespace Shanhe.Core.Campaign;

/// <summary>What the generals lean towards in the month's domestic affairs.</summary>
public static class AffairsMode
{
    public const string Develop = "1";
    public const string Search = "2";
    public const string Mixed = "3";
}
