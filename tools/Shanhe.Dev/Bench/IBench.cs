using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>Some figures of <c>./dev bench</c>.</summary>
interface IBench
{
    /// <summary>What its figures' names begin with.</summary>
    string Name { get; }

    /// <summary>
    /// Whether its figures are taken in the tool compiled as the published game is (<see cref="ShippedBuild"/>): those of code run
    /// for the first time, which a development build spends compiling.
    /// </summary>
    bool IsAsShipped => false;

    /// <param name="window">The size of window that the figures are measured in, where a window or its shape counts.</param>
    IEnumerable<(string Figure, double Value)> Measure(SKSizeI window);
}
