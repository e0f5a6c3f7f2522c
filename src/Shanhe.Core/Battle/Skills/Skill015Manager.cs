/*
 * Picks its victim at the start, not at the strike, and hangs 0.8 above where he stood. The blow
 * falls later on that same unit, wherever he has moved; with no enemies it ends at once.
 */
namespace Shanhe.Core.Battle;

/// <summary>Lightning, on one enemy picked at random.</summary>
sealed class Skill015Manager : BattleEffect
{
    private protected override void Start()
    {
        if (Enemies.Count == 0)
        {
            DestroySelf();
            return;
        }
        TintOnTheRight(GameConfig.Cskill015);
        var target = Field.Chance.Pick(Enemies);
        (targetEnemy, lastPosition, LayerOrder) = (target, target.Position, target.LayerOrder + 1);
        Position = target.Position + new Vector2(0, 0.8f);
    }

    private protected override void AttackForAnimator()
    {
        if (targetEnemy is not { } target)
            return;
        target.BeAttack(Amount);
        Burst(EffectKind.IceBoom, target.Position);
    }
}
