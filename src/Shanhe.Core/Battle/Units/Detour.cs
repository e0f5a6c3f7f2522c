namespace Shanhe.Core.Battle;

/// <summary>
/// Takes a unit round the friends who stand in its way. It keeps to one hand until it is clear, so it follows a rank to its end
/// instead of dithering before it; at a dead end it waits a moment, then tries the other hand.
/// </summary>
struct Detour
{
    const float Lookahead = 0.06f;
    const float TurnStep = MathF.PI / 9;
    const int MostTurns = 7;
    const float WaitSeconds = 0.5f;
    const float MemorySeconds = 0.5f;

    /// <summary>1 to turn left, -1 to turn right.</summary>
    int hand;
    float memory;
    float wait;

    /// <summary>The point to head for now: the goal, a point to the side, or the unit's own place.</summary>
    public Vector2 Steer(SoldierManager unit, Vector2 goal, Crowd crowd, float dt)
    {
        memory -= dt;
        if ((wait -= dt) > 0 || goal == unit.Position)
            return unit.Position;

        var others = crowd.Around(unit);
        var ahead = Vector2.Normalize(goal - unit.Position);
        if (Obstacle(unit, ahead, others) is not { } obstacle)
            return goal;

        if (memory <= 0)
        {
            var toObstacle = obstacle.Position - unit.Position;
            hand = ahead.X * toObstacle.Y > ahead.Y * toObstacle.X ? -1 : 1;
        }
        memory = MemorySeconds;
        for (var turns = 1; turns <= MostTurns; turns++)
        {
            var heading = Vector2.Transform(ahead, Matrix3x2.CreateRotation(hand * turns * TurnStep));
            var probe = unit.Position + heading * Lookahead;
            if (Battlefield.Confine(probe) == probe && Obstacle(unit, heading, others) is null)
                return probe;
        }
        (hand, wait, memory) = (-hand, WaitSeconds, WaitSeconds + MemorySeconds);
        return unit.Position;
    }

    static SoldierManager? Obstacle(SoldierManager unit, Vector2 heading, List<SoldierManager> others)
    {
        var probe = unit.Position + heading * Lookahead;
        foreach (var other in others)
        {
            if (other.IsPlanted && other.Army == unit.Army && Vector2.Distance(probe, other.Position) < Math.Min(Crowd.Contact, unit.DistanceTo(other)))
                return other;
        }
        return null;
    }
}
