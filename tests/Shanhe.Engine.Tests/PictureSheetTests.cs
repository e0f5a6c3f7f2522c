using Shanhe.Engine.Drawing;
using SkiaSharp;

namespace Shanhe.Engine.Tests;

public sealed class PictureSheetTests
{
    const int Size = 190;

    /// <summary>Noise shows any shift of the copy, or a neighbour's pixels at its edge; the pictures are of odd sizes, drawn at odd places.</summary>
    [Theory]
    [InlineData(123, 65.7f, 0.3f)] // a skill's icon, drawn with its smaller copies
    [InlineData(41, 30.3f, 0.6f)] // a general's face, halved twice, drawn at three quarters
    [InlineData(64, 48.5f, 0.0f)] // the same face in a large window, drawn without smaller copies
    [InlineData(99, 140f, 0.2f)] // enlarged
    public void A_picture_copied_to_a_sheet_beside_another_draws_as_it_did_on_its_own(int width, float drawn, float offset)
    {
        var pictures = new Named(("one", Drawings.Noise(width, width, 1)), ("other", Drawings.Noise(width + 6, width - 3, 2)));
        var sheet = new PictureSheet();
        var box = SKRect.Create(3 + offset, 5 + offset, drawn, drawn);
        var alone = Drawings.Drawn(painter => painter.Picture("one", box), pictures, Size);

        // The first frame finds the sheet lacking them, and draws the pictures themselves; the next draws them from one sheet.
        var first = Drawings.Drawn(Both, pictures, Size);
        var copied = Drawings.Drawn(Both, pictures, Size);

        // Its place on a larger sheet may round a blend of its pixels the other way, by a level at most.
        Assert.Equal(alone, first);
        Assert.InRange(alone.Zip(copied, (one, other) => Math.Abs(one - other)).Max(), 0, 1);
        Assert.Same(sheet.Copy(pictures["one"]).Sheet, sheet.Copy(pictures["other"]).Sheet);
        Assert.NotSame(pictures["one"].Sheet, sheet.Copy(pictures["one"]).Sheet);

        void Both(Painter painter)
        {
            sheet.Begin(card: null);
            painter.Picture("other", SKRect.Create(200, 200, 40, 40), together: sheet);
            painter.Picture("one", box, together: sheet);
        }
    }

    sealed class Named(params (string Key, Sprite Sprite)[] sprites) : IPictures
    {
        public Sprite this[string key] => sprites.First(named => named.Key == key).Sprite;
    }
}
