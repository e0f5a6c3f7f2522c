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

    /// <summary>
    /// Pixels of the sheet to a pixel of the size that the picture was drawn for. A picture baked for a window smaller than the
    /// canvas has fewer pixels than its size, and draws at its size all the same.
    /// </summary>
    public float Density { get; init; } = 1;

    /// <summary>
    /// Whether every pixel of its sheet is opaque, as a backdrop's are: drawn whole, it hides what lies under it, and a card need not
    /// blend it with that.
    /// </summary>
    public bool IsOpaque { get; init; }

    /// <summary>The size that the picture was drawn for, whatever the pixels that it was baked with.</summary>
    public SKSize Size => new(Source.Width / Density, Source.Height / Density);

    /// <summary>Width over height.</summary>
    public float Aspect => Source.Width / Source.Height;

    /// <summary>
    /// The smaller copy of the picture, halved so many times, that a graphics card draws from when the picture is drawn at that
    /// size or a little larger (<see cref="Painter.Halvings"/>), made alone from pixels still in main memory. Drawn over the same
    /// box, it draws the same.
    /// </summary>
    public Sprite Halved(int times)
    {
        var image = Image;
        var (width, height) = (Math.Max(1, image.Width >> times), Math.Max(1, image.Height >> times));
        var (across, down) = ((float)width / image.Width, (float)height / image.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();

        // Each pixel falls on one of the smaller copy's, so that copy is what is painted.
        surface.Canvas.Scale(across, down);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        var source = SKRect.Create(Source.Left * across, Source.Top * down, Source.Width * across, Source.Height * down);
        return new Sprite(surface.Snapshot(), source, Pivot) { Density = Density * across };
    }

    /// <summary>Whether every pixel of an image in main memory is opaque: none has an alpha short of the whole byte.</summary>
    public static bool IsWhollyOpaque(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 }
            && pixels.GetPixelSpan<uint>().IndexOfAnyInRange(0u, 0xFEFF_FFFFu) < 0;
    }

    /// <summary>Paints once into a new transparent image, drawn for a size of <paramref name="width"/> by <paramref name="height"/>.</summary>
    /// <param name="density">Pixels to a pixel of that size: the painting is scaled to match.</param>
    public static Sprite Bake(int width, int height, Action<SKCanvas> paint, Vector2? pivot = null, float density = 1)
    {
        var source = SKRect.Create(width * density, height * density);
        var info = new SKImageInfo((int)MathF.Ceiling(source.Width), (int)MathF.Ceiling(source.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(density);
        paint(surface.Canvas);
        return new Sprite(surface.Snapshot(), source, pivot ?? Middle) { Density = density };
    }
}
