namespace Shanhe.Game.Art.Boards;

/// <summary>An area of a board.</summary>
readonly record struct Oval(Vector2 Center, Vector2 Radii)
{
    public static Oval Of(List<Vector2> centerAndRadii) => new(centerAndRadii[0], centerAndRadii[1]);

    /// <summary>Roughly how far inside its rim a point lies; negative outside.</summary>
    public float Depth(Vector2 point) => (1 - ((point - Center) / Radii).Length()) * Math.Min(Radii.X, Radii.Y);

    /// <summary>Points round the rim, a little uneven.</summary>
    public List<Vector2> Outline(Dice dice)
    {
        const int Corners = 9;
        List<Vector2> outline = [];
        for (var i = 0; i < Corners; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Corners);
            outline.Add(Center + Radii * new Vector2(cos, sin) * dice.Between(0.8f, 1.1f));
        }
        return outline;
    }
}
