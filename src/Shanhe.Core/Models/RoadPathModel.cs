namespace Shanhe.Core.Models;

/// <summary>A road between two linked cities.</summary>
public sealed class RoadPathModel
{
    /// <summary>The city it starts at.</summary>
    public int startcityid;

    /// <summary>The city it ends at.</summary>
    public int endcityid;

    /// <summary>Its points from start to end.</summary>
    public List<Vector2> pathList = [];
}
