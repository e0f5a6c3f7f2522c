namespace Shanhe.Core.Campaign.Domestic;

/// <summary>A general for hire in the staff office (mufu), standing at the side or strolling along his row.</summary>
public sealed class MuFuJiangLingManager(TJiangLingModel general, Vector2 spot, bool strolls, IChance chance)
{
    const float RestSeconds = 1;

    readonly float movespeed = chance.Next(5, 10) * 0.1f;
    Vector2 randomPosition;
    float rested;

    public TJiangLingModel jiangling => general;

    public Vector2 Position { get; private set; } = spot;

    public bool FacesLeft { get; private set; } = spot.X > 0;

    /// <summary>Whether he is at rest.</summary>
    public bool isdaowei { get; private set; } = true;

    public void Step(float dt)
    {
        if (!isdaowei)
        {
            Position = CommMethond.MoveTowards(Position, randomPosition, movespeed * dt);
            FacesLeft = randomPosition.X <= Position.X;
            isdaowei = Position == randomPosition;
        }
        else if (strolls && (rested += dt) >= RestSeconds)
        {
            (randomPosition, rested, isdaowei) = (Position with { X = chance.Next(-5, 6) }, 0, false);
        }
    }
}
