namespace Shanhe.Core.Battle;

/// <summary>Attack, defence and hit points: a unit's own, or a bonus to them.</summary>
public readonly record struct UnitValues(int Attack, int Defence, int HitPoints)
{
    public static UnitValues operator +(UnitValues a, UnitValues b) =>
        new(a.Attack + b.Attack, a.Defence + b.Defence, a.HitPoints + b.HitPoints);
}
