using Shanhe.Game.Art.Boards.Stamps;

namespace Shanhe.Game.Art.Boards;

/// <summary>A stamp with its foot on a point of the board.</summary>
readonly record struct Placed(Stamp Stamp, Vector2 Foot)
{
    /// <summary>What it may paint on, in map units.</summary>
    public SKRect Bounds =>
        new(Foot.X + Stamp.Bounds.Left, Foot.Y - Stamp.Bounds.Bottom, Foot.X + Stamp.Bounds.Right, Foot.Y - Stamp.Bounds.Top);

    /// <summary>Whether a tree at that point would stand on it, or in front of something as low as a field or a house.</summary>
    public bool Covers(Vector2 point) => Math.Abs(point.X - Foot.X) < Stamp.Width * 0.52f
        && point.Y - Foot.Y < Math.Min(Stamp.Height, 1.7f)
        && point.Y - Foot.Y > (Stamp.Height < 2 ? -0.6f : 0);
}
