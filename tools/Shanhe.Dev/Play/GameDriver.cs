using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Storage;
using Shanhe.Desktop;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Game;
using SkiaSharp;

namespace Shanhe.Dev.Play;

/// <summary>The whole game without a window, played by real pointer and key events as fast as it will go.</summary>
sealed partial class GameDriver : IDisposable
{
    public static readonly DateTime DefaultNow = new(2025, 3, 11, 9, 5, 7);

    readonly Installation installation;
    readonly DirectoryInfo? scratchFolder;

    /// <param name="data">The data folder; without one, a scratch folder that goes when the driver does.</param>
    /// <param name="adjust">Changes what the game is handed: another platform, another server.</param>
    /// <param name="window">The shape of the window that the game pretends to fill; without it, the reference canvas's.</param>
    /// <param name="toleratesFaults">Sets <see cref="ToleratesFaults"/> before the first scene, which may meet a fault already.</param>
    public GameDriver(
        string? data = null, int seed = 1, DateTime? now = null, Func<GameSetup, GameSetup>? adjust = null, SKSize? window = null,
        bool toleratesFaults = false)
    {
        ToleratesFaults = toleratesFaults;
        scratchFolder = data is null ? Directory.CreateTempSubdirectory("shanhe-") : null;
        Clock = new FakeTimeProvider(new DateTimeOffset(DateTime.SpecifyKind(now ?? DefaultNow, DateTimeKind.Utc)));
        installation = new Installation(data ?? scratchFolder!.FullName, seed, Clock);

        // Nothing in a scratch folder is read again, so its store need not wait for the disk.
        var setup = data is null ? installation.Setup with { Store = new KeyValueStore() } : installation.Setup;
        Setup = adjust?.Invoke(setup) ?? setup;
        Setup.Mixer.Requested += name => SoundsPlayed.Add(name);
        Loop = new ShanheGame(Setup);
        Loop.Faulted += error => Faults.Add(error);
        Window = window ?? Stage.Reference;
        Stage.Fit(Window);
        Settle();
    }

    /// <summary>Raised before each input, while the screen is the one that the player acts on.</summary>
    public event Action? Acting;

    public GameSetup Setup { get; }

    /// <summary>The shape of the window that the game pretends to fill. Its pictures are drawn for the whole canvas.</summary>
    public SKSize Window { get; }

    public ShanheGame Loop { get; }

    public GameContext Game => Loop.Context;

    public Stage Stage => Game.Stage;

    /// <summary>Moves with the frames, and may be moved further.</summary>
    public FakeTimeProvider Clock { get; }

    public string SceneName => Stage.Scene?.Name ?? "";

    /// <summary>The names of the sounds asked for so far.</summary>
    public HashSet<string> SoundsPlayed { get; } = [];

    /// <summary>The texts of the last <see cref="Shot"/>, in the order that they were drawn.</summary>
    public List<WrittenText> Written { get; private set; } = [];

    /// <summary>The errors that ended a frame.</summary>
    public List<Exception> Faults { get; } = [];

    /// <summary>Lets the game show an error to the player as it would in its window, instead of failing the run.</summary>
    public bool ToleratesFaults { get; set; }

    /// <summary>How long to wait, in real time, for a reply. Zero for a test whose server never answers.</summary>
    public TimeSpan ReplyPatience { get; set; } = TimeSpan.FromSeconds(10);

    public void Frame()
    {
        Clock.Advance(TimeSpan.FromSeconds(Stage.FrameTime));
        Loop.Frame();
        FailOnFault();
    }

