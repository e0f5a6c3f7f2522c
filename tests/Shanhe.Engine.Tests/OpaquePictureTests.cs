using Shanhe.Engine.Drawing;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class OpaquePictureTests
{
    /// <summary>A picture written without blending must hide all under it: one pixel short of that, anywhere, and it is not opaque.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData((byte)254, false)]
    [InlineData((byte)0, false)]
    public void A_picture_is_wholly_opaque_only_when_not_one_pixel_lets_anything_through(byte? lastAlpha, bool isOpaque)
    {
        foreach (var type in new[] { SKColorType.Rgba8888, SKColorType.Bgra8888 })
        {
            using var bitmap = new SKBitmap(new SKImageInfo(37, 23, type, SKAlphaType.Premul));
            bitmap.Erase(new SKColor(200, 10, 10));
            if (lastAlpha is { } alpha)
                bitmap.SetPixel(36, 22, SKColors.White.WithAlpha(alpha));
            using var image = SKImage.FromBitmap(bitmap);
            Assert.Equal(isOpaque, Sprite.IsWhollyOpaque(image));
        }
    }
}
