namespace Shanhe.Core.Catalog;

/// <summary>The stored texts of a general's state.</summary>
public static class GeneralState
{
    public const string Normal = "正常";
    public const string Captive = "俘虏";
    public const string Dead = "死亡";
}
