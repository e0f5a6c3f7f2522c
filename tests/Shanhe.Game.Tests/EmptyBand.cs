using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Game.Tests;

/// <summary>How much of a panel stands empty.</summary>
static class EmptyBand
{
    /// <summary>The tallest stretch of the panel that none of its parts covers; a spacer covers nothing.</summary>
    public static float Widest(SKRect panel, IEnumerable<Node> parts)
    {
        var (widest, reached) = (0f, panel.Top);
        foreach (var part in parts.Where(part => part.GetType() != typeof(Node)).OrderBy(part => part.Bounds.Top))
            (widest, reached) = (Math.Max(widest, part.Bounds.Top - reached), Math.Max(reached, part.Bounds.Bottom));
        return Math.Max(widest, panel.Bottom - reached);
    }
}
