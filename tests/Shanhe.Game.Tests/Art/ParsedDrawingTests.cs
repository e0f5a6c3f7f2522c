using System.Xml.Linq;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public class ParsedDrawingTests
{
    /// <summary>The largest vignettes are read in parts; what refers to a shared motif or gradient must find it in its own part.</summary>
    [Theory]
    [InlineData("vignettes/art-victory")]
    [InlineData("vignettes/art-month")]
    public void A_drawing_read_in_parts_paints_what_it_paints_read_whole(string path)
    {
        var root = XElement.Parse(SvgArt.ReadText(path));
        Motifs.EmbedInto(root);
        var text = root.ToString(SaveOptions.DisableFormatting);
        using var parts = ParsedDrawing.Parse(text);
        using var whole = SvgArt.Parse(text);

        Assert.InRange(parts.PartCount, 2, 64);
        Assert.Equal(PixelsOf(ParsedDrawing.Paint(parts.Size, [whole.Picture!])), PixelsOf(parts.Rasterise()));
    }

    static byte[] PixelsOf(SKImage image)
    {
        using (image)
        using (var pixels = image.PeekPixels())
            return pixels.GetPixelSpan().ToArray();
    }
}
