using System.Diagnostics;
using System.Numerics;
using Shanhe.Core.Campaign.Map;
using Shanhe.Core.Catalog;
using Shanhe.Engine.Input;
using Shanhe.Dev.Play;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.World;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>
/// A large map on the hardest difficulty in mid-war: what a step costs, save points included, a frame while panning, and a frame
/// while the wheel zooms from the nearest to the farthest and back.
/// </summary>
sealed class MapBench : IBench
{
    const int WarmUpMonths = 6, TimedMonths = 3;

    /// <summary>Map units a frame: a brisk drag.</summary>
    const float PanSpeed = 0.3f;

    /// <summary>Frames between two notches of the wheel: a quick turn.</summary>
    const int FramesANotch = 4;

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
        var view = game.Shown<WorldView>().Single();
        view.Mover!.LookAt(new Vector2(-20, -10));
        void Pan() => view.Mover.LookAt(view.Camera.Position + new Vector2(PanSpeed, PanSpeed / 3));
        var (_, slowest) = screen.FrameTimesMs(game, Pan);
        var (frame, plain) = screen.FrameAndPlainMs(game, Pan);
        yield return ("frame.ms", frame);
        yield return ("frame.ratio", frame / plain);
        yield return ("frame.p99_ms", slowest);

        // Out to the farthest and back in to the nearest, again and again, about the middle of the view.
        var (nearest, farthest) = (MainGameSceneManager.NearestZoom, MainGameSceneManager.FarthestZoom);
        var sweep = Enumerable.Range(nearest, farthest - nearest).Select(_ => -1f).Concat(Enumerable.Range(nearest, farthest - nearest).Select(_ => 1f)).ToList();
        var (frames, middle) = (0, new Vector2(game.Stage.Bounds.MidX, game.Stage.Bounds.MidY));
        var (_, zooming) = screen.FrameTimesMs(game, () =>
        {
            if (frames++ % FramesANotch == 0)
                game.Loop.Post(new WheelTurned(middle, sweep[frames / FramesANotch % sweep.Count]));
        }, frames: 2 * sweep.Count * FramesANotch);
        yield return ("zoom.p99_ms", zooming);
    }
}
