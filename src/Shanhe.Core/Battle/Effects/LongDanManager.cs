namespace Shanhe.Core.Battle;

/// <summary>A dragon's fireball: it hits its target, then splashes a fifth of that on everyone around, the target too.</summary>
sealed class LongDanManager : Missile
{
    private protected override void Arrive()
    {
        if (targetEnemy is { isDead: false } target)
        {
            target.BeAttack(Amount);
            Burst(EffectKind.IceBoom, target.Position, GameConfig.Cred).LayerOrder = target.LayerOrder + 1;
        }
        foreach (var enemy in Enemies)
        {
            if (!Reaches(enemy))
                continue;
            enemy.BeAttack((int)(0.2f * Amount));
            Burst(EffectKind.FireBoom, enemy.Position, GameConfig.Cred);
        }
    }
}
