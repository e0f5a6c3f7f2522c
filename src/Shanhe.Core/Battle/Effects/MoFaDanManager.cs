/*
 * Strikes its target on arrival if he still lives, then may stun him, but only while the shooter
 * is not gone.
 */
namespace Shanhe.Core.Battle;

/// <summary>A magic bolt, which may stun.</summary>
sealed class MoFaDanManager : Missile
{
    private protected override void Arrive()
    {
        if (targetEnemy is not { isDead: false } target)
            return;
        target.BeAttack(Amount, fromSolider);
        Burst(EffectKind.AbBoom, Position);
        if (fromSolider is { IsGone: false } && Field.Roll(Army.Rules.BoltStunChance))
            target.BeYunXuan();
    }
}
