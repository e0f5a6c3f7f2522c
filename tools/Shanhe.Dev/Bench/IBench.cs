using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>Some figures of <c>./dev bench</c>.</summary>
interface IBench
{
    /// <summary>What its figures' names begin with.</summary>
    string Name { get; }

    /// <param name="window">The size of window that the figures are measured in, where a window or its shape counts.</param>
    IEnumerable<(string Figure, double Value)> Measure(SKSizeI window);
}
