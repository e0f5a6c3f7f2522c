namespace Shanhe.Engine.Drawing;

/// <summary>A text as it was drawn: its box on the canvas, clipped to what could be seen, and the node that drew it.</summary>
public readonly record struct WrittenText(string Text, SKRect Box, Nodes.Node? By);
