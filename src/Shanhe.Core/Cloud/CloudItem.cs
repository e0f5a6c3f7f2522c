namespace Shanhe.Core.Cloud;

/// <summary>The kinds of cloud item. Kinds 1 to 6 are the tokens of the troop kinds with the same numbers.</summary>
public static class CloudItem
{
    public const int FirstToken = 1;
    public const int LastToken = 6;
    public const int ExperienceBook = 7;
    public const int ExplorationCard = 8;
    public const int SmallDrawCard = 9;
    public const int MediumDrawCard = 10;
    public const int LargeDrawCard = 11;

    public static int RandomToken(IChance chance) => chance.Next(FirstToken, LastToken + 1);
}
