/*
 * Sets its layer by kind at the start, then at the strike damages each enemy within reach and adds
 * what its kind brings: a freeze with a burst, a burst alone, or neither.
 */
namespace Shanhe.Core.Battle;

/// <summary>Hits every enemy in its square at one moment: the taiji circle, frost, flame, and what falls from the sky.</summary>
class AreaStrike : BattleEffect
{
    private protected override void Start() => LayerOrder = Kind switch
    {
        EffectKind.Skill002 => OnTheGround,
        EffectKind.Skill006 => InFront,
        _ => LayerOrder,
    };

    private protected override void AttackForAnimator()
    {
        foreach (var enemy in Enemies)
        {
            if (!Reaches(enemy))
                continue;
            enemy.BeAttack(Amount);
            switch (Kind)
            {
                // The freezing kinds burst at the effect's own place, once for each enemy hit; the
                // kinds below burst on the victim.
                case EffectKind.Skill005 or EffectKind.Skill016Blast:
                    enemy.BeBingDong();
                    Burst(EffectKind.IceBoom, Position);
                    break;
                case EffectKind.Skill006:
                    Burst(EffectKind.IceBoom, enemy.Position, GameConfig.Cskillred);
                    break;
                case EffectKind.Skill014Blast:
                    Burst(EffectKind.IceBoom, enemy.Position, GameConfig.Cred);
                    break;
            }
        }
    }
}
