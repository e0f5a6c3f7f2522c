using System.Diagnostics;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Art;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>How long a backdrop, a battle ground and an icon take to bake on first use, backdrops for the window's shape.</summary>
sealed class DrawingBench : IBench
{
    public string Name => "drawing";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var art = new ArtCatalog();
        var frame = Backdrop.FrameFor(Stage.CanvasFor(window));

        // The first bake pays for loading the code and the recordings that it uses.
        yield return ("first.ms", BakeMs("bg-menu"));
        var backdrops = art.KeysBySheet["backdrops"].Except(["bg-menu"]).Select(BakeMs).ToList();
        yield return ("backdrop.mean_ms", backdrops.Average());
        yield return ("backdrop.max_ms", backdrops.Max());
        yield return ("ground.mean_ms", art.KeysBySheet["grounds"].Average(BakeMs));
        yield return ("icon.mean_ms", art.KeysBySheet["icons"].Average(key => BakeMs(key)));

        double BakeMs(string key)
        {
            var start = Stopwatch.GetTimestamp();
            _ = art.Backdrop(key, frame);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
