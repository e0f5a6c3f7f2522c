/*
 * Maps a unit's kind, and for a general his class, to the base values, speeds, attack rest, range
 * and weapon it fights with.
 */
namespace Shanhe.Core.Battle;

/// <summary>The fixed numbers of a kind of unit. Speeds are field units a second; the interval is the rest between attacks.</summary>
sealed record UnitProfile(UnitValues Base, float Walk, float Run, float Interval, float Range, Weapon Weapon)
{
    /// <summary>
    /// The arms are tried in order, so generalClass counts only when no troop kind or Dragon has
    /// matched. The last three arms leave Base at zeros, and a class that is neither Sage nor
    /// Archer gets the melee numbers, range 0.5.
    /// </summary>
    public static UnitProfile Of(UnitKind kind, string generalClass, BattleRules rules) => kind switch
    {
        UnitKind.HeavyInfantry => new(new(35, 2, 300), 0.6f, 1, rules.HeavyInfantryInterval, 0.5f, Weapon.Melee),
        UnitKind.Swordsman => new(new(40, 0, 200), 0.8f, 1.2f, 0.85f, 0.5f, Weapon.Melee),
        UnitKind.Assassin => new(new(55, 0, 120), 1, 1.5f, 0.7f, 0.5f, Weapon.Melee),
        UnitKind.Bomber => new(new(23, 0, 150), 0.8f, 1.2f, 1.8f, 3, Weapon.Bomb),
        UnitKind.Mage => new(new(29, 0, 120), 0.8f, 1.2f, 1.45f, 5.5f, Weapon.MagicBolt),
        UnitKind.Archer => new(new(24, 0, 100), 0.8f, 1.2f, 1.4f, 8, Weapon.Bow),
        UnitKind.Dragon => new(new(75, 0, 1350), 0.8f, 1, 2, 3, Weapon.DragonBall),
        _ when generalClass == GeneralClass.Sage => new(default, 0.8f, 1.2f, 1.5f, 5.5f, Weapon.MagicBolt),
        _ when generalClass == GeneralClass.Archer => new(default, 0.8f, 1.2f, 1.7f, 8, Weapon.Bow),
        _ => new(default, 0.8f, 1.2f, 1, 0.5f, Weapon.Melee),
    };
}

enum Weapon
{
    Melee,
    Bow,
    MagicBolt,
    Bomb,
    DragonBall,
}
