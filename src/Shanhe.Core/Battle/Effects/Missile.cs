namespace Shanhe.Core.Battle;

/// <summary>Flies straight at its target, and strikes on getting close.</summary>
abstract class Missile : BattleEffect
{
    private protected virtual float StrikingDistance => 0.1f;

    /// <summary>Whether it now follows its target, rather than fly on to where that last was.</summary>
    private protected virtual bool IsHoming => targetEnemy is { isDead: false };

    private protected override void Start()
    {
        if (targetEnemy is { } target)
            AimAt(target.Position);
        else
            DestroySelf();
    }

    private protected sealed override void Update(float dt)
    {
        if (IsHoming && targetEnemy is { } target)
            lastPosition = target.Position;
        if (Vector2.Distance(Position, lastPosition) >= StrikingDistance)
        {
            MoveTo(lastPosition, dt);
            return;
        }
        Arrive();
        DestroySelf();
    }

    private protected abstract void Arrive();
}
