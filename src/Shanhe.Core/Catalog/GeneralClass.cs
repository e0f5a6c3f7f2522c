namespace Shanhe.Core.Catalog;

/// <summary>The stored texts of a general's class.</summary>
public static class GeneralClass
{
    public const string Warrior = "战士";
    public const string Sage = "智者";
    public const string Archer = "弓箭";
}
