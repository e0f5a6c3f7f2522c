using Shanhe.Dev.Bench;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Text;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

[Trait("Needs", "Xvfb")]
public sealed class GraphicsCardTests
{
    [Fact]
    public void A_picture_drawn_on_the_card_is_kept_only_there_and_draws_as_before()
    {
        using var window = new BenchWindow(new SKSizeI(64, 64));
        var picture = Sprite.Bake(4, 2, canvas =>
        {
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(SKRect.Create(2, 0, 2, 2), new SKPaint { Color = SKColors.Blue });
        });
        var raster = picture.Image;
        using var surface = SKSurface.Create(window.Card, budgeted: false, new SKImageInfo(40, 20));
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog()) { Canvas = surface.Canvas, Card = window.Card };

        SKColor[] Drawn()
        {
            surface.Canvas.Clear();
            painter.Sprite(picture, SKRect.Create(40, 20));
            using var bitmap = new SKBitmap(40, 20);
            surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return [bitmap.GetPixel(5, 10), bitmap.GetPixel(35, 10)];
        }

        Assert.Equal([SKColors.Red, SKColors.Blue], Drawn());
        Assert.True(picture.Image.IsTextureBacked);
        Assert.Equal(0, raster.Handle);
        Assert.Equal([SKColors.Red, SKColors.Blue], Drawn());
    }
}
