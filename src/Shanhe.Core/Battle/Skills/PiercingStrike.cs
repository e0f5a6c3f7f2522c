/*
 * Aims once, at the start, at the farthest enemy leader, then moves and sweeps for victims on each
 * update. Subclasses say when the flight is spent, how wide it sweeps, where a burst shows and, if
 * they wish, where to fly when no leader is found.
 */
namespace Shanhe.Core.Battle;

/// <summary>Flies at the farthest enemy general, and hits once everyone whom it passes.</summary>
abstract class PiercingStrike : BattleEffect
{
    /// <summary>
    /// The sweep can cover one enemy over several updates; this list keeps him from being hit
    /// again.
    /// </summary>
    readonly List<SoldierManager> listHasAttack = [];

    private protected abstract bool IsSpent { get; }

    /// <summary>Half the width and half the height of what it sweeps.</summary>
    private protected abstract Vector2 Sweep { get; }

    private protected virtual Vector2? EndWithoutEnemies => null;

    private protected sealed override void Start()
    {
        listHasAttack.Clear();
        LayerOrder = InFront;
        if ((TargetSearch.FarthestLeader(Enemies, Position)?.Position ?? EndWithoutEnemies) is { } end)
            AimAt(end);
        else
            DestroySelf();
    }

    private protected sealed override void Update(float dt)
    {
        if (IsSpent)
            DestroySelf();
        else
            MoveTo(lastPosition, dt);

        // The sweep also runs in the update that ends the flight.
        var sweep = Sweep;
        foreach (var enemy in Enemies)
        {
            if (enemy.isDead || !enemy.IsWithin(sweep, Position) || listHasAttack.Contains(enemy))
                continue;
            listHasAttack.Add(enemy);
            enemy.BeAttack(Amount);
            Burst(EffectKind.IceBoom, BurstPoint(enemy));
        }
    }

    private protected abstract Vector2 BurstPoint(SoldierManager victim);
}
