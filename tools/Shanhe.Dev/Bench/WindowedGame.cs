using System.Diagnostics;
using System.Numerics;
using Shanhe.Dev.Play;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>The game's own executable in its real window on a virtual display, worked by real clicks.</summary>
sealed class WindowedGame : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>How long a window may take to appear, and to settle where a window manager puts it, on a busy machine.</summary>
    static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(60), Settling = TimeSpan.FromSeconds(20), StandsStill = TimeSpan.FromMilliseconds(750);

    readonly VirtualDisplay display;
    readonly SKSize size;
    readonly string data;
    readonly Process game;
    readonly string? wine;
    readonly bool namesCompiled;

    // From the game's start, not the display's: a player's display is up before he starts the game.
    readonly Stopwatch sinceLaunch;

    // Since the last click, which no click follows within a double click's time.
    readonly Stopwatch sinceClick = Stopwatch.StartNew();

    /// <param name="executable">A published build, a Windows one to run under Wine; without one, the build beside this tool.</param>
    /// <param name="size">The window's size. The display is as large, so that screen and window points agree.</param>
    /// <param name="whereLeft">Lets the game open its window where it was left, on a display of <paramref name="size"/>.</param>
    /// <param name="displayScale">The desktop's scale for its display, as a user sets it for a dense screen.</param>
    /// <param name="onDisplay">Starts what else should serve the display before the game opens, such as an input method,
    /// and returns what the game's environment should add.</param>
    /// <param name="managed">Runs a window manager on the display, as a desktop has.</param>
    /// <param name="namesCompiled">Has the runtime name every method that it compiles, for <see cref="MethodsMadeAtRunTime"/>.
    /// A player's game does not, so the timings go without it.</param>
    public WindowedGame(
        string data, string? executable = null, SKSizeI? size = null, bool whereLeft = false, int displayScale = 1,
        Func<string, IReadOnlyDictionary<string, string>>? onDisplay = null, bool managed = false, bool namesCompiled = false)
    {
        (this.data, this.namesCompiled) = (data, namesCompiled);
        var window = size ?? new SKSizeI(1280, 720);
        (this.size, display) = (window, new VirtualDisplay(window.Width, window.Height, managed));
        var underWine = executable?.EndsWith(".exe", StringComparison.OrdinalIgnoreCase) == true;
        var start = executable is null
            ? new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Shanhe.dll")])
            : underWine ? new("wine", [executable!]) : new(executable);
        string Native(string path) => underWine ? "Z:" + path.Replace('/', '\\') : path;
        foreach (var argument in new[] { "--data", Native(data), "--seed", "1" })
            start.ArgumentList.Add(argument);
        if (!whereLeft)
        {
            start.ArgumentList.Add("--size");
            start.ArgumentList.Add($"{window.Width}x{window.Height}");
        }
        (start.WorkingDirectory, start.RedirectStandardError) = (data, true);
        (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (display.Name, "dummy");
        if (!underWine)
            start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        // The runtime names every method that it compiles, so a test can tell whether the game made code of its own.
        if (namesCompiled)
            (start.Environment["DOTNET_JitStdOutFile"], start.Environment["DOTNET_JitDisasmSummary"]) = (Native(Compiled), "1");
        // As on a system with no fonts at all, so that the game draws with the font that it carries.
        File.WriteAllText(Path.Combine(data, "no-fonts.conf"), "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        start.Environment["FONTCONFIG_FILE"] = Path.Combine(data, "no-fonts.conf");
        if (underWine)
        {
            wine = Path.Combine(data, "wine");
            (start.Environment["WINEPREFIX"], start.Environment["WINEDEBUG"]) = (wine, "-all");
        }
        if (displayScale != 1)
            start.Environment["GDK_SCALE"] = $"{displayScale}";
        foreach (var (name, value) in onDisplay?.Invoke(display.Name) ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        sinceLaunch = Stopwatch.StartNew();
        game = Process.Start(start)!;
    }

    /// <summary>
    /// The methods that the game made while it ran (a lambda compiled, a reflection stub emitted), as the runtime named them.
    /// The runtime's own marshalling stubs are not among them.
    /// </summary>
    public IReadOnlyList<string> MethodsMadeAtRunTime()
    {
        if (!namesCompiled)
            throw new InvalidOperationException("The game was started without naming what it compiles.");
        using var reader = new StreamReader(new FileStream(Compiled, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n').Where(line => line.Contains("(dynamicClass)") && !line.Contains("IL_STUB")).ToList();
    }

    /// <summary>Fails unless the game is still running, with what it said as it ended.</summary>
    public void AssertRunning()
    {
        if (game.HasExited)
            throw new PlayException($"The game ended with {game.ExitCode}: {game.StandardError.ReadToEnd()}");
    }

    /// <summary>The window's size, which a twin without a window should take to see the same canvas.</summary>
    public SKSize Size => size;

    /// <summary>
    /// Clicks at a canvas point as a deliberate player does: never within a double click's time of the last click, which the game
    /// would take for the second half of a double click if the last one opened a screen.
    /// </summary>
    public void Click(Vector2 point)
    {
        AwayFromLastClick();
        Mouse(point, "click 1");
        sinceClick.Restart();
    }

    /// <summary>Clicks twice at a canvas point, as a quick hand does, a little over a tenth of a second apart.</summary>
    public void DoubleClick(Vector2 point) => Mouse(point, "click --repeat 2 --delay 120 1");

    /// <summary>Clicks at one canvas point and, so long after, at another, as a quick hand clicks what its first click opened.</summary>
    public void ClickThen(Vector2 first, TimeSpan gap, Vector2 then)
    {
        AwayFromLastClick();
        Mouse(first, "click 1");
        Thread.Sleep(gap);
        Mouse(then, "click 1");
        sinceClick.Restart();
    }

    void AwayFromLastClick()
    {
        var wait = InputRouter.DoubleClickTime + TimeSpan.FromMilliseconds(100) - sinceClick.Elapsed;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
    }

    /// <summary>
    /// Holds the game still while the hand acts, and a little after, as a slow frame does, so that all the hand did comes in
    /// its next frame.
    /// </summary>
    public void Hold(Action hand)
    {
        // The hand's clicks keep their distance from the click before the hold, which may have opened what they press, and the
        // hold is no longer for it.
        AwayFromLastClick();
        Signal("STOP");
        try
        {
            hand();
            Thread.Sleep(300);
        }
        finally
        {
            Signal("CONT");
        }
    }

    /// <summary>Turns the wheel at a canvas point, so many notches away from the player (or towards him, when negative).</summary>
    public void Wheel(Vector2 point, int notches) => Mouse(point, $"click --repeat {Math.Abs(notches)} {(notches > 0 ? 4 : 5)}");

    /// <summary>
    /// The game's window on the display, as the display's server has it: the largest that the game's own process shows, not any
    /// other program's, such as a window manager's tray. Gives up with a message once the game has ended, or after a time limit.
    /// </summary>
    public SKRectI Window() => OwnWindow().Place;

    /// <summary>
    /// Waits until the game's window stands at <paramref name="place"/>, as a window manager may take its time over a move or a
    /// change to full screen, and returns where it stood last: there, or elsewhere once the time limit has passed.
    /// </summary>
    public SKRectI WindowOnceAt(SKRectI place)
    {
        var seen = Window();
        for (var waited = Stopwatch.StartNew(); seen != place && waited.Elapsed < Settling; Thread.Sleep(50))
            seen = Window();
        return seen;
    }

    /// <summary>The game's window once it has stood still for a while, as a window manager places a new window after it is shown.</summary>
    public SKRectI SettledWindow()
    {
        var (seen, still, waited) = (Window(), Stopwatch.StartNew(), Stopwatch.StartNew());
        while (still.Elapsed < StandsStill && waited.Elapsed < Settling)
        {
            Thread.Sleep(50);
            var now = Window();
            if (now != seen)
                (seen, still) = (now, Stopwatch.StartNew());
        }
        return seen;
    }

    (string Id, SKRectI Place) OwnWindow()
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            if (game.HasExited)
                throw new PlayException($"The game ended with {game.ExitCode} before it showed a window: {game.StandardError.ReadToEnd()}");
            if (OwnWindows().OrderByDescending(window => (long)window.Place.Width * window.Place.Height).FirstOrDefault() is { Id: not null } found)
                return found;
            if (waited.Elapsed > WindowPatience)
                throw new PlayException($"The game showed no window in {WindowPatience.TotalSeconds:0} s.");
        }
    }

    /// <summary>The visible windows that the game's process has named, with where they stand.</summary>
    IEnumerable<(string Id, SKRectI Place)> OwnWindows()
    {
        // Every condition must hold (xdotool takes any one of them by default, and so any named window of any program):
        // "Window 2097203", "  Position: 320,180 (screen: 0)", "  Geometry: 1280x720", then the next window.
        var said = Xdotool($"search --all --onlyvisible --pid {game.Id} --name . getwindowgeometry %@");
        foreach (var block in said.Split("Window ", StringSplitOptions.RemoveEmptyEntries))
        {
            var words = block.Split([' ', '\n', ',', 'x'], StringSplitOptions.RemoveEmptyEntries);
            int After(string label, int skip = 0) =>
                Array.IndexOf(words, label) is >= 0 and var at && at + 1 + skip < words.Length && int.TryParse(words[at + 1 + skip], out var value)
                    ? value
                    : -1;
            var (x, y, width, height) = (After("Position:"), After("Position:", 1), After("Geometry:"), After("Geometry:", 1));
            if (words.Length > 0 && width > 0 && height > 0)
                yield return (words[0], SKRectI.Create(x, y, width, height));
        }
    }

    /// <summary>The icon that the game gave its window, as <c>_NET_WM_ICON</c> holds it: width, height, then a pixel a number.</summary>
    public IReadOnlyList<uint> Icon()
    {
        var id = OwnWindow().Id;
        using var xprop = Process.Start(new ProcessStartInfo("xprop", ["-notype", "-len", "1000000", "-id", id, "-f", "_NET_WM_ICON", "32c", " = $0+", "_NET_WM_ICON"])
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
        })!;
        // Asked for plain numbers, as its own way of showing an icon prints nothing without a terminal:
        // "_NET_WM_ICON = 256, 256, 4278190080, ...", or "_NET_WM_ICON:  not found."
        var output = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        var equals = output.IndexOf('=');
        return equals < 0
            ? []
            : [.. output[(equals + 1)..].Split([',', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse)];
    }

    /// <summary>Presses keys in the game's window, such as <c>alt+Return</c>.</summary>
    public void Keys(string keys) => Xdotool($"windowactivate --sync {OwnWindow().Id} key {keys}");

    /// <summary>Moves and resizes the game's window as a player would.</summary>
    public void MoveWindow(SKRectI place)
    {
        var id = OwnWindow().Id;
        Xdotool($"windowsize {id} {place.Width} {place.Height} windowmove {id} {place.Left} {place.Top}");
    }

    string Xdotool(string arguments)
    {
        using var hand = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = display.Name },
            RedirectStandardOutput = true,
        })!;
        var output = hand.StandardOutput.ReadToEndAsync();
        if (!hand.WaitForExit(WindowPatience))
        {
            hand.Kill();
            throw new PlayException($"xdotool {arguments} did not finish in {WindowPatience.TotalSeconds:0} s.");
        }
        return output.Result;
    }

    /// <summary>What the screen shows now, the game's window filling it unless it was opened where it was left.</summary>
    public SKBitmap Picture() => display.Picture();

    /// <summary>Where a box on the canvas is on the screen.</summary>
    public SKRect OnScreen(SKRect box)
    {
        var canvas = Stage.CanvasFor(size);
        return SKMatrix.CreateScale(size.Width / canvas.Width, size.Height / canvas.Height).MapRect(box);
    }

    void Mouse(Vector2 point, string action)
    {
        var canvas = Stage.CanvasFor(size);
        var at = point * new Vector2(size.Width / canvas.Width, size.Height / canvas.Height);
        Xdotool($"mousemove {at.X:0} {at.Y:0} {action}");
    }

    /// <summary>Waits until the game's log says that the scene is on the screen, and returns how long after the launch that was.</summary>
    public TimeSpan WaitForScene(string scene)
    {
        for (var waited = Stopwatch.StartNew(); !Log().Contains($"Showing {scene}"); Thread.Sleep(10))
        {
            if (game.HasExited || waited.Elapsed > Patience)
            {
                throw new PlayException(
                    $"The window never showed {scene}. {(game.HasExited ? game.StandardError.ReadToEnd() : "")}\n{Log()}");
            }
        }
        return sinceLaunch.Elapsed;
    }

    /// <summary>The scene that the game's log last said was on the screen.</summary>
    public string? SceneShown() =>
        Log().Split('\n').LastOrDefault(line => line.Contains("Showing ")) is { } line ? line[(line.LastIndexOf("Showing ") + 8)..].Trim() : null;

    /// <summary>The most memory that the game's process has held so far.</summary>
    public double PeakMegabytes =>
        long.Parse(File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmHWM:"))["VmHWM:".Length..^"kB".Length]) / 1e3;

    /// <summary>Waits for the game to end of itself, as when its window was closed, and returns its exit code.</summary>
    public int WaitForExit() => game.WaitForExit(Patience) ? game.ExitCode : throw new PlayException("The game did not end.");

    /// <summary>What the game wrote to its terminal, once it has ended.</summary>
    public string Said() => game.HasExited ? game.StandardError.ReadToEnd() : throw new InvalidOperationException("The game is still running.");

    /// <summary>Asks the game to end as the system does at log-out, and returns its exit code.</summary>
    public int Close()
    {
        Signal("TERM");
        return game.WaitForExit(Patience) ? game.ExitCode : throw new PlayException("The game did not end.");
    }

    void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", $"{game.Id}"])!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        if (wine is not null)
            StopWine(wine);
        display.Dispose();
    }

    /// <summary>Ends the Wine server of a prefix, which outlives the program that it ran and goes on writing its folder for a while.</summary>
    public static void StopWine(string prefix)
    {
        using var stop = Process.Start(new ProcessStartInfo("wineserver", "--kill") { Environment = { ["WINEPREFIX"] = prefix } })!;
        stop.WaitForExit();
        using var wait = Process.Start(new ProcessStartInfo("wineserver", "--wait") { Environment = { ["WINEPREFIX"] = prefix } })!;
        wait.WaitForExit();
    }

    string Compiled => Path.Combine(data, "compiled.txt");

    string Log()
    {
        var folder = Path.Combine(data, "logs");
        return string.Concat((Directory.Exists(folder) ? Directory.GetFiles(folder) : []).Select(Read));

        // The game tries its log folder with a file that it deletes at once, which may go between the listing and the reading.
        static string Read(string file)
        {
            try
            {
                using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                return reader.ReadToEnd();
            }
            catch (FileNotFoundException)
            {
                return "";
            }
        }
    }
}
