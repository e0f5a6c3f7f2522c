using Shanhe.Engine.Drawing;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class HalvedPictureTests
{
    const int Size = 320;

    [Theory]
    [InlineData(256, 48, 2)] // a general's face on his skill button
    [InlineData(256, 66, 1)]
    [InlineData(192, 90, 1)]
    [InlineData(192, 104, 0)] // a skill's icon: drawn at more than half its pixels, it shows them all
    [InlineData(192, 140, 0)]
    [InlineData(192, 400, 0)]
    [InlineData(256, 10, 4)]
    [InlineData(8, 0.7f, 3)] // never below a pixel
    [InlineData(8, 0.3f, 3)]
    [InlineData(164, 30, 2)] // at a window's pixel scale
    [InlineData(123, 25, 0)] // whose smaller copies are not halves of whole pixels
    [InlineData(162, 30, 0)]
    [InlineData(256, 64, 0)] // at or near a change of copy, where cards differ on which they take
    [InlineData(256, 63, 0)]
    [InlineData(256, 65, 0)]
    public void A_picture_is_halved_as_often_as_the_copy_that_shows_where_it_is_drawn_small(float pixels, float drawn, int halvings) =>
        Assert.Equal(halvings, Painter.Halvings(new SKSize(pixels, pixels), new SKSize(drawn, drawn)));

    /// <summary>Noise shows any other copy, and any shift of it; the picture is wider than tall, of odd size, and drawn at odd places.</summary>
    [Theory]
    [InlineData(256, 48, 0.0f)]
    [InlineData(256, 48, 0.3f)]
    [InlineData(255, 37, 0.5f)]
    [InlineData(192, 90, 0.7f)]
    [InlineData(192, 120, 0.2f)] // drawn at more than half its pixels, where it has no halved copy
    [InlineData(192, 140, 0.6f)]
    [InlineData(301, 20, 0.4f)]
    public void Drawn_small_a_picture_draws_as_the_whole_one_with_its_smaller_copies_did(int width, float drawn, float offset)
    {
        var whole = Drawings.Noise(width, width * 3 / 4, seed: width);
        var box = SKRect.Create(3 + offset, 5 + offset, drawn, drawn);
        var pictures = new Halving(whole);

        // The whole picture with all its smaller copies, as a picture drawn small always was.
        var asWhole = Drawings.Drawn(painter => painter.Canvas.DrawImage(
            whole.Image, whole.Source, box.AspectFit(whole.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest)), pictures, Size);
        var asPainted = Drawings.Drawn(painter => painter.Picture("noise", box), pictures, Size);

        Assert.Equal(asWhole, asPainted);
        Assert.True(pictures.Answered!.Image.Width <= whole.Image.Width / (1 << Painter.Halvings(whole.Source.Size, box.AspectFit(whole.Size).Size)));
    }

    /// <summary>Answers the halved copy wherever a picture is drawn small enough to have one.</summary>
    sealed class Halving(Sprite whole) : IPictures
    {
        public Sprite? Answered { get; private set; }

        public Sprite this[string key] => whole;

        public Sprite Fitting(string key, SKSize room) =>
            Answered = Painter.Halvings(whole.Source.Size, room) is > 0 and var halvings ? whole.Halved(halvings) : whole;
    }
}
