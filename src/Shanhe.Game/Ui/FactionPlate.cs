namespace Shanhe.Game.Ui;

/// <summary>A name on a plate in a faction's colour. Some of the colours are too dark or too pale to be the text's own.</summary>
static class FactionPlate
{
    public static Node Create(string text, string yanse, float fontSize = BodySize) =>
        Stack(Label(text).FontSize(fontSize).Bold().TextCenter().Colored(InkOn(FactionColors.Of(yanse)))).Pad(20, 6)
            .On((painter, node) => Ground(painter, node.Bounds, FactionColors.Of(yanse), isMarked: false));

    /// <summary>The room that a plate takes around a canvas point, its rim included.</summary>
    public static SKRect Room(Painter painter, string text, Vector2 center, float fontSize, bool isMarked, float padding = 14) =>
        BoxOf(painter, text, center, fontSize, padding).Inset(isMarked ? -8 : -3);

    /// <summary>Draws a plate around a canvas point and returns its box. A marked one has a gold rim.</summary>
    public static SKRect Draw(Painter painter, string text, Vector2 center, string yanse, float fontSize, bool isMarked, float padding = 14)
    {
        var (block, color) = (painter.Fonts.Shape(text, fontSize, isBold: true), FactionColors.Of(yanse));
        var box = BoxOf(painter, text, center, fontSize, padding);
        Ground(painter, box, color, isMarked);
        painter.Text(block, box, InkOn(color));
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

    static SKColor InkOn(SKColor ground) => ground.Lightness() > 140 ? Palette.Ink : SKColors.White;
}
