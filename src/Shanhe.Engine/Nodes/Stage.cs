using Shanhe.Engine.Input;
using Shanhe.Engine.Text;

namespace Shanhe.Engine.Nodes;

/// <summary>Runs the active scene at a fixed step, changes scenes by name and draws the canvas.</summary>
public sealed class Stage
{
    public const float FrameTime = 1f / 60;

    /// <summary>The narrowest and the widest window shapes that the canvas follows. Past them it keeps the nearest, between bars.</summary>
    public const float NarrowestShape = 4f / 3, WidestShape = 32f / 9;

    /// <summary>The least canvas: every screen is laid out to hold at least this much.</summary>
    public static readonly SKSize Reference = new(2532, 1170);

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

    /// <summary>Raised once the next scene has been made and has started.</summary>
    public event Action? SceneStarted;

    /// <summary>The canvas, in canvas pixels: the reference grown in one direction to the window's shape.</summary>
    public SKSize Size { get; private set; } = Reference;

    public SKRect Bounds => SKRect.Create(Size);

    /// <summary>
    /// Pixels of the window to a pixel of the canvas, at most 1 and rounded up to a step: what pictures are baked at, since a
    /// window smaller than the canvas could not show more of them.
    /// </summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>
    /// Pixels of the window to a pixel of the canvas, as they are: what a backdrop is baked at, so that it covers the window a pixel
    /// for a pixel, neither enlarged nor shrunk, whatever the window's size.
    /// </summary>
    public float BackdropScale { get; private set; } = 1;

    /// <summary>
    /// Canvas pixels to a point of the window, as the system measures the pointer's moves (a pixel at 100%); 1 until a fit.
    /// </summary>
    public float CanvasPerWindowPoint { get; private set; } = 1;

    /// <summary>How many frames a window keeps a new <see cref="BackdropScale"/> before it is taken: a quarter of a second.</summary>
    public const int SettlingFrames = 15;

    /// <summary>The backdrop scale of the window at the last fit, for how many fits since it has had it, and whether a fit has been to a window's pixels.</summary>
    float lastBackdropScale;
    int framesAtBackdropScale;
    bool isFitted;

    /// <summary>
    /// Raised between frames when the canvas takes another size, or the window another <see cref="PixelScale"/> or
    /// <see cref="BackdropScale"/>.
    /// </summary>
    public event Action? Resized;

    public Fonts Fonts => painter.Fonts;

    public InputRouter Input { get; }

    public Scene? Scene { get; private set; }

    /// <summary>Steps of game time a frame: 0, 1 or 2. It outlives a change of scene.</summary>
    public int TimeScale { get; set; } = 1;

    /// <summary>Seconds of frames since the scene began, whatever the time scale: for animating the interface.</summary>
    public float Time { get; private set; }

    public bool IsChangingScene => nextScene is not null;

    /// <summary>Whether another scene was asked for with no wait, so that the next frame ends this one.</summary>
    public bool IsLeavingAtOnce => nextScene is { Wait: <= 0 };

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
        SceneStarted?.Invoke();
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

    /// <summary>While set, each text of the last frame drawn is noted here, in canvas pixels.</summary>
    public List<WrittenText>? Written { get => painter.Written; set => painter.Written = value; }

    /// <summary>Brings every node's bounds up to date.</summary>
    public void Layout()
    {
        Scene?.Measure(Bounds.Size);
        Scene?.Arrange(Bounds);
    }

    /// <summary>Gives the canvas the shape of a window of this size. Call it between frames, before every frame.</summary>
    /// <param name="pixels">The window's size in pixels, which a dense screen makes larger; without it, that of the canvas,
    /// as for a picture of the whole canvas.</param>
    /// <remarks>
    /// The first fit to a window's pixels takes the <see cref="BackdropScale"/> at once. After that, a new one is taken once the
    /// window has kept it for <see cref="SettlingFrames"/>: each is a backdrop baked anew, and a window being dragged to a new size
    /// has another every frame.
    /// </remarks>
    public void Fit(SKSize window, SKSize? pixels = null)
    {
        var size = CanvasFor(window);
        CanvasPerWindowPoint = window.Width > 0 && window.Height > 0 ? Math.Max(size.Width / window.Width, size.Height / window.Height) : 1;
        var (scale, exact) = (PixelScaleFor(size, pixels ?? size), BackdropScaleFor(size, pixels ?? size));
        (framesAtBackdropScale, lastBackdropScale) = exact == lastBackdropScale ? (framesAtBackdropScale + 1, exact) : (0, exact);
        var backdropScale = !isFitted || framesAtBackdropScale >= SettlingFrames ? exact : BackdropScale;
        isFitted |= pixels is not null;
        if (size == Size && scale == PixelScale && backdropScale == BackdropScale)
            return;
        (Size, PixelScale, BackdropScale) = (size, scale, backdropScale);
        Resized?.Invoke();
    }

