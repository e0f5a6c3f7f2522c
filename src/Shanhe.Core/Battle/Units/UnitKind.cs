namespace Shanhe.Core.Battle;

/// <summary>What a unit is. 1 to 6 are the troop kinds that a general's record names.</summary>
public enum UnitKind
{
    General,
    HeavyInfantry,
    Swordsman,
    Assassin,
    Bomber,
    Mage,
    Archer,
    Dragon,
}

static class UnitKindExtensions
{
    public static bool IsMeleeTroop(this UnitKind kind) => kind is UnitKind.HeavyInfantry or UnitKind.Swordsman or UnitKind.Assassin;
}
