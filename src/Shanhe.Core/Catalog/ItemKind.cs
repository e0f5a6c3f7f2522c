namespace Shanhe.Core.Catalog;

/// <summary>The kinds of a campaign's items.</summary>
public static class ItemKind
{
    public const int ReviveWater = 1;
    public const int MoraleWater = 2;
    public const int ExperienceBook = 3;
    public const int FirstToken = 4;
    public const int LastToken = 9;
}
