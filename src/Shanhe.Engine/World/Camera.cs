namespace Shanhe.Engine.World;

/// <summary>An orthographic view of a world whose y runs up, over the whole canvas.</summary>
public sealed class Camera
{
    /// <summary>The world point in the middle of the canvas.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 5;

    public float PixelsPerUnit => Stage.Height / (2 * Size);

    /// <summary>What is in view, in world units: Top is the least y, Bottom the greatest.</summary>
    public SKRect VisibleWorld => Position.BoxAround(Stage.Width / PixelsPerUnit, 2 * Size);

    /// <summary>From world units to canvas pixels.</summary>
    public SKMatrix Matrix
    {
        get
        {
            var origin = ToCanvas(Vector2.Zero);
            return SKMatrix.CreateScaleTranslation(PixelsPerUnit, -PixelsPerUnit, origin.X, origin.Y);
        }
    }

    Vector2 Scale => new(PixelsPerUnit, -PixelsPerUnit);

    public Vector2 ToCanvas(Vector2 world) => Stage.Bounds.Center() + (world - Position) * Scale;

    public Vector2 ToWorld(Vector2 canvas) => Position + (canvas - Stage.Bounds.Center()) / Scale;

    /// <summary>Whether the point is in view, or within <paramref name="margin"/> world units of it.</summary>
    public bool Sees(Vector2 world, float margin) => VisibleWorld.Inset(-margin).Contains(world);
}
