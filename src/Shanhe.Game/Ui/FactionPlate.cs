namespace Shanhe.Game.Ui;

/// <summary>A name on a plate in a faction's colour. Some of the colours are too dark or too pale to be the text's own.</summary>
static class FactionPlate
{
    public static Node Create(string text, string yanse, float fontSize = BodySize)
    {
        var (ground, ink) = ColorsOf(yanse);
        return Stack(Label(text).FontSize(fontSize).Bold().TextCenter().Colored(ink)).Pad(20, 6)
            .On((painter, node) => Ground(painter, node.Bounds, ground, isMarked: false));
    }

    /// <summary>
    /// A plate's ground and the colour of its name: white on a dark colour and ink on a light one, or the other where that reads
    /// and this does not; where neither reads, as on a middling red, white on the colour deepened with just as much ink as it needs.
    /// </summary>
    public static (SKColor Ground, SKColor Text) ColorsOf(string yanse)
    {
        var color = FactionColors.Of(yanse);
        var (first, second) = color.Lightness() > 140 ? (Palette.Ink, SKColors.White) : (SKColors.White, Palette.Ink);
        return color.Contrast(first) >= Palette.ReadableContrast ? (color, first)
            : color.Contrast(second) >= Palette.ReadableContrast ? (color, second)
            : (color.ReadableOn(SKColors.White, Palette.Ink), SKColors.White);
    }

    /// <summary>The room that a plate takes around a canvas point, its rim included.</summary>
    public static SKRect Room(Painter painter, string text, Vector2 center, float fontSize, bool isMarked, float padding = 14) =>
        BoxOf(painter, text, center, fontSize, padding).Inset(isMarked ? -8 : -3);

    /// <summary>Draws a plate around a canvas point and returns its box. A marked one has a gold rim.</summary>
    public static SKRect Draw(Painter painter, string text, Vector2 center, string yanse, float fontSize, bool isMarked, float padding = 14)
    {
        var (block, (ground, ink)) = (painter.Fonts.Shape(text, fontSize, isBold: true), ColorsOf(yanse));
        var box = BoxOf(painter, text, center, fontSize, padding);
        Ground(painter, box, ground, isMarked);
        painter.Text(block, box, ink);
        return box;
    }

    static SKRect BoxOf(Painter painter, string text, Vector2 center, float fontSize, float padding) =>
        center.BoxAround(painter.Fonts.Shape(text, fontSize, isBold: true).Size.Width + 2 * padding, fontSize + padding + 2);

    static void Ground(Painter painter, SKRect box, SKColor color, bool isMarked)
    {
        painter.Fill(box.Inset(isMarked ? -8 : -3), Palette.Ink, 12);
        if (isMarked)
            painter.Fill(box.Inset(-5), Palette.BronzeLight, 10);
        painter.Fill(box, color, 8);
    }
}
