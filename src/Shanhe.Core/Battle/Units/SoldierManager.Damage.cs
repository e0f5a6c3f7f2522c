namespace Shanhe.Core.Battle;

// Taking hits.
public sealed partial class SoldierManager
{
    const int DodgeChance = 37;
    const int ShieldHitPoints = 120;
    const int CriticalFactor = 5;
    const float StunSpread = 0.6f;

    /// <summary>Critical strikes in store, one for each of its next hits.</summary>
    public int isHuiXinJi { get; internal set; }

    /// <summary>Something has reached it, so its hit points are worth showing.</summary>
    public bool WasHit { get; private set; }

    /// <summary>Takes a hit of <paramref name="kouxue"/>, or a heal when that is negative. The order of the steps matters.</summary>
    /// <param name="attacker">Null for skills. Only an attacker brings critical strikes, counters and a least loss of 1.</param>
    internal void BeAttack(int kouxue, SoldierManager? attacker = null)
    {
        if (!IsFighting || isWuDi || Field.isEnd)
            return;
        if (leixing == UnitKind.Swordsman && Field.Roll(DodgeChance))
        {
            Field.Effects.Mark(EffectKind.ShanBi, this);
            return;
        }
        if (sbtili <= ShieldHitPoints)
            ZhongJiaLiDun();

        if (attacker is { IsGone: true })
            attacker = null;
        var isCritical = false;
        if (attacker is { isHuiXinJi: > 0 })
        {
            isCritical = true;
            kouxue *= CriticalFactor;
            TakeCriticalStrike(attacker);
        }
        kouxue -= Field.Effects.ProtectionOf(this);
        if (attacker is not null)
            kouxue = Math.Max(1, Countered(kouxue, attacker.leixing));

        var before = sbtili;
        sbtili = Math.Min(sbmaxtili, sbtili - kouxue);
        WasHit = true;
        Field.Listener.UnitHit(this, before - sbtili, isCritical);
        if (sbtili <= 0)
            Dead();
    }

    int Countered(int kouxue, UnitKind attacker) => (leixing, attacker) switch
    {
        (UnitKind.HeavyInfantry, UnitKind.Assassin or UnitKind.Bomber or UnitKind.Archer) => kouxue / 2,
        (UnitKind.HeavyInfantry, UnitKind.Swordsman) => (int)MathF.Round(kouxue * 0.8f),
        (UnitKind.HeavyInfantry, UnitKind.Mage) => kouxue + sbfangyu,
        (UnitKind.Swordsman, UnitKind.Bomber) => (int)MathF.Round(kouxue * 0.7f),
        (UnitKind.Mage or UnitKind.Archer, UnitKind.Assassin) => kouxue + sbfangyu,
        _ => kouxue,
    };

    void TakeCriticalStrike(SoldierManager attacker)
    {
        attacker.isHuiXinJi--;
        Field.Play("skill001");
        Field.Effects.Mark(EffectKind.Skill001, this).IsFlipped = attacker.Position.X > Position.X;
        foreach (var friend in Army.Units)
        {
            if (friend.IsFighting && friend.IsWithin(StunSpread, Position) && (friend != this || Field.Rules.CriticalStunsVictim))
                friend.BeYunXuan();
        }
    }
}
