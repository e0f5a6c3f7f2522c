using Shanhe.Core.Observer;
using Shanhe.Core.Storage;
using Shanhe.Engine.Input;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.FrontEnd;

namespace Shanhe.Game;

/// <summary>The whole game, a frame at a time. All that a frame writes is saved together; a frame that throws saves nothing.</summary>
sealed class ShanheGame
{
    const int FramesBetweenSaveAttempts = 120;

    /// <summary>The most scenes that may pass on at once as the game opens, so that two that send to each other cannot hang it.</summary>
    const int MostOpeningFrames = 8;

    /// <summary>
    /// Frames drawn after a scene's first before the garbage that the scenes before it left is collected: by then the change is
    /// over, and the new scene is on the screen.
    /// </summary>
    const int FramesBeforeCollecting = 2;

    readonly Queue<InputEvent> inputs = [];
    readonly Action collectGarbage, returnMemory;
    string? notice;
    bool isSaveFailing, isSceneUnseen;
    int framesUntilSave;

    /// <summary>Frames drawn of the scene since its first, until the garbage is collected.</summary>
    int? framesShown;

    /// <param name="opening">What the first scene stands on, if its baking was started before the game was made (<see cref="BakeOpening"/>).</param>
    public ShanheGame(GameSetup setup, ArtCatalog.BakedAhead? opening = null)
    {
        Context = new GameContext(setup);
        (collectGarbage, returnMemory) = (setup.CollectGarbage, setup.ReturnMemory);
        if (opening is not null)
            Context.Art.Adopt(opening);
        notice = setup.OpeningNotice;
        Context.Store.Accept();
        Context.Stage.SceneChanging += () => isSceneUnseen = true;
        Context.Stage.LoadScene(SceneNames.ShiMing);
    }

    /// <summary>
    /// Starts baking what the first scene stands on, for a window of this size in points and in pixels, on other cores while
    /// the game is made: the login and the menu share their backdrop, and one of them comes first.
    /// </summary>
    public static ArtCatalog.BakedAhead BakeOpening(SKSize window, SKSize pixels)
    {
        var canvas = Stage.CanvasFor(window);
        return ArtCatalog.BakeAhead(MainMenuSceneManager.BackdropKey, Shanhe.Engine.Widgets.Backdrop.FrameFor(canvas), Stage.BackdropScaleFor(canvas, pixels));
    }

    /// <summary>
    /// Loads every fixed table, those that making the game and its first scene read first. Each loads once: on another core as the
    /// game starts, they load while the saves are read, and a table that does not fit stops the game before it is shown.
    /// </summary>
    /// <exception cref="InvalidDataException">A table does not fit: the first at fault, as <c>file:line: what</c>.</exception>
    public static void LoadTables() => Catalogues.Read(() =>
    {
        _ = GameConfig.MapList;
        _ = GuanChaConfig.MapList;
        _ = Figure.All;
        Catalogues.ReadAll();
    });

    /// <summary>Raised for an error that ended a frame, before the player is told.</summary>
    public event Action<Exception>? Faulted;

    public GameContext Context { get; }

    /// <summary>
    /// Runs the first frame, and more for as long as a scene leaves the moment it starts, as the login does for a player who has
    /// logged in before: the first scene drawn is one that stays.
    /// </summary>
    public void Open()
    {
        Frame();
        for (var frame = 1; frame < MostOpeningFrames && Context.Stage.IsLeavingAtOnce; frame++)
            Frame();
    }

    /// <summary>Keeps an event for the next frame.</summary>
    public void Post(InputEvent input) => inputs.Enqueue(input);

    public void Frame()
    {
        // What the frame wrote is formatted within its guard, so that a list that cannot be written fails the frame, and all
        // that it wrote is rolled back.
        Guarded(() =>
        {
            RunFrame();
            Context.Store.Accept();
        });
        Save();
        if (notice is not null && Context.Stage is { Scene: not null, IsChangingScene: false })
        {
            Context.Comm.ShowTip(notice);
            notice = null;
        }
    }

    /// <param name="card">The graphics card that the canvas is on, if it is.</param>
    public void Draw(SKCanvas canvas, SKSize surface, GRContext? card = null) => Guarded(() =>
    {
        var isFirst = isSceneUnseen;
        if (isFirst)
        {
            isSceneUnseen = false;

            // The card keeps what the last scene let go for reuse, though a new scene's pictures seldom fit it; with no graphics
            // card of its own, that is memory of this process.
            if (card is not null)
            {
                card.PurgeUnlockedResources(scratchResourcesOnly: true);
                returnMemory();
            }
            using var nowhere = new SKNoDrawCanvas((int)surface.Width, (int)surface.Height);
            Context.Art.Rehearse(() => Context.Stage.Draw(nowhere, surface));
        }
        Context.Stage.Draw(canvas, surface, card);
        if (isFirst)
        {
            (Context.Stage.Scene as GameScene)?.LookAhead();
            framesShown = 0;
        }
        else if (framesShown is { } shown && (framesShown = shown + 1) == FramesBeforeCollecting)
        {
            framesShown = null;

            // The collector's own thread does the work; the one that asks only waits while the game's threads are paused, a
            // millisecond or two, and the frame need not wait with it. It gets a thread of its own, since the pool's may all be
            // busy baking for a while.
            Task.Factory.StartNew(collectGarbage, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    });

    /// <summary>The window is closing: the scene saves what it holds.</summary>
    public void Close()
    {
        Guarded(() =>
        {
            Context.Stage.Quit();
            Context.Store.Accept();
        });
        framesUntilSave = 0;
        Save();
    }

    void RunFrame()
    {
        var frame = inputs.ToArray();
        inputs.Clear();
        Context.Stage.Input.HandleFrame(frame);
        Context.Stage.Tick();
    }

    void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Context.Store.Rollback();
            inputs.Clear();
            Context.Log.Error($"A frame of {Context.Stage.Scene?.Name} failed", error);
            Faulted?.Invoke(error);

            // The scene's own state may be half changed, so it does not go on.
            Context.Stage.Show(nameof(FaultScene), () => new FaultScene(Context, error));
        }
    }

    void Save()
    {
        if (--framesUntilSave > 0)
        {
            Context.Store.Accept();
            return;
        }
        try
        {
            Context.Store.Commit();
            (isSaveFailing, framesUntilSave) = (false, 0);
        }
        catch (IOException error)
        {
            framesUntilSave = FramesBetweenSaveAttempts;
            if (isSaveFailing)
                return;
            isSaveFailing = true;
            Context.Log.Error("Saving failed", error);
            notice = "存档写入失败，请检查磁盘空间和存档目录的写入权限。<br>游戏会不断重试；在写入成功之前退出，最近的进度将会丢失。";
        }
    }
}
