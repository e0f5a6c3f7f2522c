namespace Shanhe.Core.Battle;

/// <summary>Once in a battle, a side's assassins vanish and turn up behind the enemy's rearmost unit.</summary>
static class AssassinBlink
{
    const float EarliestTime = 3;

    /// <summary>An enemy this far into the assassins' own rear is nobody's rearguard.</summary>
    const float OwnRear = 13;

    /// <summary>The sides that pick their own moment wait for a soft target. While the left one waits, so does the right.</summary>
    public static void CiKeShanHouForZiDong(Battlefield field)
    {
        if (field.jishi >= EarliestTime && !WaitsOrBlinks(field.Left))
            WaitsOrBlinks(field.Right);
    }

    /// <summary>Blinks now, whoever is rearmost.</summary>
    public static void CiKeShanHou(Army army)
    {
        army.wasshanhou = true;
        var field = army.Field;
        var anchor = Rearmost(army)?.Position ?? new Vector2(-OwnRear * army.Forward, -1.5f);
        var count = 0;
        foreach (var unit in army.Units)
        {
            if (unit.leixing != UnitKind.Assassin || unit.isDead || count == field.Rules.BlinkLimit)
                continue;
            var behind = 0.7f + 0.1f * field.Chance.Next(0, 10);
            // They may land past the field's edge, and walk back onto it.
            unit.Position = anchor + new Vector2(behind * army.Forward, 0.65f * Deployment.Alternating(count++));
            unit.zhiling = Order.Charge;
            unit.BeYinShen();
            field.Effects.Mark(EffectKind.CiKeShanHou, unit);
            if (!army.Rules.BlinksByHand)
                army.SetSoliderZhiling(unit.jianglingid, Order.Charge);
        }
    }

    /// <summary>True when the side has yet to blink, and holds back because the enemy's rearguard fights hand to hand.</summary>
    static bool WaitsOrBlinks(Army army)
    {
        if (army.wasshanhou || army.Rules.BlinksByHand)
            return false;
        if (Rearmost(army) is { IsAirborne: false, IsRearGeneral: false } rearguard && rearguard.jlshibingleixing.IsMeleeTroop())
            return true;
        CiKeShanHou(army);
        return false;
    }

    static SoldierManager? Rearmost(Army army)
    {
        SoldierManager? rearmost = null;
        var depth = -OwnRear;
        foreach (var enemy in army.Enemy.Units)
        {
            if (enemy.Position.X * army.Forward > depth)
                (rearmost, depth) = (enemy, enemy.Position.X * army.Forward);
        }
        return rearmost;
    }
}
