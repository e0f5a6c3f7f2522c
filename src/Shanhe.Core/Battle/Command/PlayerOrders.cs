namespace Shanhe.Core.Battle;

/// <summary>The player's command of the left army: orders for all or for one group, and two moves that work once.</summary>
public sealed class PlayerOrders(Battlefield field)
{
    readonly Army army = field.Left;
    bool ishoujiangtuji;
    bool waslidun;

    /// <summary>The player's groups, also those of whom nobody is left.</summary>
    public IReadOnlyList<BattleGroup> leftbattlejianglinglist { get; } =
        [.. field.Left.Units.Where(unit => unit.isjiangling).Select(general => new BattleGroup(general))];

    /// <summary>The last order to the whole army; null before the first.</summary>
    public Order? quanjunzhaungtai { get; private set; }

    /// <summary>The whole army charges or retreats: groups take no orders of their own any more.</summary>
    public bool IsCommitted => quanjunzhaungtai is Order.Charge or Order.Retreat;

    public bool CanRetreat => quanjunzhaungtai != Order.Retreat;

    public bool CanChargeRear => CanRetreat && !ishoujiangtuji;

    public bool CanBlink => !army.wasshanhou && Has(UnitKind.Assassin);

    public bool CanRaiseShields => !waslidun && Has(UnitKind.HeavyInfantry);

    /// <summary>The soldiers that a group still has on the field.</summary>
    public int CountOf(BattleGroup group) =>
        army.Units.Count(unit => unit.IsFighting && unit.leixing == unit.jlshibingleixing && unit.General == group.Leader.General);

    /// <summary>The whole army advances.</summary>
    public void QuanJunQianJin() => OrderAll(Order.Advance);

    /// <summary>The whole army holds.</summary>
    public void QuanJunDaiJi() => OrderAll(Order.Hold);

    /// <summary>The whole army charges, but for the rear-row generals.</summary>
    public void QuanJunTuJi() => OrderAll(Order.Charge);

    /// <summary>The whole army retreats.</summary>
    public void QuanJunCheTui() => OrderAll(Order.Retreat);

    /// <summary>Everyone on the field charges: the rear-row generals, and even those who were leaving.</summary>
    public void HouJiangTuJi()
    {
        (quanjunzhaungtai, ishoujiangtuji) = (Order.Charge, true);
        foreach (var group in leftbattlejianglinglist.Where(group => group.Order != Order.Retreat))
        {
            group.Order = Order.Charge;
            army.SetHouJiangTuJi();
        }
    }

    /// <summary>Orders one group.</summary>
    public void DanDuDoZhiLing(BattleGroup group, Order zhiling)
    {
        group.Order = zhiling;
        army.SetSoliderZhiling(group.Leader.jianglingid, zhiling);
    }

    /// <summary>The assassins blink behind the enemy.</summary>
    public void CiKeShanHou()
    {
        if (!army.wasshanhou)
            AssassinBlink.CiKeShanHou(army);
    }

    /// <summary>The heavy infantry raise their shields.</summary>
    public void ZhongJiaLiDun()
    {
        if (!waslidun)
            army.Units.ForEach(unit => unit.ZhongJiaLiDun());
        waslidun = true;
    }

    void OrderAll(Order zhiling)
    {
        quanjunzhaungtai = zhiling;
        foreach (var group in leftbattlejianglinglist.Where(group => group.Order == zhiling || group.Accepts(zhiling)))
            DanDuDoZhiLing(group, zhiling);
    }

    bool Has(UnitKind kind) => army.Units.Exists(unit => unit.leixing == kind);
}
