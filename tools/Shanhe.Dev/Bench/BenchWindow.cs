using System.Diagnostics;
using System.Numerics;
using SDL;
using Shanhe.Desktop;
using Shanhe.Dev.Play;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Widgets;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>The real window on a virtual display of its size, for timing frames.</summary>
sealed class BenchWindow : IDisposable
{
    const int WarmUpFrames = 30, TimedFrames = 180;

    readonly VirtualDisplay display;
    readonly GlWindow window;

    public BenchWindow(SKSizeI size)
    {
        display = new(size.Width, size.Height);
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        window = new GlWindow(size.Width, size.Height);
        window.Show();
    }

    /// <summary>Draws and shows the game's present frame, with pictures baked for the window's pixels as the game's own window has them.</summary>
    public void Show(GameDriver game)
    {
        Fit(game);
        Show(game.Loop.Draw);
    }

    /// <summary>Fits the game's stage to the window's pixels, as the game's own window does before every frame.</summary>
    public void Fit(GameDriver game)
    {
        game.Stage.Fit(game.Window, window.PixelSize);
        game.Stage.CardTextures = window.Textures;
    }

    /// <summary>Runs the game and shows its frames for so long.</summary>
    public void Play(GameDriver game, TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < time)
        {
            game.Frame();
            Show(game);
        }
    }

    /// <summary>
    /// Milliseconds that the median frame of the running game takes to step, draw and show, and that of the yardstick of the frame
    /// ratios, a backdrop and 400 plain sprites. They are taken a few frames of each in turn, so that both meet the same load of
    /// the machine. Timed on its own as the game came up, the yardstick took a quarter longer than it does beside the game's
    /// frames, and a busy spell in either alone moved the ratio by a third. The first frame after a change is not counted, as each
    /// then finds the other's programs and pictures bound.
    /// </summary>
    public (double Frame, double Plain) FrameAndPlainMs(GameDriver game, Action? eachFrame = null)
    {
        const int Turn = 10;
        var painter = new Painter(game.Stage.Fonts, game.Game.Art);
        var (frames, plains, turns) = (new List<double>(), new List<double>(), 0);
        while (plains.Count < TimedFrames)
        {
            var isTimed = ++turns * Turn > WarmUpFrames;
            for (var i = 0; i < Turn; i++)
            {
                var start = Stopwatch.GetTimestamp();
                eachFrame?.Invoke();
                game.Frame();
                Show(game);
                if (isTimed && i > 0)
                    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (var i = 0; i < Turn; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Show((canvas, size, card) => DrawPlain(canvas, size, card, game, painter));
                if (isTimed && i > 0)
                    plains.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return (frames.Order().ElementAt(frames.Count / 2), plains.Order().ElementAt(plains.Count / 2));
    }

    /// <summary>Milliseconds of the median and of the slowest frames but one in a hundred, after a few frames of warming up.</summary>
    public (double Median, double P99) FrameTimesMs(GameDriver game, Action? eachFrame = null, int frames = TimedFrames)
    {
        var times = TimesMs(() =>
        {
            eachFrame?.Invoke();
            game.Frame();
            Show(game);
        }, frames);
        return (times[frames / 2], times[frames * 99 / 100]);
    }

    /// <summary>
    /// The yardstick of the frame ratios: a backdrop and 400 plain sprites, sent to the card as the game sends its own. Left in main
    /// memory, each would be sent again whenever the card's budget for what it sends unasked ran short, as it does in a wide battle.
    /// </summary>
    static void DrawPlain(SKCanvas canvas, SKSize size, GRContext card, GameDriver game, Painter painter)
    {
        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.Scale(size.Width / game.Stage.Size.Width, size.Height / game.Stage.Size.Height);
        (painter.Canvas, painter.Card) = (canvas, card);
        painter.Cover(game.Game.Art.Backdrop("bg-menu", Backdrop.FrameFor(game.Stage.Size)), game.Stage.Bounds);
        for (var i = 0; i < 400; i++)
            painter.Picture("ui-close", new Vector2(60 + i % 25 * 100, 60 + i / 25 * 70).BoxAround(100, 100));
    }

    /// <summary>The graphics card that the window draws with.</summary>
    public GRContext Card => window.Card;

    /// <summary>The textures on <see cref="Card"/> that the game may write parts of.</summary>
    public ICardTextures? Textures => window.Textures;

    public void Dispose()
    {
        window.Dispose();
        display.Dispose();
    }

    void Show(Action<SKCanvas, SKSize, GRContext> draw)
    {
        window.Render(draw, finish: true);
        window.Present();
    }

    /// <summary>The times of so many frames after the warm-up, from the fastest.</summary>
    static List<double> TimesMs(Action frame, int frames)
    {
        var times = new List<double>();
        for (var i = 0; i < WarmUpFrames + frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return [.. times.Skip(WarmUpFrames).Order()];
    }
}
