namespace Shanhe.Core.Battle;

/// <summary>One side of a battle.</summary>
public sealed class Army
{
    readonly List<SoldierManager> retreated = [];
    readonly List<SkillIconManager> skills = [];

    internal Army(Battlefield field, Side side, LineUp lineUp, SideRules rules)
    {
        (Field, zhenying, LineUp, Rules) = (field, side, lineUp, rules);
        Sweep = new NearestSweep(Units);
    }

    /// <summary>Its side.</summary>
    public Side zhenying { get; }

    public LineUp LineUp { get; }

    /// <summary>The units on the field, each general before his soldiers. The dead stay in it until they have fallen.</summary>
    public IReadOnlyList<SoldierManager> SoliderList => Units;

    /// <summary>The skills its generals came with.</summary>
    public IReadOnlyList<SkillIconManager> Skills => skills;

    /// <summary>Generals and soldiers at the start.</summary>
    public int AllCount { get; private set; }

    /// <summary>Every unit it has had, summoned dragons too.</summary>
    public int FullStrength { get; private set; }

    /// <summary>Its assassins have made their one blink.</summary>
    public bool wasshanhou { get; internal set; }

    internal Battlefield Field { get; }

    internal SideRules Rules { get; }

    internal List<SoldierManager> Units { get; } = [];

    /// <summary>Which of its units the enemy goes for. It is told of every move.</summary>
    internal NearestSweep Sweep { get; }

    internal Army Enemy => zhenying == Side.Left ? Field.Right : Field.Left;

    /// <summary>The sign of x toward the enemy's edge.</summary>
    internal int Forward => zhenying == Side.Left ? 1 : -1;

    internal void Add(SoldierManager unit)
    {
        Units.Add(unit);
        Sweep.Joined();
        FullStrength++;
        if (unit.leixing != UnitKind.Dragon)
            AllCount++;
        if (unit.skillIcon is { } skill)
            skills.Add(skill);
    }

    /// <summary>Orders one group, or with no id all of them. Rear-row generals heed nothing but retreat.</summary>
    internal void SetSoliderZhiling(string? jlid, Order zhiling)
    {
        foreach (var unit in Units)
        {
            if ((jlid is null || unit.jianglingid == jlid) && (zhiling == Order.Retreat || !unit.IsRearGeneral))
                unit.zhiling = zhiling;
        }
    }

    /// <summary>Everyone charges, the rear row too.</summary>
    internal void SetHouJiangTuJi()
    {
        foreach (var unit in Units)
            unit.zhiling = Order.Charge;
    }

    internal void Act(float dt)
    {
        foreach (var unit in Units)
            unit.Act(dt);
        foreach (var skill in skills)
            skill.Act(dt);
    }

    /// <summary>Runs what has been set going already, and takes those who have fallen or fled off the field.</summary>
    internal void Animate(float dt)
    {
        foreach (var unit in Units)
        {
            unit.Animate(dt);
            if (unit.HasRetreated)
                retreated.Add(unit);
        }
        if (Units.RemoveAll(static unit => unit.IsGone || unit.HasRetreated) > 0)
            Sweep.Invalidate();
        foreach (var skill in skills)
            skill.FireWaitingShots(dt);
    }

    internal ArmyOutcome Outcome() => new(AllCount, Units.Count, Survivors(Units), Survivors(retreated));

    static List<Survivor> Survivors(List<SoldierManager> units) =>
        [.. units.Where(unit => !unit.isDead && !unit.IsAirborne).Select(unit => new Survivor(unit.jianglingid, unit.isjiangling))];
}
