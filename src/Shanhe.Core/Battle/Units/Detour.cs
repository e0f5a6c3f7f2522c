using System.Runtime.InteropServices;

namespace Shanhe.Core.Battle;

/// <summary>
/// Takes a unit round the friends who are in its way. It keeps to one hand until it is clear, so it follows a rank to its end
/// instead of dithering before it; at a dead end it waits a moment, then tries the other hand.
/// </summary>
struct Detour
{
    const float Lookahead = 0.06f;
    const float TurnStep = MathF.PI / 12;
    const int MostTurns = 11;

    /// <summary>The cosine of the sharpest turn it makes in one step. Doubling back any further would show as a tremble.</summary>
    const float SharpestTurn = -0.45f;

    const float WaitSeconds = 0.6f;
    const float MemorySeconds = 0.4f;

    /// <summary>How far it looks for the end of a rank.</summary>
    const float Outlook = 2.5f;

    /// <summary>A friend on the move may be jostled, but no closer than this, or those behind would crush those in front.</summary>
    const float Squeeze = 0.37f;

    /// <summary>1 to turn left, -1 to turn right.</summary>
    int hand;
    Vector2 lastHeading;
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
        if (memory <= 0)
        {
            if (IsClear(unit, ahead, others))
                return goal;
            (hand, lastHeading) = (OpenHand(unit, ahead), default);
        }

        for (var turns = 0; turns <= MostTurns; turns++)
        {
            var heading = Vector2.Transform(ahead, Matrix3x2.CreateRotation(hand * turns * TurnStep));
            if (Vector2.Dot(heading, lastHeading) < SharpestTurn || !IsClear(unit, heading, others))
                continue;
            lastHeading = heading;
            if (turns == 0)
                return goal;
            var aside = unit.Position + heading * Lookahead;
            if (Battlefield.Confine(aside) != aside)
                break;
            memory = MemorySeconds;
            return aside;
        }
        (hand, lastHeading, wait, memory) = (-hand, default, WaitSeconds, WaitSeconds + MemorySeconds);
        return unit.Position;
    }

    /// <summary>The hand on which fewer friends stand, so that neighbours choose alike and do not cross.</summary>
    static int OpenHand(SoldierManager unit, Vector2 ahead)
    {
        var lean = 0f;
        foreach (var friend in CollectionsMarshal.AsSpan(unit.Army.Units))
        {
            var offset = friend.Position - unit.Position;
            if (friend.HasBody && offset.LengthSquared() < Outlook * Outlook && Vector2.Dot(offset, ahead) > 0)
                lean += ahead.X * offset.Y - ahead.Y * offset.X;
        }
        return lean > 0 ? -1 : 1;
    }

    static bool IsClear(SoldierManager unit, Vector2 heading, List<SoldierManager> others)
    {
        var probe = unit.Position + heading * Lookahead;
        foreach (var other in CollectionsMarshal.AsSpan(others))
        {
            var clearance = Math.Min(other.IsPlanted ? Crowd.Contact : Squeeze, unit.DistanceTo(other));
            if (other.Army == unit.Army && Vector2.Distance(probe, other.Position) < clearance)
                return false;
        }
        return true;
    }
}
