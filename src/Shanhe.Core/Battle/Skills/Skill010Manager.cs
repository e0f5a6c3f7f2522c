/*
 * Chooses the nearest enemy leader at the start and follows him even once he is dead. On arrival
 * he takes the full amount, and his soldiers a tenth, however far from him they stand.
 */
namespace Shanhe.Core.Battle;

/// <summary>The sunset arrow: it seeks the nearest enemy general, and his soldiers feel a tenth of it.</summary>
sealed class Skill010Manager : Missile
{
    static readonly Rgba Red = new(255, 0, 0);

    private protected override float StrikingDistance => 0.4f;

    private protected override bool IsHoming => true;

    private protected override void Start()
    {
        // Must come before the base start, which aims at this target or ends the effect when there
        // is none.
        targetEnemy = TargetSearch.NearestLeader(Enemies, Position);
        LayerOrder = InFront;
        base.Start();
    }

    private protected override void Arrive()
    {
        if (targetEnemy is not { } target)
            return;
        SoundStrike();
        Scorch(target, Amount);
        foreach (var enemy in Enemies)
        {
            if (!enemy.isjiangling && enemy.jianglingid == target.jianglingid)
                Scorch(enemy, (int)(Amount * 0.1f));
        }
    }

    void Scorch(SoldierManager enemy, int amount)
    {
        enemy.BeAttack(amount);
        Burst(EffectKind.IceBoom, enemy.Position, Red);
    }
}
