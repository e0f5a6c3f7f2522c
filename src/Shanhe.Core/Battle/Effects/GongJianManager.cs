namespace Shanhe.Core.Battle;

/// <summary>An arrow. It flies to where its target stood, and hits him wherever he has got to.</summary>
sealed class GongJianManager : Missile
{
    private protected override bool IsHoming => false;

    private protected override void Arrive()
    {
        if (targetEnemy is not { isDead: false } target)
            return;
        target.BeAttack(Amount, fromSolider);
        if (Kind == EffectKind.GongJianHuo)
            Burst(EffectKind.IceBoom, Position, GameConfig.Cred).LayerOrder = target.LayerOrder + 1;
        else
            Burst(EffectKind.AbBoom, Position);
    }
}
