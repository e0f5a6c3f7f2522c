namespace Shanhe.Core.Observer;

/// <summary>A troop (budui) of an observer game. Its points are in units of the scene.</summary>
public sealed class GuanChaBuDuiModel(string colour, int soldiers, CityModel target, List<Vector2> road)
{
    public readonly string yanse = colour;

    public readonly CityModel tocity = target;

    public readonly List<Vector2> positionList = road;

    public int bingli = soldiers;

    /// <summary>Index of the last point it passed.</summary>
    public int currentPosIndex;

    public Vector2 currentposition = road[0];
}
