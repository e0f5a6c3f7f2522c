namespace Shanhe.Core.Battle;

/// <summary>A general's skill: its cooldown, and the moment of its release.</summary>
public sealed partial class SkillIconManager
{
    /// <summary>The leadership at which a cooldown is just what the skill table says.</summary>
    const float PlainLeadership = 90;

    float cdTime;

    SkillIconManager(SoldierManager general, SkillModel skill) => (parentShiBing, skillModel) = (general, skill);

    /// <summary>The general who has it.</summary>
    public SoldierManager parentShiBing { get; }

    public SkillModel skillModel { get; }

    /// <summary>It is ready.</summary>
    public bool isCanShiFang { get; private set; }

    /// <summary>The share of the cooldown still to run: 1 after a release, 0 when ready.</summary>
    public float bili { get; private set; } = 1;

    Army Army => parentShiBing.Army;

    Battlefield Field => Army.Field;

    /// <summary>How near an enemy must be to set off a close-range skill; null for the others.</summary>
    float? TriggerRange => skillModel.rule.TriggerRange;

    /// <summary>Releases the skill, if it is ready and the fight is on.</summary>
    public void BtnShiFangSkill()
    {
        if (!isCanShiFang || Field.isPause || !parentShiBing.IsFighting)
            return;
        (isCanShiFang, cdTime, bili) = (false, 0, 1);
        parentShiBing.Magic();
        Release();
    }

    internal static SkillIconManager? For(SoldierManager general) =>
        SkillConfig.GetSkillById(general.General.wujiangji) is { } skill ? new(general, skill) : null;

    internal void Act(float dt)
    {
        if (!parentShiBing.IsFighting)
            return;
        if (!isCanShiFang && !parentShiBing.isYunXuan && !(parentShiBing.isDingShen && Field.Rules.RootStopsCooldown))
            SkillUpdate(dt);
        if (isCanShiFang && GoesOffByItself())
            BtnShiFangSkill();
    }

    void SkillUpdate(float dt)
    {
        cdTime += dt;
        var leadership = Field.Rules.LeadershipSetsCooldown ? parentShiBing.General.tongshuai : PlainLeadership;
        var cooldown = skillModel.cd * (PlainLeadership / leadership);
        bili = parentShiBing.zhiling == Order.Retreat ? 1 : Math.Max(0, 1 - cdTime / cooldown);
        isCanShiFang = bili == 0;
    }

    bool GoesOffByItself() =>
        Army.Rules.Release == SkillRelease.AtOnce
        || (TriggerRange is { } range ? IsInSkillRange(range) : Army.Rules.Release == SkillRelease.Automatic);

    bool IsInSkillRange(float range)
    {
        foreach (var enemy in Army.Enemy.Units)
        {
            if (!enemy.isDead && enemy.IsWithin(range, parentShiBing.Position))
                return true;
        }
        return false;
    }
}
