using SkiaSharp;
using System.Diagnostics;
using Shanhe.Game.Art;

namespace Shanhe.Dev.Bench;

/// <summary>How long a backdrop and an icon take to bake on first use.</summary>
sealed class DrawingBench : IBench
{
    public string Name => "drawing";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var art = new ArtCatalog();

        // The first scene pays for loading the SVG reader.
        yield return ("first.ms", BakeMs("bg-menu"));
        var backdrops = art.KeysBySheet["backdrops"].Except(["bg-menu"]).Select(BakeMs).ToList();
        yield return ("backdrop.mean_ms", backdrops.Average());
        yield return ("backdrop.max_ms", backdrops.Max());
        yield return ("icon.mean_ms", art.KeysBySheet["icons"].Average(BakeMs));

        double BakeMs(string key)
        {
            var start = Stopwatch.GetTimestamp();
            _ = art[key];
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
