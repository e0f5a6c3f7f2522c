using Shanhe.Engine.Input;
using Shanhe.Engine.Text;

namespace Shanhe.Engine.Nodes;

/// <summary>Runs the active scene at a fixed step, changes scenes by name and draws the canvas.</summary>
public sealed class Stage
{
    public const float Width = 2532, Height = 1170;
    public const float FrameTime = 1f / 60;

    readonly Func<string, Scene> createScene;
    readonly Painter painter;
    readonly List<(Node Owner, Task Task, Action Then)> requests = [];
    (string Name, float Wait)? nextScene;

    public Stage(Fonts fonts, IPictures pictures, Func<string, Scene> createScene)
    {
        this.createScene = createScene;
        painter = new Painter(fonts, pictures);
        Input = new InputRouter(this);
    }

    /// <summary>Raised between the end of one scene and the making of the next.</summary>
    public event Action? SceneChanging;

    public static SKRect Bounds => SKRect.Create(Width, Height);

    public Fonts Fonts => painter.Fonts;

    public InputRouter Input { get; }

    public Scene? Scene { get; private set; }

    /// <summary>Steps of game time a frame: 0, 1 or 2. It outlives a change of scene.</summary>
    public int TimeScale { get; set; } = 1;

    /// <summary>Seconds of frames since the scene began, whatever the time scale: for animating the interface.</summary>
    public float Time { get; private set; }

    public bool IsChangingScene => nextScene is not null;

    /// <summary>The requests whose replies have not been delivered yet.</summary>
    public IEnumerable<Task> PendingRequests => requests.Where(request => request.Owner.IsAlive).Select(request => request.Task);

    /// <summary>Asks for another scene. From now on the old one takes no input and no game time; a second request is ignored.</summary>
    public void LoadScene(string name, float delay = 0) => nextScene ??= (name, delay);

    /// <summary>Ends the active scene at once and starts this one.</summary>
    public void Show(string name, Func<Scene> create)
    {
        nextScene = null;
        requests.Clear();
        Input.Reset();
        var old = Scene;
        Scene = null;
        old?.Detach();
        SceneChanging?.Invoke();
        Time = 0;
        Scene = create().Named(name);
        Scene.Attach(Scene);
    }

    /// <summary>Runs one frame.</summary>
    public void Tick()
    {
        Time += FrameTime;
        if (!IsChangingScene)
            DeliverReplies();
        for (var step = 0; step < TimeScale && !IsChangingScene; step++)
            Scene?.RunStep(FrameTime);
        Scene?.RunUpdate(FrameTime);

        if (nextScene is not var (name, wait))
            return;
        if (wait > 0)
            nextScene = (name, wait - FrameTime);
        else
            Show(name, () => createScene(name));
    }

    /// <summary>Tells the scene that the window is closing. A scene already on its way out has had its last word.</summary>
    public void Quit()
    {
        if (!IsChangingScene)
            Scene?.Quitting();
    }

    /// <summary>Brings every node's bounds up to date.</summary>
    public void Layout()
    {
        Scene?.Measure(Bounds.Size);
        Scene?.Arrange(Bounds);
    }

    /// <summary>Draws the scene as large as it goes on a surface of this size, between dark bars.</summary>
    public void Draw(SKCanvas canvas, SKSize surface)
    {
        Layout();
        var view = Viewport(surface);
        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.Clear(new SKColor(0xFF120E0C));
        canvas.ClipRect(view);
        canvas.Translate(view.Left, view.Top);
        canvas.Scale(view.Width / Width);
        (painter.Canvas, painter.Alpha) = (canvas, 1);
        Scene?.Draw(painter);
    }

    /// <summary>Where the canvas lies on a surface of this size.</summary>
    public static SKRect Viewport(SKSize surface) => SKRect.Create(surface).AspectFit(Bounds.Size);

    internal void Watch(Node owner, Task task, Action then) => requests.Add((owner, task, then));

    void DeliverReplies()
    {
        if (requests.Count == 0)
            return;
        foreach (var request in requests.FindAll(request => request.Task.IsCompleted))
        {
            if (requests.Remove(request) && request.Owner.IsAlive)
                request.Then();
        }
    }
}
