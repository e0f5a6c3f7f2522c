namespace Shanhe.Engine.World;

/// <summary>An orthographic view of a world whose y runs up, over a part of the canvas.</summary>
public sealed class Camera
{
    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height that the reference canvas shows, in world units. A taller canvas shows more at the same scale.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Where on the canvas the world is shown. A world view keeps it to its own bounds.</summary>
    public SKRect Screen { get; set; } = SKRect.Create(Stage.Reference);

    /// <summary>Enlarges the world at the same zoom: for a world that stands on a backdrop that covers the canvas.</summary>
    public float Magnification { get; set; } = 1;

    public float PixelsPerUnit => Magnification * Stage.Reference.Height / (2 * Size);

    /// <summary>What is in view, in world units: Top is the least y, Bottom the greatest.</summary>
    public SKRect VisibleWorld => Position.BoxAround(Screen.Width / PixelsPerUnit, Screen.Height / PixelsPerUnit);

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

    public Vector2 ToCanvas(Vector2 world) => Screen.Center() + (world - Position) * Scale;

    public Vector2 ToWorld(Vector2 canvas) => Position + (canvas - Screen.Center()) / Scale;

    /// <summary>Whether the point is in view, or within <paramref name="margin"/> world units of it.</summary>
    public bool Sees(Vector2 world, float margin) => VisibleWorld.Inset(-margin).Contains(world);
}
