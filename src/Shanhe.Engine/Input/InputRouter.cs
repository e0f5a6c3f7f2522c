using Shanhe.Engine.Widgets;

namespace Shanhe.Engine.Input;

/// <summary>Sends each input event to exactly one node.</summary>
public sealed class InputRouter(Stage stage)
{
    /// <summary>Canvas pixels that the pointer may wander before a click becomes a drag.</summary>
    const float DragThreshold = 20;

    /// <summary>
    /// A press within this of the press of a click, and within <see cref="DoubleClickDistance"/> of where it went down, is the second
    /// half of a double click: it goes to the control that took the first half, or nowhere if the click closed or covered that.
    /// </summary>
    public static readonly TimeSpan DoubleClickTime = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Points of the window (pixels at 100%) between the presses of a double click, at most. Systems allow a box of four or five
    /// pixels about the first press: a steady hand's mouse or a tap on a touchpad wanders less, and a player who aims at the next
    /// control is tens of pixels away even at the smallest window, so six takes in the shaky hand and never a second aim.
    /// </summary>
    public const float DoubleClickDistance = 6;

    /// <summary>
    /// X11 under a window manager may tell a quick click twice over, a fraction of a millisecond apart, and no hand presses
    /// again this soon after letting go.
    /// </summary>
    static readonly TimeSpan RepeatTime = TimeSpan.FromMilliseconds(10);

    Node? touched, dragged;
    Vector2 origin;

    // Whether the pointer went down in this frame, so that nothing has run since; whether the press and all until its release
    // go nowhere; when the press under way went down.
    bool wentDownThisFrame, isIgnoringPress;
    TimeSpan pressTime;

    // The last release and where its press went down, for a window system's repeat; and the press of the last click and what it
    // pressed, for a double click.
    (TimeSpan Time, Vector2 Point, Vector2 PressedAt)? lastRelease;
    (TimeSpan Time, Vector2 Point, Node Pressed)? lastClick;

    /// <summary>Raised just before the handler of a button that is not silent.</summary>
    public event Action? ButtonClicked;

    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    public Node? Hovered { get; private set; }

    /// <summary>The node that a release now would press.</summary>
    public Node? Held { get; private set; }

    /// <summary>The field that takes typing.</summary>
    public TextField? Focus { get => field is { IsAlive: true } ? field : null; set; }

    /// <summary>
    /// Handles what came in during one frame, in order: each click on what was under its own press, a press and release
    /// within the frame on what the press was over.
    /// </summary>
    public void HandleFrame(IEnumerable<InputEvent> inputs)
    {
        wentDownThisFrame = false;
        foreach (var input in inputs)
            Route(input);
        wentDownThisFrame = false;
    }

    /// <summary>Handles an event as a frame of its own.</summary>
    public void Handle(InputEvent input) => HandleFrame([input]);

    void Route(InputEvent input)
    {
        if (stage.Scene is not { } scene || stage.IsChangingScene)
            return;
        switch (input)
        {
            case PointerDown(var point):
                Down(point, input.Time);
                break;
            case PointerMoved(var point):
                Move(point);
                break;
            case PointerUp(var point):
                Up(point, input.Time);
                break;
            case WheelTurned(var point, var notches):
                _ = HitTest(point)?.Lineage.Any(node => node.Wheel(point, notches));
                break;
            case Pinched(var point, var scale):
                _ = HitTest(point)?.Lineage.Any(node => node.Pinch(point, scale));
                break;
            case KeyPressed(Key.Escape) when Focus is not { IsComposing: true }:
                Escape(scene);
                break;
            default:
                Focus?.Handle(input);
                break;
        }
    }

    /// <summary>The node that a click at the point would press, as of the last layout.</summary>
    public Node? PressableAt(Vector2 point) => PressableOf(stage.Scene?.HitTest(point));

    internal void Click() => ButtonClicked?.Invoke();

