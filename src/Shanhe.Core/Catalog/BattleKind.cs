namespace Shanhe.Core.Catalog;

/// <summary>The stored codes of the kinds of battle.</summary>
public static class BattleKind
{
    /// <summary>The player besieges a city.</summary>
    public const string GongCheng = "GongCheng";

    /// <summary>The player defends a city.</summary>
    public const string ShouCheng = "ShouCheng";

    /// <summary>Two troops meet on the road.</summary>
    public const string ZaoYu = "ZaoYu";
}
