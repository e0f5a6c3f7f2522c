namespace Shanhe.Engine.Drawing;

/// <summary>A picture: all of an image, or one cell of an atlas.</summary>
/// <param name="Pivot">The point that stands on a world position, as a fraction of the size from the top left.</param>
public sealed record Sprite(SKImage Image, SKRect Source, Vector2 Pivot)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Width over height.</summary>
    public float Aspect => Source.Width / Source.Height;

    /// <summary>A baked sprite without the empty rows and columns around it, but for one. Its pivot stays on the same pixel.</summary>
    public Sprite Trimmed()
    {
        using var pixmap = Image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var used = SKRect.Empty;
        for (var y = 0; y < Image.Height; y++)
        {
            var row = pixels.Slice(y * Image.Width, Image.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var line = new SKRect(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                used = used.IsEmpty ? line : SKRect.Union(used, line);
            }
        }
        return Reframed(SKRect.Intersect(used.Inset(-1), Source));
    }

    /// <summary>Another part of the same image, with the pivot on the same pixel.</summary>
    public Sprite Reframed(SKRect source)
    {
        var pivot = new Vector2(Source.Left - source.Left + Pivot.X * Source.Width, Source.Top - source.Top + Pivot.Y * Source.Height);
        return new Sprite(Image, source, pivot / new Vector2(source.Width, source.Height));
    }

    /// <summary>Paints once into a new transparent image.</summary>
    public static Sprite Bake(int width, int height, Action<SKCanvas> paint, Vector2? pivot = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        return new Sprite(surface.Snapshot(), SKRect.Create(width, height), pivot ?? Middle);
    }
}
