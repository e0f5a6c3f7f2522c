/*
 * Asks for the first idle frame of 36 figures, then for sixteen steps of every clip, and reports
 * times and megabytes from the one FigureArt that both passes share.
 */
using System.Diagnostics;
using Shanhe.Core.Battle;
using Shanhe.Game.Art.Figures;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>What baking the figures of the greatest battle costs: the wait for its first picture, then every frame of every clip.</summary>
sealed class FigureBench : IBench
{
    public string Name => "figures";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var figures = new FigureArt();
        List<string> keys =
        [
            .. Enumerable.Range(1, 24).Select(general => $"jl{general}"),
            .. Enumerable.Range(1, 6).SelectMany(kind => new[] { $"soldier{kind}", $"soldier{kind}-1" }),
        ];

        var watch = Stopwatch.StartNew();
        foreach (var key in keys)
            figures.Frame(key, UnitClip.Idle, 0);
        yield return ("first.ms", watch.Elapsed.TotalMilliseconds);

        watch.Restart();
        // The steps run from 0 to 15/16, so 1 is never asked for. The set keeps equal frames once,
        // so the 576 requests for a clip may leave fewer frames to divide the time by and to add
        // up.
        var frames = (
            from key in keys
            from clip in Enum.GetValues<UnitClip>()
            from step in Enumerable.Range(0, 16)
            select figures.Frame(key, clip, step / 16f)).ToHashSet();
        yield return ("bake.ms", watch.Elapsed.TotalMilliseconds / frames.Count);
        yield return ("all.megabytes", frames.Sum(frame => frame.Image.Info.BytesSize) / 1e6);
    }
}