    /// <summary>The <see cref="PixelScale"/> of a canvas shown on so many pixels.</summary>
    public static float PixelScaleFor(SKSize canvas, SKSize pixels)
    {
        // Steps keep a window being resized from baking anew at every pixel, and rounding up keeps pictures from being enlarged.
        const float Steps = 64;
        var scale = Math.Min(pixels.Width / canvas.Width, pixels.Height / canvas.Height);
        return scale > 0 ? Math.Min(1, MathF.Ceiling(scale * Steps - 1e-3f) / Steps) : 1;
    }

    /// <summary>The <see cref="BackdropScale"/> of a canvas shown on so many pixels.</summary>
    public static float BackdropScaleFor(SKSize canvas, SKSize pixels)
    {
        var scale = Math.Min(pixels.Width / canvas.Width, pixels.Height / canvas.Height);
        return scale > 0 ? scale : 1;
    }

    /// <summary>
    /// The canvas for a window: at least the reference, taller for a narrower window and wider for a wider one, in whole pixels.
    /// </summary>
    public static SKSize CanvasFor(SKSize window)
    {
        if (window.Width <= 0 || window.Height <= 0)
            return Reference;
        var shape = Math.Clamp(window.Width / window.Height, NarrowestShape, WidestShape);
        return shape < Reference.Width / Reference.Height
            ? new SKSize(Reference.Width, MathF.Round(Reference.Width / shape))
            : new SKSize(MathF.Round(Reference.Height * shape), Reference.Height);
    }

    /// <summary>Textures that the window's graphics card lets the game write parts of, if it does.</summary>
    public ICardTextures? CardTextures { get; set; }

    /// <summary>Draws the scene over a surface of this size: all of it, unless its shape is past those the canvas follows.</summary>
    /// <param name="card">The graphics card that the canvas is on, if it is.</param>
    public void Draw(SKCanvas canvas, SKSize surface, GRContext? card = null)
    {
        Layout();
        var view = Viewport(surface);
        using var restore = new SKAutoCanvasRestore(canvas, doSave: true);
        canvas.Clear(new SKColor(0xFF120E0C));
        canvas.ClipRect(view);
        canvas.Translate(view.Left, view.Top);
        canvas.Scale(view.Width / Size.Width, view.Height / Size.Height);
        (painter.Canvas, painter.Card, painter.Alpha, painter.Origin) = (canvas, card, 1, canvas.TotalMatrix);
        painter.Textures = card is null ? null : CardTextures;
        painter.Written?.Clear();
        Scene?.Draw(painter);
    }

    /// <summary>
    /// Where the canvas lies on a surface of this size. A canvas of the surface's shape, to within the rounding to whole pixels,
    /// covers it all.
    /// </summary>
    public SKRect Viewport(SKSize surface)
    {
        var whole = SKRect.Create(surface);
        var fitted = whole.AspectFit(Size);
        return fitted.Width >= whole.Width - 2 && fitted.Height >= whole.Height - 2 ? whole : fitted;
    }

    /// <summary>From a point on a surface of this size to the canvas.</summary>
    public Vector2 ToCanvas(Vector2 point, SKSize surface)
    {
        var view = Viewport(surface);
        return new Vector2((point.X - view.Left) * Size.Width / view.Width, (point.Y - view.Top) * Size.Height / view.Height);
    }

    /// <summary>From a box on the canvas to a surface of this size.</summary>
    public SKRect ToSurface(SKRect box, SKSize surface)
    {
        var view = Viewport(surface);
        return SKMatrix.CreateScaleTranslation(view.Width / Size.Width, view.Height / Size.Height, view.Left, view.Top).MapRect(box);
    }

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
