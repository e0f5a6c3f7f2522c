/*
 * Runs one observer world for each map through 36,000 steps, one world after another, and reports
 * the mean milliseconds of a step.
 */
using System.Diagnostics;
using Shanhe.Core.Catalog;
using Shanhe.Core.Observer;
using Shanhe.Dev.Play;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>What a step costs over the first ten minutes of each of the observer's maps.</summary>
sealed class ObserverBench : IBench
{
    const int Steps = 36_000;

    public string Name => "observer";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        using var game = new GameDriver(window: window);
        // ToList builds the worlds before the clock starts; left lazy, their construction would be
        // timed with the steps.
        var worlds = GuanChaConfig.MapList.Select(map => new ObserverGame(map, GameConfig.green, game.Game.Dll)).ToList();
        var clock = Stopwatch.StartNew();
        foreach (var world in worlds)
        {
            for (var step = 0; step < Steps; step++)
                world.Step(Stage.FrameTime);
        }
        yield return ("step.mean_ms", clock.Elapsed.TotalMilliseconds / Steps / worlds.Count);
    }
}
