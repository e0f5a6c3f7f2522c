namespace Shanhe.Core.Battle;

/// <summary>One bolt of a volley. It misses a target who has moved on, and shields and swords turn some of it.</summary>
sealed class Skill017Manager : Lob
{
    const float HitDistance = 0.45f;

    private protected override void Land()
    {
        DestroySelf();
        if (targetEnemy is not { } target || Vector2.Distance(Position, target.Position) > HitDistance)
            return;
        target.BeAttack(target.leixing switch
        {
            UnitKind.HeavyInfantry => (int)(Amount * 0.7f),
            UnitKind.Swordsman => (int)(Amount * 0.8f),
            _ => Amount,
        });
        Burst(EffectKind.AbBoom, Position);
    }
}
