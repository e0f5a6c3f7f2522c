/*
 * Draws the same sprites through a SpriteBatch and by plain Painter or canvas calls, then compares
 * the two bitmaps and the number of draw calls the batch needed. Each picture is made by Drawn on
 * a small black bitmap, and AssertAlike allows only rounding differences. A batch is filled with
 * Add and put on the canvas by Draw, both inside the same drawing callback.
 */
using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Text;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class SpriteBatchTests
{
    const int Size = 120;

    /// <summary>Two sheets of two cells each: a square over a bar, so that a flip or a turn shows.</summary>
    static readonly Sprite[] Sheet1 = Cells(SKColors.Red, SKColors.Gold), Sheet2 = Cells(SKColors.Blue, SKColors.Green);

    /// <summary>
    /// The number is the draw calls expected. In the last layout two sprites from each sheet stand
    /// clear of one another, so four sprites take two calls.
    /// </summary>
    public static TheoryData<string, int> Layouts => new()
    {
        // Sheet 1, sheet 2, sheet 1 again: apart, the third joins the first call; over the second, it must come after it.
        { "10,10 60,10 10,60", 2 },
        { "10,10 40,40 50,50", 3 },
        { "10,10 10,60 60,10 60,60", 2 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_batch_draws_what_each_sprite_in_turn_draws_in_as_few_calls_as_the_overlaps_allow(string layout, int calls)
    {
        var points = layout.Split(' ').Select(point => point.Split(',').Select(float.Parse).ToArray()).Select(xy => new Vector2(xy[0], xy[1]));
        // Sheets alternate, and the cell changes after each pair: i = 0, 1, 2, 3 gives Sheet1[0],
        // Sheet2[0], Sheet1[1], Sheet2[1].
        var sprites = points.Select((at, i) => (Sprite: (i % 2 == 0 ? Sheet1 : Sheet2)[i / 2 % 2], At: at + new Vector2(20))).ToList();
        using var batch = new SpriteBatch();

        var batched = Drawn(painter =>
        {
            // An alpha of 230 lets what lies beneath show through, so an overlap tests the
            // blending as well as the order.
            foreach (var (sprite, at) in sprites)
                batch.Add(painter, sprite, at, 40, SKColors.White.WithAlpha(230));
            batch.Draw(painter.Canvas);
        });
        var oneByOne = Drawn(painter =>
        {
            foreach (var (sprite, at) in sprites)
                painter.Sprite(sprite, at, 40, SKColors.White.WithAlpha(230));
        });

        AssertAlike(oneByOne, batched);
        Assert.Equal(calls, batch.Calls);
    }

    [Fact]
    public void Tints_flips_and_turns_fall_as_the_canvas_would_draw_them()
    {
        using var batch = new SpriteBatch();
        (SKColor Tint, bool Flip, float Turn)[] ways = [(SKColors.Gray, false, 0), (SKColors.White, true, 0), (SKColors.Orange.WithAlpha(128), true, 30)];

        var batched = Drawn(painter =>
        {
            for (var i = 0; i < ways.Length; i++)
                batch.Add(painter, Sheet1[i % 2], new(25 + 35 * i, 60), 48, ways[i].Tint, ways[i].Flip, ways[i].Turn);
            batch.Draw(painter.Canvas);
        });
        var byCanvas = Drawn(painter =>
        {
            for (var i = 0; i < ways.Length; i++)
            {
                // Undoes this sprite's transforms at the end of each pass; without it they would
                // pile up on the next sprite.
                using var restore = new SKAutoCanvasRestore(painter.Canvas, doSave: true);
                painter.Canvas.Translate(25 + 35 * i, 60);
                // The canvas turns clockwise for positive degrees and the batch the other way,
                // hence the minus. With translate, rotate, scale in this order, a sprite is
                // mirrored first, then turned, then moved to its place.
                painter.Canvas.RotateDegrees(-ways[i].Turn);
                painter.Canvas.Scale(ways[i].Flip ? -1 : 1, 1);
                painter.Sprite(Sheet1[i % 2], Vector2.Zero, 48, ways[i].Tint);
            }
        });

        AssertAlike(byCanvas, batched);
        // Tint, flip and turn differ, but all three sprites come from Sheet1, so one call has to
        // do.
        Assert.Equal(1, batch.Calls);
    }

    /// <summary>
    /// The opaque black ground means that differences in blending show up in the colours, so alpha
    /// need not be compared.
    /// </summary>
    static SKBitmap Drawn(Action<Painter> draw)
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(new Painter(Fonts.FromSystem()!, new TestStage()) { Canvas = canvas });
        return bitmap;
    }

    /// <summary>Alike but for rounding, and no pixel far off: a sprite drawn out of order, or turned the wrong way, shows at once.</summary>
    static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        var (near, far) = (0, 0);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // The widest gap among the three colour channels. For (200, 10, 10) against (198,
                // 10, 14) it is 4, which counts as both near and far; a gap of 1 to 3 counts as
                // near only, and does not fail the test.
                var most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                (near, far) = (near + (most > 0 ? 1 : 0), far + (most > 3 ? 1 : 0));
            }
        }
        Assert.True(far == 0, $"{far} pixels differ by more than rounding, {near} in all");
    }

    /// <summary>A sheet of two 16×24 cells, each a square of one colour over a bar of the other, on a transparent gap.</summary>
    static Sprite[] Cells(SKColor square, SKColor bar)
    {
        // The width is 16 + 4 + 16: two cells with a gap between them, so the second cell starts
        // at 20.
        var sheet = Sprite.Bake(36, 24, canvas =>
        {
            using var paint = new SKPaint();
            foreach (var (left, top, under) in new[] { (0, square, bar), (20, bar, square) })
            {
                paint.Color = top;
                canvas.DrawRect(SKRect.Create(left, 0, 16, 16), paint);
                paint.Color = under;
                // The bar covers x 4 to 16 of its cell, flush with the right edge only, which is
                // what makes a mirrored sprite look different.
                canvas.DrawRect(SKRect.Create(left + 4, 16, 12, 8), paint);
            }
        });
        return [new Sprite(sheet.Sheet, SKRect.Create(0, 0, 16, 24), new(0.5f, 1)), new Sprite(sheet.Sheet, SKRect.Create(20, 0, 16, 24), new(0.5f, 1))];
    }
}
