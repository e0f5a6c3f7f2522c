namespace Shanhe.Core.Battle;

/// <summary>The computer's generalship: melee troops rush in, missile troops walk into range, and the clock sends in the rest.</summary>
static class RightAI
{
    const float MeleeChargeTime = 2, ArmyChargeTime = 15, RearChargeTime = 30;

    /// <summary>A general who has come this far has passed the middle, and charges.</summary>
    const float PointOfNoReturn = -2;

    /// <summary>Run for each general who is neither charging nor retreating.</summary>
    public static void Command(SoldierManager general)
    {
        var (army, group, clock) = (general.Army, general.jianglingid, general.Army.Field.jishi);
        var troops = general.jlshibingleixing;
        if (clock >= RearChargeTime)
            army.SetHouJiangTuJi();
        else if (clock >= ArmyChargeTime)
            army.SetSoliderZhiling(null, Order.Charge);
        else if ((clock >= MeleeChargeTime && troops.IsMeleeTroop()) || general.Position.X <= PointOfNoReturn)
            army.SetSoliderZhiling(group, Order.Charge);
        else if (FrontSoldier(general) is not { } front)
            army.SetSoliderZhiling(null, Order.Charge);
        else if (!troops.IsMeleeTroop() && (general.GetNearEnemy() is not { } enemy || enemy.DistanceTo(front) <= HoldingReach(troops)))
            army.SetSoliderZhiling(group, Order.Hold);
        else if (general.zhiling != Order.Advance)
            army.SetSoliderZhiling(group, Order.Advance);
    }

    static float HoldingReach(UnitKind troops) => troops switch
    {
        UnitKind.Mage => 5,
        UnitKind.Archer => 7.5f,
        _ => 2.5f,
    };

    static SoldierManager? FrontSoldier(SoldierManager general)
    {
        SoldierManager? front = null;
        foreach (var unit in general.Army.Units)
        {
            if (!unit.isjiangling && unit.jianglingid == general.jianglingid && (front is null || unit.Position.X < front.Position.X))
                front = unit;
        }
        return front;
    }
}
