using System.Diagnostics;
using System.Runtime.InteropServices;
using Shanhe.Dev.Play;
using Shanhe.Dev.Publishing;

namespace Shanhe.Dev.Bench;

/// <summary>
/// This tool published as the game is, compiled ahead of time and trimmed: a player's game compiles next to nothing as it first
/// opens a scene, where the development build compiles every method on first use.
/// </summary>
static class ShippedBuild
{
    /// <summary>Builds it, if anything changed since, and returns its executable.</summary>
    public static string Publish()
    {
        // This tool runs from artifacts/bin/Shanhe.Dev/release, and the copy from artifacts/bench/shipped/RUNTIME, as deep.
        var root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        var runtime = RuntimeInformation.RuntimeIdentifier;
        var output = Path.Combine(root, "artifacts", "bench", "shipped", runtime);

        // The Windows program takes its icon as it is published, and ./publish bakes it first; so does a fresh clone's bench.
        if (!File.Exists(Path.Combine(root, "artifacts", "icons", "shanhe.ico")))
            _ = AppIcons.Write(Path.Combine(root, "artifacts", "icons")).ToList();

        // As ./publish does: a runtime brings packages of its own, so it gets its own build folder and leaves the lock files alone.
        // Directory.Build.props says how a published build is compiled ahead and trimmed, for the game and this tool alike.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(root, "tools", "Shanhe.Dev"), "--configuration", "Release", "--runtime", runtime,
                "--self-contained", "--verbosity", "quiet", "--artifacts-path", Path.Combine(root, "artifacts", "runtimes", $"bench-{runtime}"),
                "--output", output,
                $"-p:NuGetLockFilePath={Path.Combine(root, "artifacts", "runtimes", $"bench-{runtime}.lock.json")}",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var said = publish.StandardOutput.ReadToEndAsync();
        var complained = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new PlayException($"Building the benches as the game is published failed:\n{said.Result}{complained}");
        return Path.Combine(output, OperatingSystem.IsWindows() ? "Shanhe.Dev.exe" : "Shanhe.Dev");
    }
}
