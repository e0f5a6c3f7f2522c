using System.CommandLine;
using SDL;
using Shanhe.Desktop;
using Shanhe.Game;
using Shanhe.Game.Art;
using Shanhe.Game.Services;
using SkiaSharp;

var data = new Option<string>("--data") { Description = "The folder for saves, settings and logs.", HelpName = "DIR" };
var seed = new Option<int?>("--seed") { Description = "Makes chance repeat from run to run.", HelpName = "N" };
var size = new Option<string?>("--size")
{
    Description = "Opens a window of this size, such as 1920x1080, in place of the one that was left last time.",
    HelpName = "WxH",
};
var command = new RootCommand("山河 (Shanhe), a war-strategy game.") { data, seed, size };
command.SetAction(parsed => Play(
    parsed.GetValue(data) ?? Installation.DefaultFolder, parsed.GetValue(seed) ?? Random.Shared.Next(), WindowSize(parsed.GetValue(size))));
return command.Parse(args).Invoke();

static (int Width, int Height)? WindowSize(string? text) =>
    text?.Split('x') is [var width, var height] && int.TryParse(width, out var w) && int.TryParse(height, out var h) && w > 0 && h > 0
        ? (w, h)
        : null;

static int Play(string folder, int seed, (int Width, int Height)? windowSize)
{
    // Before the bakers and the graphics driver start their threads.
    NativeHeap.Configure();
    QuietLibraries.Quiet();
    X11Errors.Survive();

    // The data folder is read and the game made on other cores while this thread opens the window, and what the first scene
    // stands on bakes from the start, for the window as it is likely to open.
    var placement = windowSize is null ? WindowPlacement.Read(folder) : null;
    var backdrop = LikelyWindow(windowSize, placement) is { } likely ? ShanheGame.BakeOpening(likely, likely) : null;
    var opening = Task.Run(() => Open(folder, seed, backdrop));
    try
    {
        GlWindow window;
        try
        {
            window = windowSize is var (width, height) ? new GlWindow(width, height) : new GlWindow(placement);
        }
        catch (StartupException)
        {
            // A refusal of the data folder is told first, as it was when the folder was read before the window opened.
            Opened(opening).Installation.Dispose();
            throw;
        }

        (Installation Installation, ShanheGame Game) opened;
        try
        {
            opened = Opened(opening);
        }
        catch
        {
            // The window was never shown.
            window.Dispose();
            throw;
        }
        using var installation = opened.Installation;
        using (window)
        {
            var setup = installation.Setup;
            window.Show();
            using var audio = new AudioDevice(setup.Mixer, setup.Log);
            var loop = new WindowLoop(opened.Game, window);
            loop.SceneShown += scene => setup.Log.Info($"Showing {scene}");
            loop.Run();
            KeepPlacement(window, installation.Folder, setup.Log);
        }
        return 0;
    }
    catch (StartupException error)
    {
        // A refusal of the data folder points to where its reason was written; one of the system's stands alone.
        var log = StartupLog.Write(error.Folder ?? folder, error);
        Tell(log is null || error.Folder is null ? error.Message : $"{error.Message}\n\n详情见日志：{log}");
        return 1;
    }
}

// In points, and as many pixels as on most screens. Where a maximised or full-screen window will open is not known before it does.
static SKSize? LikelyWindow((int Width, int Height)? size, WindowPlacement? placement) =>
    size is var (width, height) ? new SKSize(width, height)
    : placement is { IsFullScreen: false, IsMaximized: false } left ? new SKSize(left.Width, left.Height)
    : placement is null ? GlWindow.FirstSize
    : (SKSize?)null;

static (Installation Installation, ShanheGame Game) Open(string folder, int seed, ArtCatalog.BakedAhead? backdrop)
{
    var installation = new Installation(folder, seed, TimeProvider.System);
    try
    {
        var setup = installation.Setup;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            setup.Log.Error("The game crashed", crash.ExceptionObject as Exception);
            Tell($"游戏遇到错误，已经停止。\n详情见日志：{setup.Log.Location}");
        };
        return (installation, new ShanheGame(setup, backdrop));
    }
    catch
    {
        installation.Dispose();
        throw;
    }
}

// Rethrows what ended the opening as it was thrown.
static (Installation Installation, ShanheGame Game) Opened(Task<(Installation, ShanheGame)> opening) => opening.GetAwaiter().GetResult();

// The next start opens the window where this one was left.
static void KeepPlacement(GlWindow window, string folder, IGameLog log)
{
    try
    {
        window.Placement.Write(folder);
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        log.Error("The window's place could not be kept", error);
    }
}

// A game started from a desktop's launcher has no terminal to read the line in, so the message has a window too.
static unsafe void Tell(string message)
{
    Terminal.WriteError(message);
    if (!RefusalWindow.Show(message))
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "山河", message, null);
}
