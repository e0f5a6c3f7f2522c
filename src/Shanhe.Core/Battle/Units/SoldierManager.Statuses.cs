namespace Shanhe.Core.Battle;

// What skills and moves leave on a unit.
public sealed partial class SoldierManager
{
    internal const float StunSeconds = 2, RootSeconds = 3.5f, ShieldSeconds = 3;

    TimedStatus stun = new(StunSeconds);
    TimedStatus root = new(RootSeconds);
    TimedStatus shield = new(ShieldSeconds);
    TimedStatus freeze = new(3.5f);
    TimedStatus invisibility = new(3.5f);
    bool wasLiDun;

    /// <summary>Stunned: it does nothing.</summary>
    public bool isYunXuan => stun.IsOn;

    /// <summary>Rooted: it does nothing.</summary>
    public bool isDingShen => root.IsOn;

    /// <summary>Frozen: it walks and attacks slowly, but runs as fast as ever.</summary>
    public bool isBingDong => freeze.IsOn;

    /// <summary>Invisible: nobody picks it as a new target.</summary>
    public bool isYinShen => invisibility.IsOn;

    /// <summary>Standing still behind its shield.</summary>
    public bool isLiDun => shield.IsOn;

    /// <summary>Invulnerable, to heals as well.</summary>
    public bool isWuDi { get; internal set; }

    float movespeed => isBingDong ? 0.2f : profile.Walk;

    float attackspeed => isBingDong ? 4.5f : profile.Interval;

    /// <summary>Stuns it.</summary>
    internal void BeYunXuan()
    {
        stun.Set();
        IsPlanted = true;
        Field.Effects.Mark(EffectKind.YunXuan, this).Position += new Vector2(0, 0.5f);
    }

    /// <summary>Roots it.</summary>
    internal void BeDingShen()
    {
        root.Set();
        IsPlanted = true;
        Field.Effects.Mark(EffectKind.Skill008, this);
    }

    /// <summary>Freezes it.</summary>
    internal void BeBingDong()
    {
        if (!isDead)
            freeze.Set();
    }

    /// <summary>Turns it invisible.</summary>
    internal void BeYinShen() => invisibility.Set();

    /// <summary>Heavy infantry raises its shield, once in a battle.</summary>
    internal void ZhongJiaLiDun()
    {
        if (leixing != UnitKind.HeavyInfantry || wasLiDun || isDead)
            return;
        wasLiDun = true;
        Field.Effects.Mark(EffectKind.LiDun, this);
        if (Field.Rules.ShieldHalts)
        {
            shield.Set();
            IsPlanted = true;
        }
    }

    void StepStatuses(float dt)
    {
        root.Step(dt);
        freeze.Step(dt);
        stun.Step(dt);
        invisibility.Step(dt);
    }
}
