using Shanhe.Engine.Drawing;
using Shanhe.Engine.Text;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

/// <summary>Pictures that show any shift or blur of their pixels, and what a drawing leaves on a surface of its own.</summary>
static class Drawings
{
    /// <summary>Pixels of random colours, mostly opaque.</summary>
    public static Sprite Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        return Sprite.Bake(width, height, canvas =>
        {
            using var paint = new SKPaint();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(128, 256));
                    canvas.DrawPoint(x, y, paint);
                }
            }
        });
    }

    /// <summary>The bytes of a square surface, black at first, once the painter has drawn on it.</summary>
    public static byte[] Drawn(Action<Painter> draw, IPictures pictures, int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        draw(new Painter(Fonts.FromSystem()!, pictures) { Canvas = surface.Canvas });
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
