using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Desktop;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>
/// The game as a player with a large screen has it: a window of 2560×1440 that draws every frame, with sound, through the menu,
/// the map, a battle of 256 units and the town. It runs in a process of its own, so that it starts from nothing.
/// </summary>
static class WindowTour
{
    /// <summary>Set in the environment of the process that only takes the tour.</summary>
    const string Variable = "SHANHE_BENCH_WINDOW_TOUR";

    static readonly SKSizeI Window = new(2560, 1440);

    public static bool IsThisProcess => Environment.GetEnvironmentVariable(Variable) is "1";

    /// <summary>Takes the tour in another process, and returns the most memory that it held, in megabytes.</summary>
    public static double PeakMegabytes()
    {
        // In the same build as this process: the one compiled ahead runs as its own executable, the development one under dotnet.
        var executable = Environment.ProcessPath!;
        var start = Path.GetFileNameWithoutExtension(executable) == "dotnet"
            ? new ProcessStartInfo(executable, [typeof(WindowTour).Assembly.Location])
            : new ProcessStartInfo(executable);
        foreach (var argument in new[] { "bench", "memory", "--in-process" })
            start.ArgumentList.Add(argument);
        (start.RedirectStandardOutput, start.Environment[Variable]) = (true, "1");
        using var tour = Process.Start(start)!;
        var said = tour.StandardOutput.ReadToEnd();
        tour.WaitForExit();
        return tour.ExitCode == 0 && double.TryParse(said.Split(' ').Last(), out var peak)
            ? peak
            : throw new PlayException($"The window tour failed: {said}");
    }

    /// <summary>The tour itself, in this process.</summary>
    public static double Take()
    {
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using var game = new GameDriver(window: Window);
        using var screen = new BenchWindow(Window);
        using var sound = new AudioDevice(game.Setup.Mixer, game.Setup.Log);
        game.Press("OnLoginButtonClick");
        Watch(seconds: 2);
        game.AddSave(scenario: 8);
        game.Load(SceneNames.MainGame);
        Watch(seconds: 3);
        game.StageGreatSiege();
        game.Load(SceneNames.Battle);
        game.Run("press KaiShiZhanDou\npress ShowMenu\npress HouJiangTuJi");
        Watch(seconds: 10);
        game.Load(SceneNames.NeiZheng);
        Watch(seconds: 3);
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

        void Watch(int seconds)
        {
            for (var frame = 0; frame < seconds / Engine.Nodes.Stage.FrameTime; frame++)
            {
                game.Frame();
                screen.Show(game);
            }
        }
    }
}
