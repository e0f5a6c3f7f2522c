namespace Shanhe.Core.Battle;

/// <summary>A heal. It rides on its unit, and takes effect as it ends.</summary>
sealed class Skill018Manager : BattleEffect
{
    private protected override void Update(float dt) => RideTarget();

    private protected override void AttackForAnimator() => targetEnemy?.BeAttack(-Amount);
}
