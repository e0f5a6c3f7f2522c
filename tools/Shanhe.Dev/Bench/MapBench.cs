using System.Diagnostics;
using System.Numerics;
using Shanhe.Core.Catalog;
using Shanhe.Dev.Play;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>A large map on the hardest difficulty in mid-war: what a step costs, save points included, and a frame while panning.</summary>
sealed class MapBench : IBench
{
    const int WarmUpMonths = 6, TimedMonths = 3;

    /// <summary>Map units a frame: a brisk drag.</summary>
    const float PanSpeed = 0.3f;

    public string Name => "map";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        using var game = new GameDriver(window: window);
        game.OpenCampaign(17, GameConfig.green, Difficulty.Hell);
        game.PassMonths(WarmUpMonths);
        var times = new List<double>();
        game.PassMonths(TimedMonths, map =>
        {
            var start = Stopwatch.GetTimestamp();
            map.Step(Stage.FrameTime);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        yield return ("step.mean_ms", times.Average());
        yield return ("step.max_ms", times.Max());

        using var screen = new BenchWindow(window);
        var plain = screen.PlainFrameMs(game);
        var view = game.Shown<WorldView>().Single();
        view.Mover!.LookAt(new Vector2(-20, -10));
        var (frame, slowest) = screen.FrameTimesMs(game, () => view.Mover.LookAt(view.Camera.Position + new Vector2(PanSpeed, PanSpeed / 3)));
        yield return ("frame.ms", frame);
        yield return ("frame.ratio", frame / plain);
        yield return ("frame.p99_ms", slowest);
    }
}
