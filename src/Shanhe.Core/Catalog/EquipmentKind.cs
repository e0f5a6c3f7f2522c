/*
 * Numbers four kinds of equipment from 1, so zero matches none.
 */
namespace Shanhe.Core.Catalog;

/// <summary>The kinds of equipment.</summary>
public static class EquipmentKind
{
    public const int Weapon = 1;
    public const int Staff = 2;
    public const int Bow = 3;
    public const int Shield = 4;
}
