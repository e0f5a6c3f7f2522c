namespace Shanhe.Engine.Nodes;

/// <summary>Room kept free inside a node's edges.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public SKSize Size => new(Left + Right, Top + Bottom);

    public SKRect Inside(SKRect box) => new(box.Left + Left, box.Top + Top, box.Right - Right, box.Bottom - Bottom);
}
