namespace Shanhe.Core.Catalog;

/// <summary>The two places where a general wears equipment.</summary>
public static class EquipmentSlot
{
    /// <summary>Attack: a weapon, staff or bow.</summary>
    public const string Gong = "Gong";

    /// <summary>Defence: a shield.</summary>
    public const string Fang = "Fang";
}
