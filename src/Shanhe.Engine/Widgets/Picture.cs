namespace Shanhe.Engine.Widgets;

/// <summary>A picture by key, as large as it goes in the node's box. The empty key shows nothing.</summary>
public sealed class Picture(Func<string> key) : Node
{
    Func<SKColor>? tint;

    public string Key { get => key(); set => key = () => value; }

    public Picture Tinted(SKColor color) => Tinted(() => color);

    public Picture Tinted(Func<SKColor> color) => this.With(_ => tint = color);

    protected override void Paint(Painter painter)
    {
        if (Key is { Length: > 0 } shown)
            painter.Picture(shown, ContentBox, tint?.Invoke());
    }
}
