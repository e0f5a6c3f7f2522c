namespace Shanhe.Engine.Widgets;

/// <summary>
/// A picture behind a whole scene. It is baked for the canvas's shape and covers it at a pixel for a pixel: a drawing either paints
/// past the reference canvas and is shown at its own scale, or is enlarged to cover, never stretched.
/// </summary>
public sealed class Backdrop(string key) : Node
{
    /// <summary>Frames grow by steps of so many pixels, so that resizing a window bakes a backdrop now and then, not every frame.</summary>
    const int Pitch = 64;

    public string Key => key;

    /// <summary>The size of picture baked for a canvas: the reference, grown by whole steps to cover the canvas.</summary>
    public static SKSizeI FrameFor(SKSize canvas) => new(Grown(Stage.Reference.Width, canvas.Width), Grown(Stage.Reference.Height, canvas.Height));

    /// <summary>How much a drawing of the reference size is enlarged to cover the frame for a canvas.</summary>
    public static float CoverScale(SKSize canvas)
    {
        var frame = FrameFor(canvas);
        return Math.Max(frame.Width / Stage.Reference.Width, frame.Height / Stage.Reference.Height);
    }

    protected override void Paint(Painter painter) => painter.Cover(painter.Pictures.Backdrop(key, FrameFor(Bounds.Size)), Bounds);

    static int Grown(float reference, float length) =>
        (int)reference + (int)MathF.Ceiling(Math.Max(0, MathF.Round(length) - reference) / Pitch) * Pitch;
}
