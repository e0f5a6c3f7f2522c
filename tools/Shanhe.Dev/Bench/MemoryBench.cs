using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>The process's memory in the real window over fifty rounds of map, battle and town, and over one tour at 2560×1440.</summary>
sealed class MemoryBench : IBench
{
    const int WarmUpRounds = 5, Rounds = 50;

    public string Name => "memory";

    /// <summary>
    /// A player's game is compiled ahead as one image, and holds other code pages than a development build: both of its processes
    /// run as the game is published.
    /// </summary>
    public bool IsAsShipped => true;

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        if (WindowTour.IsThisProcess)
        {
            yield return ("window_tour_mb", WindowTour.Take());
            yield break;
        }
        yield return ("window_peak_mb", WindowTour.PeakMegabytes());

        using var game = new GameDriver(window: window);
        using var screen = new BenchWindow(window);
        game.AddSave(scenario: 8);
        PlayRounds(WarmUpRounds);
        var before = SettledMegabytes();
        PlayRounds(Rounds);
        yield return ("growth_mb", SettledMegabytes() - before);
        yield return ("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

        void PlayRounds(int rounds)
        {
            for (var round = 0; round < rounds; round++)
            {
                game.Game.Dll.SetDayMiao(30);
                Watch(SceneNames.MainGame, seconds: 1);
                game.StageGreatSiege();
                Watch(SceneNames.Battle, seconds: 10, start: "KaiShiZhanDou");
                Watch(SceneNames.NeiZheng, seconds: 1);
            }
        }

        void Watch(string scene, int seconds, string? start = null)
        {
            game.Load(scene);
            if (start is not null)
                game.Press(start);
            for (var picture = 0; picture < seconds * 4; picture++)
            {
                game.Wait(0.25f);
                screen.Show(game);
            }
        }
    }

    static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / 1e6;
    }
}
