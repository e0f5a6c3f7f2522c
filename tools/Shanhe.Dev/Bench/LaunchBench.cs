using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>From starting the published build to the main menu on the screen, for a player who has logged in before.</summary>
sealed class LaunchBench : IBench
{
    const int Launches = 3;

    public string Name => "launch";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var unpacked = Directory.CreateTempSubdirectory("shanhe-build-");
        var executable = Publish(unpacked.FullName);
        yield return ("menu_ms", Enumerable.Range(0, Launches).Select(_ => Launch(executable, window)).Order().ElementAt(Launches / 2));
        unpacked.Delete(recursive: true);
    }

    // The build as a player gets it: its archive, unpacked into a folder of its own.
    static string Publish(string folder)
    {
        // This tool runs from artifacts/bin/Shanhe.Dev/release.
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        using var publish = Process.Start(
            new ProcessStartInfo(Path.Combine(root, "publish"), "linux-x64") { RedirectStandardOutput = true })!;
        var archive = publish.StandardOutput.ReadLine() ?? throw new PlayException("Publishing failed.");
        using var unpack = Process.Start("tar", ["-xzf", archive, "-C", folder]);
        unpack.WaitForExit();
        return Path.Combine(folder, "Shanhe", "Shanhe");
    }

    static double Launch(string executable, SKSizeI size)
    {
        var data = Directory.CreateTempSubdirectory("shanhe-");
        using (var firstVisit = new GameDriver(data.FullName))
            firstVisit.Press("OnLoginButtonClick");
        TimeSpan taken;
        using (var window = new WindowedGame(data.FullName, executable, size))
            taken = window.WaitForScene(SceneNames.MainMenu);
        data.Delete(recursive: true);
        return taken.TotalMilliseconds;
    }
}
