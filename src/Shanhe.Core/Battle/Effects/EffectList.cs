using System.Runtime.InteropServices;

namespace Shanhe.Core.Battle;

/// <summary>The effects of a battle, oldest first. Spent ones are kept and used again, so a long fight makes no garbage.</summary>
public sealed class EffectList
{
    const int AuraProtection = 15;

    readonly List<BattleEffect> active = [];
    readonly List<BattleEffect> auras = [];
    readonly Dictionary<Type, Stack<BattleEffect>> spare = [];
    int serial;

    public IReadOnlyList<BattleEffect> Active => active;

    internal T Add<T>(
        EffectKind kind, Army army, Vector2 position, int amount = 0, SoldierManager? target = null, SoldierManager? shooter = null)
        where T : BattleEffect, new()
    {
        var effect = Spare(typeof(T)).TryPop(out var spent) ? (T)spent : new T();
        active.Add(effect);
        if (kind == EffectKind.Skill004FuJia)
            auras.Add(effect);
        effect.Begin(kind, army, position, amount, target, shooter, ++serial);
        return effect;
    }

    /// <summary>Sets going what a skill's release calls for: each kind of effect is one kind of object, which finds its own targets.</summary>
    internal BattleEffect Cast(EffectKind kind, Army army, Vector2 position, int amount, SoldierManager? target) => kind switch
    {
        EffectKind.Skill002 or EffectKind.Skill005 or EffectKind.Skill006 => Add<AreaStrike>(kind, army, position, amount, target),
        EffectKind.Skill003 => Add<Skill003Manager>(kind, army, position, amount, target),
        EffectKind.Skill004 => Add<Skill004Manager>(kind, army, position, amount, target),
        EffectKind.Skill010 => Add<Skill010Manager>(kind, army, position, amount, target),
        EffectKind.Skill011 => Add<Skill011Manager>(kind, army, position, amount, target),
        EffectKind.Skill012 => Add<Skill012Manager>(kind, army, position, amount, target),
        EffectKind.Skill014 => Add<Skill014Manager>(kind, army, position, amount, target),
        EffectKind.Skill015 => Add<Skill015Manager>(kind, army, position, amount, target),
        EffectKind.Skill016 => Add<Skill016Manager>(kind, army, position, amount, target),
        EffectKind.Skill017 => Add<Skill017Manager>(kind, army, position, amount, target),
        EffectKind.Skill018 => Add<Skill018Manager>(kind, army, position, amount, target),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No skill sets this going."),
    };

    /// <summary>Shows something at a point.</summary>
    internal BattleEffect Burst(EffectKind kind, Army army, Vector2 position, Rgba? tint = null)
    {
        var burst = Add<BattleEffect>(kind, army, position);
        burst.Tint = tint;
        return burst;
    }

    /// <summary>Shows something where a unit stands, just in front of it.</summary>
    internal BattleEffect Mark(EffectKind kind, SoldierManager unit)
    {
        var mark = Add<UnitMark>(kind, unit.Army, unit.Position, target: unit);
        mark.IsFlipped = unit.FacesLeft;
        return mark;
    }

    /// <summary>What the auras of its own side take off a hit on this unit.</summary>
    internal int ProtectionOf(SoldierManager unit)
    {
        var protection = 0;
        foreach (var aura in auras)
        {
            if (aura.zhenying == unit.Army.zhenying && Vector2.Distance(aura.Position, unit.Position) <= aura.Profile.Reach)
                protection += AuraProtection;
        }
        return protection;
    }

    internal void Step(float dt)
    {
        // Those that are added on the way take their first step next time.
        for (int index = 0, count = active.Count; index < count; index++)
        {
            if (!active[index].IsOver)
                active[index].Step(dt);
        }
        foreach (var effect in active)
        {
            if (effect.IsOver)
                Spare(effect.GetType()).Push(effect);
        }
        active.RemoveAll(static effect => effect.IsOver);
        auras.RemoveAll(static effect => effect.IsOver);
    }

    Stack<BattleEffect> Spare(Type type) => CollectionsMarshal.GetValueRefOrAddDefault(spare, type, out _) ??= [];
}
