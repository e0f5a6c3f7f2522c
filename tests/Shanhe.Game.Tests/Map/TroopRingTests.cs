/*
 * Draws the same oval twice, once as a stroke and once through TroopRings, and compares the two
 * bitmaps pixel by pixel. Each case sets a scale and a shift of part of a pixel, since those
 * decide how the edges blend.
 */
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Text;
using Shanhe.Game.Art;
using Shanhe.Game.Map;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public class TroopRingTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(0.6319f, 0.6325f, 0.37f, 0.81f)]
    [InlineData(1.5f, 1.5f, 0.5f, 0.125f)]
    public void A_baked_ring_stands_where_the_stroked_oval_would_and_looks_the_same(float scaleX, float scaleY, float shiftX, float shiftY)
    {
        var painter = new Painter(Fonts.FromSystem()!, new ArtCatalog());
        using var rings = new TroopRings();
        var (oval, color) = (SKRect.Create(23.3f, 31.7f, 84.5f, 32.5f), new SKColor(0xFFC03020));

        SKBitmap Drawn(Action draw)
        {
            var bitmap = new SKBitmap(200, 120);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            // The whole 10 and 5 keep the ring off the bitmap's border, and the shifts move it
            // within a pixel.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scaleX, scaleY, 10 + shiftX, 5 + shiftY));
            painter.Canvas = canvas;
            draw();
            return bitmap;
        }

        using var stroked = Drawn(() => canvasOf(painter).DrawOval(oval, painter.Stroking(color, 6)));
        using var baked = Drawn(() => rings.Draw(painter, oval, color));

        // Green is 0x30 in the ring and 255 on the white ground, so a misplaced pixel can differ
        // by up to 207, far over the 64 allowed.
        var differences = stroked.Pixels.Zip(baked.Pixels, (a, b) => Math.Abs(a.Green - b.Green)).ToList();
        // Only the edges differ, by a little: a ring a pixel out of place would differ along the whole of both.
        Assert.InRange(differences.Max(), 0, 64);
        // The allowance grows with the ring's size: at scale 1 it is 80 * (84.5 + 32.5) = 9360.
        Assert.InRange(differences.Sum(), 0, 80 * (oval.Width + oval.Height) * scaleX);

        static SKCanvas canvasOf(Painter painter) => painter.Canvas;
    }
}
