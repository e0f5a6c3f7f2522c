using System.Diagnostics;
using System.Globalization;
using Shanhe.Core.Common;
using Shanhe.Desktop;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>The process's memory in the real window over fifty rounds of map, battle and town, and over one tour at 2560×1440.</summary>
sealed class MemoryBench : IBench
{
    const int WarmUpRounds = 5, Rounds = 50;

    public string Name => "memory";

    /// <summary>
    /// A player's game is trimmed and compiled ahead, and holds other code pages than a development build: both of its processes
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
        var mostThreads = 0;
        PlayRounds(WarmUpRounds);
        var before = SettledMegabytes();
        var heldBefore = NativeHeap.Megabytes();
        PlayRounds(Rounds);
        yield return ("growth_mb", SettledMegabytes() - before);
        yield return ("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);

        // What the C library's heap took from the system over the rounds, and how much of it lies free between its blocks: a heap
        // that grows while its blocks in use do not is torn into gaps, by threads that come and go among others.
        if (NativeHeap.Megabytes() is { } held && heldBefore is { } start)
        {
            yield return ("native_growth_mb", held.Held - start.Held);
            yield return ("native_free_mb", held.Free);
        }
        yield return ("threads_peak", mostThreads);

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
                if (OperatingSystem.IsLinux())
                    mostThreads = Math.Max(mostThreads, Threads());
            }
        }
    }

    /// <summary>The threads that the process has now, from the system's own count.</summary>
    static int Threads() =>
        int.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("Threads:", StringComparison.Ordinal))[8..].Trim(), CultureInfo.InvariantCulture);

    static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / 1e6;
    }
}