    /// <summary>Runs two frames, and on until a pending change of scene or reply is through.</summary>
    public void Settle()
    {
        Frame();
        Frame();
        while (Stage.IsChangingScene || ReplyArrives())
            Frame();
    }

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Stage.FrameTime); frame++)
            Frame();
    }

    /// <summary>Runs until the condition holds, and fails after so many seconds of frames.</summary>
    public void Until(Func<bool> condition, float seconds, string what = "the condition")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * Stage.FrameTime > seconds)
                throw Failure($"Waited {seconds} s for {what}.");
            Frame();
        }
        Settle();
    }

    public void Load(string scene)
    {
        Stage.LoadScene(scene);
        Settle();
    }

    /// <summary>
    /// When the hand's last events came, by a clock of its own. A script's lines are a deliberate player's, each a second after
    /// the last, so that a press at the point of the one before is not taken for a window manager's repeat of it, nor a press on
    /// what a click opened for the second half of a double click.
    /// </summary>
    TimeSpan handTime;

    static readonly TimeSpan DeliberatePause = TimeSpan.FromSeconds(1);

    /// <summary>The time between the clicks of a quick hand's double click.</summary>
    public static readonly TimeSpan DoubleClickGap = TimeSpan.FromMilliseconds(200);

    /// <summary>Events that come together, in one frame, a deliberate pause after the last.</summary>
    public void Send(params IEnumerable<InputEvent> inputs) => SendAt(handTime + DeliberatePause, inputs);

    void SendAt(TimeSpan time, IEnumerable<InputEvent> inputs)
    {
        Acting?.Invoke();
        handTime = time;
        foreach (var input in inputs)
            Loop.Post(input with { Time = time });
        Settle();
    }

    /// <summary>Makes every tap a quick click (<see cref="QuickClick"/>), as a whole walk may be played to try them.</summary>
    public bool ClicksQuickly { get; set; }

    public void Tap(Vector2 point)
    {
        if (ClicksQuickly)
            QuickClick(point);
        else
            Send(new PointerDown(point), new PointerUp(point));
    }

    /// <summary>
    /// A click as quick as a window system may tell it: press and release in one frame, and told again at once, as X11 under a
    /// window manager does. It is one click.
    /// </summary>
    public void QuickClick(Vector2 point) => Send(new PointerDown(point), new PointerUp(point), new PointerDown(point), new PointerUp(point));

    /// <summary>
    /// Two clicks at one point, the second a <see cref="DoubleClickGap"/> after the first, whatever the first opened meanwhile.
    /// </summary>
    public void DoubleClick(Vector2 point) => ClickThen(point, () => point);

    /// <summary>
    /// A click at a point, and a <see cref="DoubleClickGap"/> later one where <paramref name="then"/> aims once the first has run,
    /// as a quick hand clicks what the first click showed.
    /// </summary>
    public void ClickThen(Vector2 point, Func<Vector2> then)
    {
        var first = handTime + DeliberatePause;
        Acting?.Invoke();
        handTime = first;
        Loop.Post(new PointerDown(point) { Time = first });
        Loop.Post(new PointerUp(point) { Time = first });
        Wait((float)DoubleClickGap.TotalSeconds);
        var next = then();
        SendAt(first + DoubleClickGap, [new PointerDown(next), new PointerUp(next)]);
    }

    /// <summary>A click at each point, one after another, all within one frame.</summary>
    public void ClickTogether(params IEnumerable<Vector2> points) =>
        Send(points.SelectMany(point => new InputEvent[] { new PointerDown(point), new PointerUp(point) }));

    /// <summary>A drag in a few moves, the first of them up or down as a hand that lifts a card makes it.</summary>
    public void Drag(Vector2 from, Vector2 to) => Send(
        new PointerDown(from),
        new PointerMoved(from + new Vector2(0, MathF.CopySign(24, to.Y - from.Y))),
        new PointerMoved(Vector2.Lerp(from, to, 0.5f)),
        new PointerMoved(to),
        new PointerUp(to));

    /// <summary>The frame as a picture, at half the canvas's size, with every figure in the clip that it plays.</summary>
    public Sprite Shot()
    {
        Game.Art.Figures.AwaitShown();
        var size = new SKSizeI((int)Stage.Size.Width / 2, (int)Stage.Size.Height / 2);
        Sprite? picture = null;
        Noting(() => picture = Sprite.Bake(size.Width, size.Height, canvas => Loop.Draw(canvas, size)));
        return picture!;
    }

    /// <summary>Draws the frame onto nothing, for the texts that it writes and where the world's labels go.</summary>
    public void Sketch()
    {
        var size = new SKSizeI((int)Stage.Size.Width / 2, (int)Stage.Size.Height / 2);
        using var nowhere = new SKNoDrawCanvas(size.Width, size.Height);
        Noting(() => Loop.Draw(nowhere, size));
    }

    void Noting(Action draw)
    {
        Stage.Written = Written = [];
        draw();
        Stage.Written = null;
        FailOnFault();
    }

    public void Dispose()
    {
        Loop.Close();
        installation.Dispose();
        scratchFolder?.Delete(recursive: true);
    }

    /// <summary>An error that says where the game stands.</summary>
    public PlayException Failure(string message) =>
        new($"{message} In {SceneName}, showing: {string.Join(" | ", Texts().TakeLast(12))}. "
            + $"Controls: {string.Join(' ', Controls().Distinct())}");

    bool ReplyArrives() => Stage.PendingRequests.ToArray() is [_, ..] pending && Task.WaitAny(pending, ReplyPatience) >= 0;

    void FailOnFault()
    {
        if (Faults is [var error, ..] && !ToleratesFaults)
            throw new PlayException($"The game failed: {error}", error);
    }
}
