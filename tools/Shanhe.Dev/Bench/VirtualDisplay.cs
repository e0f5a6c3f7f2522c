using System.Diagnostics;

namespace Shanhe.Dev.Bench;

/// <summary>An Xvfb server of our own, on a free display.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb did not start: {server.StandardError.ReadToEnd()}"));
        server.BeginErrorReadLine();
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
