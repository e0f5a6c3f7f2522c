using Shanhe.Engine.Widgets;

namespace Shanhe.Engine.Input;

/// <summary>Sends each input event to exactly one node.</summary>
public sealed class InputRouter(Stage stage)
{
    /// <summary>Canvas pixels that the pointer may wander before a click becomes a drag.</summary>
    const float DragThreshold = 20;

    Node? touched, dragged;
    Vector2 origin;

    // Within one frame: whether a click has been pressed, and whether the pointer went down in it. A quick click can come twice
    // in one frame, as a window system may tell it again, and the second would press what the first one opened.
    bool hasClickedThisFrame, wentDownThisFrame, isIgnoringPress;

    /// <summary>Raised just before the handler of a button that is not silent.</summary>
    public event Action? ButtonClicked;

    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    public Node? Hovered { get; private set; }

    /// <summary>The node that a release now would press.</summary>
    public Node? Held { get; private set; }

    /// <summary>The field that takes typing.</summary>
    public TextField? Focus { get => field is { IsAlive: true } ? field : null; set; }

    /// <summary>Handles what came in during one frame. A press and release within it are one click, and the only one.</summary>
    public void HandleFrame(IEnumerable<InputEvent> inputs)
    {
        (hasClickedThisFrame, wentDownThisFrame) = (false, false);
        foreach (var input in inputs)
            Route(input);
        (hasClickedThisFrame, wentDownThisFrame) = (false, false);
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
                Down(point);
                break;
            case PointerMoved(var point):
                Move(point);
                break;
            case PointerUp(var point):
                Up(point);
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

    void Down(Vector2 point)
    {
        if (isIgnoringPress = hasClickedThisFrame)
            return;
        wentDownThisFrame = true;
        touched = HitTest(point);
        Held = Hovered = PressableOf(touched);
        origin = point;
        if (Held != Focus)
            Focus = null;
    }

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

    void Up(Vector2 point)
    {
        if (isIgnoringPress)
        {
            isIgnoringPress = false;
            return;
        }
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
            hasClickedThisFrame = true;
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
        if (top?.EscapeButton is { CanPress: true, IsShown: true } button)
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
