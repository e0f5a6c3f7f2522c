namespace Shanhe.Engine.Drawing;

/// <summary>A picture: all of an image, or one cell of an atlas.</summary>
/// <param name="Pivot">The point that stands on a world position, as a fraction of the size from the top left.</param>
public sealed record Sprite(Pixels Sheet, SKRect Source, Vector2 Pivot)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Draws as nothing.</summary>
    public static readonly Sprite Blank = Bake(1, 1, _ => { });

    public Sprite(SKImage image, SKRect source, Vector2 pivot)
        : this(new Pixels(image), source, pivot)
    {
    }

    /// <summary>The pixels as they are now: in main memory until the sprite is drawn on a graphics card.</summary>
    public SKImage Image => Sheet.Image;

    /// <summary>Width over height.</summary>
    public float Aspect => Source.Width / Source.Height;

    /// <summary>Paints once into a new transparent image.</summary>
    public static Sprite Bake(int width, int height, Action<SKCanvas> paint, Vector2? pivot = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        return new Sprite(surface.Snapshot(), SKRect.Create(width, height), pivot ?? Middle);
    }
}
