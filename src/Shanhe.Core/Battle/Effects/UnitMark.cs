namespace Shanhe.Core.Battle;

/// <summary>Shows what happened to a unit. It stays where it was put, and goes at the latest with the unit.</summary>
sealed class UnitMark : BattleEffect
{
    private protected override void Update(float dt)
    {
        if (targetEnemy is null)
            DestroySelf();
    }
}
