namespace Shanhe.Game.Ui;

/// <summary>The grounds that nodes stand on. Give one to a node with <c>.On(…)</c>.</summary>
static class Skins
{
    static readonly SKColor Disabled = new(0xFF8C8C8C), Pressed = new(0xFFC4C4C4);

    /// <summary>The one panel frame: lacquer, bronze edge, corner ornaments.</summary>
    public static void Panel(Painter painter, Node node) => painter.Frame("ui-panel", node.Bounds, 72);

    /// <summary>A plain lacquer plate, for what stands over a backdrop or the world.</summary>
    public static void Card(Painter painter, Node node) => painter.Frame("ui-card", node.Bounds, 24);

    /// <summary>A light sheet. Text on it is <see cref="Palette.Ink"/>.</summary>
    public static void Paper(Painter painter, Node node) => painter.Frame("ui-paper", node.Bounds, 24);

    public static void Plaque(Painter painter, Node node)
    {
        var sprite = painter.Pictures["ui-plaque"];
        var (box, source, edge) = (node.Bounds, sprite.Source, 64 * sprite.Density);
        var end = edge * box.Height / source.Height;
        painter.Sprite(sprite with { Source = source with { Left = edge, Right = source.Right - edge } }, SKRect.Inflate(box, 1 - end, 0));
        painter.Sprite(sprite with { Source = source with { Right = edge } }, box with { Right = box.Left + end });
        painter.Sprite(sprite with { Source = source with { Left = source.Right - edge } }, box with { Left = box.Right - end });
    }

    /// <summary>A sunken area inside a panel.</summary>
    public static void Well(Painter painter, Node node)
    {
        painter.Fill(node.Bounds, SKColors.Black.WithAlpha(80), 12);
        painter.Outline(node.Bounds.Inset(1), Palette.Bronze.WithAlpha(70), 2, 12);
    }

    public static void Dim(Painter painter, Node node) => painter.Fill(node.Bounds, new SKColor(0x9C0C0806));

    public static void Button(Painter painter, Node node) =>
        ButtonFace(painter, node, node is Button { IsChosen: true } ? "ui-button-chosen" : "ui-button");

    public static void MainButton(Painter painter, Node node) => ButtonFace(painter, node, "ui-button-main");

    /// <summary>A row of a list or a tile of a grid: lighter under the pointer, framed in gold when chosen.</summary>
    public static void Row(Painter painter, Node node) => Row(painter, node, node is Button { IsChosen: true });

    public static void Row(Painter painter, Node node, bool isChosen)
    {
        painter.Fill(
            node.Bounds,
            isChosen ? Palette.RowChosen : node.IsHovered ? Palette.RowHovered : Palette.RowLacquer,
            10);
        painter.Outline(node.Bounds.Inset(2), isChosen ? Palette.BronzeLight : Palette.Bronze.WithAlpha(60), isChosen ? 4 : 2, 9);
    }

    /// <summary>Nothing but a glow under the pointer, for a button that is all picture.</summary>
    public static void Glow(Painter painter, Node node)
    {
        if (node.IsHovered || node is Button { IsChosen: true })
            painter.Fill(node.Bounds.Inset(-3), Palette.BronzeLight.WithAlpha(80), Math.Min(node.Bounds.Height / 2, 44));
    }

    public static void Field(Painter painter, Node node)
    {
        painter.Fill(node.Bounds, Palette.Paper, 10);
        painter.Outline(node.Bounds.Inset(2), node is TextField { HasFocus: true } ? Palette.Vermilion : Palette.Bronze, 4, 9);
    }

    public static void Slider(Painter painter, Node node)
    {
        var slider = (Slider)node;
        var (track, knob) = (node.Bounds.Center().BoxAround(node.Bounds.Width - 24, 22), slider.KnobAt(slider.Value));
        Gauge(painter, track, (knob.X - track.Left) / track.Width, Palette.Vermilion);
        painter.Picture("ui-knob", knob.BoxAround(60, 60).Inset(node.IsHovered ? -3 : 0));
    }

    /// <summary>A groove filled from the left.</summary>
    public static void Gauge(Painter painter, SKRect box, float fraction, SKColor color)
    {
        var radius = Math.Min(box.Height / 2, 10);
        painter.Fill(box, new SKColor(0xFF120E0C), radius);
        var filled = box.LeftPart(fraction);
        painter.Fill(filled, color, radius);
        painter.Fill(filled with { Bottom = filled.MidY }, SKColors.White.WithAlpha(36), radius);
        painter.Outline(box, Palette.Bronze, 2, radius);
    }

    static void ButtonFace(Painter painter, Node node, string key)
    {
        var box = node.Bounds;
        box.Offset(0, node.IsHeld ? 3 : 0);
        painter.Frame(key, box, 28, !node.CanPress ? Disabled : node.IsHeld ? Pressed : null);
        if (node.IsHovered && !node.IsHeld)
            painter.Fill(box.Inset(9), Palette.BronzeLight.WithAlpha(36), 10);
    }
}
