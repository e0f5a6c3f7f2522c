using System.Diagnostics;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

/// <summary>
/// A real Chinese input method, ibus with its intelligent pinyin engine, on a session bus and in folders of its own,
/// serving X input method clients on one display.
/// </summary>
sealed class PinyinInputMethod(string folder) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Dictionary<string, string> environment = new()
    {
        ["XDG_CONFIG_HOME"] = Path.Combine(folder, "config"),
        ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache"),
        ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
        ["LC_ALL"] = "C.UTF-8",
    };

    readonly List<Process> servers = [];

    /// <summary>Starts the input method on the display, and returns what a program there needs to use it.</summary>
    public IReadOnlyDictionary<string, string> Start(string display)
    {
        environment["DISPLAY"] = display;
        var bus = Serve("dbus-daemon", "--session", "--nofork", "--print-address=1");
        environment["DBUS_SESSION_BUS_ADDRESS"] = bus.StandardOutput.ReadLine() ?? throw new IOException("The session bus did not start.");
        Serve("ibus-daemon", "--xim", "--replace");
        for (var waited = Stopwatch.StartNew(); Ibus("engine") != "libpinyin"; Thread.Sleep(200))
        {
            if (waited.Elapsed > Patience)
                throw new IOException("ibus never took the pinyin engine.");
            Ibus("engine", "libpinyin");
        }
        // A program finds the input method only if its X server is there when the program opens.
        for (var waited = Stopwatch.StartNew(); Run("xdotool", "search", "--name", "^ibus-xim$") == ""; Thread.Sleep(200))
        {
            if (waited.Elapsed > Patience)
                throw new IOException("ibus never served the display.");
        }
        return new Dictionary<string, string>(environment) { ["XMODIFIERS"] = "@im=ibus" };
    }

    /// <summary>The engine now in use, which ibus may still change as it reads its settings.</summary>
    public string Engine => Ibus("engine");

    /// <summary>Puts the pinyin engine into the field that has the keyboard, and makes it the one for every field.</summary>
    public void UsePinyin() => Ibus("engine", "libpinyin");

    /// <summary>Where the list of candidates is on the screen, while one is shown.</summary>
    public SKRectI? CandidateWindow()
    {
        var shown = Run("xdotool", "search", "--onlyvisible", "--class", "ibus-ui-gtk3").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var window in shown)
        {
            var geometry = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            if (geometry["WIDTH"] > 32)
                return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
        return null;
    }

    /// <summary>Types on the keyboard as a person would, a key at a time.</summary>
    public void Type(string keys) => Run("xdotool", "type", "--delay", "60", keys);

    public void Press(string key, int times = 1) => Run("xdotool", "key", "--repeat", $"{times}", key);

    public void Dispose()
    {
        if (servers.Count > 1)
            Ibus("exit");
        foreach (var server in Enumerable.Reverse(servers))
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
            server.Dispose();
        }
    }

    string Ibus(params string[] arguments) => Run("ibus", arguments);

    Process Serve(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var server = Process.Start(start)!;
        server.BeginErrorReadLine();
        servers.Add(server);
        return server;
    }

    string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return output.Trim();
    }
}
