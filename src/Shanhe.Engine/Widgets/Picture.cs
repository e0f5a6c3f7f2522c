namespace Shanhe.Engine.Widgets;

/// <summary>A picture by key, as large as it goes in the node's box. The empty key shows nothing.</summary>
public sealed class Picture(Func<string> key) : Node
{
    Func<SKColor>? tint;
    Func<float>? fillAmount;

    public string Key { get => key(); set => key = () => value; }

    public Picture Tinted(SKColor color) => Tinted(() => color);

    public Picture Tinted(Func<SKColor> color) => this.With(_ => tint = color);

    /// <summary>Shows only so much of the picture, from the bottom up: 0 nothing, 1 all.</summary>
    public Picture FilledTo(Func<float> amount) => this.With(_ => fillAmount = amount);

    protected override void Paint(Painter painter)
    {
        if (Key is not { Length: > 0 } shown)
            return;
        var box = ContentBox;
        using var restore = new SKAutoCanvasRestore(painter.Canvas, doSave: true);
        if (fillAmount is not null)
            painter.Canvas.ClipRect(box with { Top = box.Bottom - box.Height * Math.Clamp(fillAmount(), 0, 1) });
        painter.Picture(shown, box, tint?.Invoke());
    }
}
