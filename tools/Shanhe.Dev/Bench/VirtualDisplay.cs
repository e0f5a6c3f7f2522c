using System.Diagnostics;

namespace Shanhe.Dev.Bench;

/// <summary>An Xvfb server of our own, on a free display.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly Process? windowManager;

    /// <param name="managed">Runs a window manager there too, which full screen and window frames need.</param>
    public VirtualDisplay(int width, int height, bool managed = false)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb did not start: {server.StandardError.ReadToEnd()}"));
        server.BeginErrorReadLine();
        if (!managed)
            return;
        windowManager = Process.Start(new ProcessStartInfo("jwm") { Environment = { ["DISPLAY"] = Name }, RedirectStandardError = true })!;
        windowManager.BeginErrorReadLine();

        // A window that is mapped before the manager has taken the display stays unmanaged.
        var waited = Stopwatch.StartNew();
        while (!RootSays("_NET_SUPPORTING_WM_CHECK") && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    public void Dispose()
    {
        windowManager?.Kill();
        windowManager?.Dispose();
        server.Kill();
        server.Dispose();
    }

    bool RootSays(string property)
    {
        using var query = Process.Start(new ProcessStartInfo("xprop", $"-root {property}")
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var said = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        return said.Contains("window id");
    }
}
