namespace Shanhe.Core.Battle;

/// <summary>The player is always on the left, and advances toward +x.</summary>
public enum Side
{
    Left,
    Right,
}
