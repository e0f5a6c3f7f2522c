namespace Shanhe.Core.Battle;

// Following orders: choosing a target and moving.
public sealed partial class SoldierManager
{
    const float AdvanceLine = 12;

    /// <summary>An advancing unit, whatever its weapon, stops only for an enemy this near.</summary>
    const float AdvanceReach = 0.45f;

    /// <summary>A runner turns round only for a goal this far to the side, or he would flicker on his way up the field.</summary>
    const float TurnSlack = 0.05f;

    SoldierManager? attackingenemy;
    Detour detour;

    /// <summary>It has planted its feet: others go round it, and cannot push it.</summary>
    internal bool IsPlanted { get; private set; }

    /// <summary>It takes up room on the ground.</summary>
    internal bool HasBody => !IsAirborne && !isDead && zhiling != Order.Retreat;

    bool IsComputerLed => Army.zhenying == Side.Right;

    bool IsBiding => zhiling is Order.Advance or Order.Hold;

    internal float DistanceTo(SoldierManager other) => Vector2.Distance(Position, other.Position);

    /// <summary>The nearest enemy that it can see and reach; of equals, the first.</summary>
    internal SoldierManager? GetNearEnemy() => Army.Enemy.Sweep.Nearest(Position, reachesAir: profile.Weapon != Weapon.Melee);

    void DoByZhiLing(float dt)
    {
        switch (zhiling)
        {
            case Order.Advance:
                Advance(dt);
                break;
            case Order.Charge:
                Charge(dt);
                break;
            case Order.Retreat:
                Retreat(dt);
                break;
            default:
                Hold();
                break;
        }
    }

    void Advance(float dt)
    {
        attackingenemy = GetNearEnemy();
        if (attackingenemy is { } enemy && DistanceTo(enemy) <= AdvanceReach)
            Attack(enemy);
        else
            MoveToPosition(Position with { X = AdvanceLine * Army.Forward }, UnitClip.Move, dt);
    }

    void Hold()
    {
        IsPlanted = true;
        if (attackingenemy is { IsFighting: true } enemy && DistanceTo(enemy) <= profile.Range)
            Attack(enemy);
        else
            attackingenemy = GetNearEnemy();
    }

    void Charge(float dt)
    {
        if (attackingenemy is not { IsFighting: true } enemy)
            attackingenemy = GetNearEnemy();
        else if (DistanceTo(enemy) <= profile.Range)
            Attack(enemy);
        else if ((attackingenemy = GetNearEnemy()) is { } nearest)
            MoveToPosition(nearest.Position, UnitClip.Run, dt);
    }

    void Retreat(float dt)
    {
        MoveToPosition(Position with { X = -Battlefield.RetreatLine * Army.Forward }, UnitClip.Run, dt);
        HasRetreated = -Position.X * Army.Forward >= Battlefield.RetreatLine;
    }

    void MoveToPosition(Vector2 goal, UnitClip gait, float dt)
    {
        if (MathF.Abs(goal.X - Position.X) > TurnSlack)
            FacesLeft = goal.X < Position.X;

        var speed = gait == UnitClip.Run ? profile.Run : movespeed;
        var next = CommMethond.MoveTowards(Position, HasBody ? detour.Steer(this, goal, Field.Crowd, dt) : goal, speed * dt);
        IsPlanted = false;
        if (next == Position)
        {
            Play(UnitClip.Idle);
            return;
        }
        Position = next;
        sinceMoved = 0;
        Play(gait);
    }

    /// <summary>A group of the computer's charges once it is drawn into the fight.</summary>
    void RouseGroup()
    {
        if (IsComputerLed && IsBiding)
            Army.SetSoliderZhiling(jianglingid, Order.Charge);
    }
}
