namespace Shanhe.Core.Campaign.Map;

/// <summary>A boat that drifts between two points and now and then turns about. It is only scenery.</summary>
public sealed class BoatManager(Vector2 start, Vector2 end, IChance chance)
{
    const float SecondsBetweenWhims = 3;

    readonly float movespeed = chance.Next(50, 120) * 0.01f;
    Vector2 start = start;
    Vector2 end = end;

    /// <summary>Seconds since it last thought of turning.</summary>
    float jishi;

    public Vector2 Position { get; private set; } = start;

    public bool FacesRight => end.X > Position.X || (Position == end && end.X > start.X);

    /// <summary>A boat for about two routes in three.</summary>
    internal static List<BoatManager> Launch(IEnumerable<IReadOnlyList<Vector2>> routes, IChance chance) =>
        [.. routes.Where(_ => chance.Next(0, 100) >= 35).Select(route => new BoatManager(route[0], route[1], chance))];

    public void Step(float dt)
    {
        Position = CommMethond.MoveTowards(Position, end, movespeed * dt);
        jishi += dt;
        if (jishi < SecondsBetweenWhims)
            return;
        jishi = 0;
        if (chance.Next(0, 100) >= 51)
            (start, end) = (end, start);
    }
}
