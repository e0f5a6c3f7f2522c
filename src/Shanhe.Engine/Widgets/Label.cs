using Shanhe.Engine.Text;

namespace Shanhe.Engine.Widgets;

/// <summary>A text, fixed or read anew every frame. <c>&lt;br&gt;</c> breaks the line. It shrinks to fit its box.</summary>
public sealed class Label(Func<string> text, float fontSize, SKColor color) : Node
{
    const float SmallestFontSize = 26;

    Func<SKColor> ink = () => color;
    SKColor? outline;
    float align;
    bool isBold, wraps;
    TextBlock? block;

    public string Text { get => text(); set => text = () => value; }

    /// <summary>Whether the text passed its box, even at the smallest size, in the last layout.</summary>
    public bool Overflows => block?.Fits(ContentBox.Size) == false && Text != "";

    /// <summary>Where the text itself stood in the last layout.</summary>
    public SKRect TextBox => block?.Inside(ContentBox, align) ?? SKRect.Empty;

    public Label FontSize(float size) => this.With(_ => fontSize = size);

    /// <summary>The colour that the text is drawn in now.</summary>
    public SKColor Ink => ink();

    public Label Colored(SKColor fixedColor) => Colored(() => fixedColor);

    public Label Colored(Func<SKColor> liveColor) => this.With(_ => ink = liveColor);

    public Label Outlined(SKColor edge) => this.With(_ => outline = edge);

    public Label Bold() => this.With(_ => isBold = true);

    /// <summary>Breaks lines at the box's edge before it shrinks.</summary>
    public Label Wrapped() => this.With(_ => wraps = true);

    public Label TextCenter() => this.With(_ => align = 0.5f);

    public Label TextRight() => this.With(_ => align = 1);

    protected override SKSize MeasureContent(SKSize room) => Fit(room).Size;

    protected override void ArrangeContent(SKRect box) => block = Fit(box.Size);

    protected override void Paint(Painter painter) => painter.Text(block!, ContentBox, ink(), align, outline);

    TextBlock Fit(SKSize room)
    {
        var shown = Text;
        for (var size = fontSize; ; size -= 2)
        {
            var shaped = Stage.Fonts.Shape(shown, size, isBold, wraps ? room.Width : float.PositiveInfinity);
            if (shaped.Fits(room) || size - 2 < SmallestFontSize)
                return shaped;
        }
    }
}