    internal void Reset()
    {
        touched = dragged = Hovered = Held = Focus = null;
        isIgnoringPress = false;
    }

    void Down(Vector2 point, TimeSpan time)
    {
        var hit = HitTest(point);
        if (isIgnoringPress = IsToldAgain(point, time) || IsAStraySecondHalf(point, time, hit))
        {
            touched = dragged = Held = null;
            return;
        }
        (wentDownThisFrame, pressTime, touched, origin) = (true, time, hit, point);
        Held = Hovered = PressableOf(touched);
        if (Held != Focus)
            Focus = null;
    }

    // A window manager that replays a click hands on the press where and when it first came, which may be before the release.
    bool IsToldAgain(Vector2 point, TimeSpan time) =>
        lastRelease is var (released, at, pressedAt) && time - released < RepeatTime
        && (Vector2.Distance(point, at) < 1 || Vector2.Distance(point, pressedAt) < 1);

    /// <summary>
    /// Whether the press is the second half of a double click and would go elsewhere than its first half did: to what that click
    /// opened over it, or to what lay under what it closed.
    /// </summary>
    bool IsAStraySecondHalf(Vector2 point, TimeSpan time, Node? hit) =>
        lastClick is var (clicked, at, pressed) && IsWithin(time - clicked, DoubleClickTime)
        && Vector2.Distance(point, at) <= DoubleClickDistance * stage.CanvasPerWindowPoint
        && !IsInPlaceOf(pressed, PressableOf(hit));

    /// <summary>
    /// Whether a control is the one that a click pressed, or stands in its place: shown in its stead beside it, as a switch's
    /// other state, which a double click on the switch turns back.
    /// </summary>
    static bool IsInPlaceOf(Node pressed, Node? control) =>
        pressed.IsAlive && control is not null && (control == pressed || !pressed.IsShown && control.Parent == pressed.Parent);

    static bool IsWithin(TimeSpan gap, TimeSpan limit) => gap >= TimeSpan.Zero && gap < limit;

    void Move(Vector2 point)
    {
        if (isIgnoringPress)
            return;
        if (touched is not null && Vector2.Distance(origin, point) > DragThreshold)
        {
            dragged = touched.IsAlive ? touched.Lineage.FirstOrDefault(node => node.BeginDrag(origin, point)) : null;
            touched = Held = null;
        }
        Hovered = dragged is null ? PressableAt(point) : null;
        if (dragged is { IsAlive: true })
            dragged.Drag(point);
    }

    void Up(Vector2 point, TimeSpan time)
    {
        if (isIgnoringPress)
        {
            isIgnoringPress = false;
            return;
        }
        lastRelease = (time, point, origin);
        Move(point);
        var (pressed, dropped) = (Held, dragged);
        touched = dragged = Held = null;
        if (dropped is { IsAlive: true })
        {
            dropped.EndDrag(point);
        }
        else if (pressed is { IsAlive: true } && (wentDownThisFrame || pressed == PressableOf(HitTest(point))))
        {
            // Nothing ran between a press and a release in one frame, so the click is on what was under the pointer at the press.
            lastClick = (pressTime, origin, pressed);
            pressed.Press(point);
        }
        Hovered = PressableOf(HitTest(point));
    }

    void Escape(Scene scene)
    {
        if (dragged is not null)
            return;
        Focus = null;
        var top = scene.ShownNodes().OfType<Panel>().LastOrDefault(panel => panel.IsSolid || panel.EscapeButton is not null);
        if ((top is null ? scene.EscapeButton : top.EscapeButton) is { CanPress: true, IsShown: true } button)
            button.Press(button.Bounds.Center());
    }

    Node? HitTest(Vector2 point)
    {
        stage.Layout();
        return stage.Scene?.HitTest(point);
    }

    static Node? PressableOf(Node? hit) =>
        hit?.Lineage.FirstOrDefault(node => node.CanPress || node is Button) is { CanPress: true } node ? node : null;
}
