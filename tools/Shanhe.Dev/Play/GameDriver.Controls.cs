using System.Numerics;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Engine.World;

namespace Shanhe.Dev.Play;

// Finding controls as a player does: only what is shown and not covered.
sealed partial class GameDriver
{
    static readonly Vector2[] AimPoints = [new(0.5f, 0.5f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f)];

    /// <summary>Every shown node of a type, covered or not, in painting order.</summary>
    public IEnumerable<T> Shown<T>() => Stage.Scene?.ShownNodes().OfType<T>() ?? [];

    /// <summary>Every shown text, rows scrolled out of sight included.</summary>
    public List<string> Texts() => [.. Shown<Node>().Select(TextOf).Where(text => text != "")];

    public bool Shows(string text) => Texts().Exists(shown => shown.Contains(text));

    /// <summary>The controls that a player could press now.</summary>
    public List<Node> Pressable() => Reachable(Shown<Node>().Where(node => node is { CanPress: true, Name: not null } and not WorldView));

    public List<string> Controls() => [.. Pressable().Select(node => node.Name!)];

    public bool CanPress(string what) => FindPressable(what).Count > 0;

    /// <summary>Presses the nth control with this name, or else with exactly this text.</summary>
    public void Press(string what, int nth = 1) => Press(Find(what, nth));

    public Node Find(string what, int nth = 1) => Nth(FindPressable(what), what, nth);

    public void Press(Node control) => Tap(Aim(control));

    /// <summary>Presses the nth control with this name, or else with exactly this text, with a quick click.</summary>
    public void Click(string what, int nth = 1) => QuickClick(Aim(Find(what, nth)));

    /// <summary>Double-clicks the nth control with this name, or else with exactly this text, as a quick hand does.</summary>
    public void DoubleClick(string what, int nth = 1) => DoubleClick(Aim(Find(what, nth)));

    /// <summary>Clicks one control, and the other a quick hand's double click's gap later, once the first click has run.</summary>
    public void ClickThen((string What, int Nth) first, (string What, int Nth) then) =>
        ClickThen(Aim(Find(first.What, first.Nth)), () => Aim(Find(then.What, then.Nth)));

    public void Drag(string from, int fromNth, string to, int toNth)
    {
        var start = Aim(Nth(FindAny(from), from, fromNth));
        Drag(start, Nth(FindAny(to), to, toNth).Bounds.Center());
    }

    public void Slide(string name, int value)
    {
        var slider = Find(name) as Slider ?? throw Failure($"'{name}' is not a slider.");
        Aim(slider);
        Drag(slider.KnobAt(slider.Value), slider.KnobAt(Math.Clamp(value, slider.Min, slider.Max)));
    }

    public void Type(string text) => Send(Stage.Input.Focus is null ? throw Failure("No field has the focus.") : new TextTyped(text));

    /// <summary>Clicks a world point, first looking at it if it is out of view or under the interface.</summary>
    public void TapWorld(Vector2 point) => Tap(AimWorld(point));

    /// <summary>Where a click reaches a world point, which is first looked at if it is out of view or under the interface.</summary>
    public Vector2 AimWorld(Vector2 point)
    {
        var view = Shown<WorldView>().FirstOrDefault() ?? throw Failure("This scene has no world.");
        Stage.Layout();
        if (Stage.Input.PressableAt(view.Camera.ToCanvas(point)) != view)
            view.Mover?.LookAt(point);
        return view.Camera.ToCanvas(point);
    }

    /// <summary>Closes message boxes and reports, all of whose buttons are "BtnOk", until none is left.</summary>
    public void Dismiss()
    {
        for (var closed = 0; CanPress("BtnOk"); closed++)
            Press(closed < 100 ? "BtnOk" : throw Failure("The messages do not end."));
    }

    /// <summary>Scrolls a control into view and returns a point at which a click reaches it.</summary>
    public Vector2 Aim(Node control)
    {
        foreach (var list in control.Lineage.Skip(1).OfType<ScrollList>())
            list.Reveal(control);
        Stage.Layout();
        return UncoveredPoint(control) ?? throw Failure($"'{control.Name}' is covered.");
    }

    List<Node> FindPressable(string what)
    {
        var named = Reachable(Shown<Node>().Where(node => node.Name == what && node.CanPress));
        return named.Count > 0
            ? named
            : Reachable(Showing(what).Select(label => label.Lineage.FirstOrDefault(node => node.CanPress)).OfType<Node>());
    }

    List<Node> FindAny(string what) =>
        Reachable(Shown<Node>().Where(node => node.Name == what)) is [_, ..] named ? named : Reachable(Showing(what));

    IEnumerable<Node> Showing(string text) => Shown<Node>().Where(node => TextOf(node) == text);

    // A row that is scrolled out of sight is within reach as long as its list is.
    List<Node> Reachable(IEnumerable<Node> candidates)
    {
        var nodes = candidates.Distinct().ToList();
        if (nodes.Count > 0)
            Stage.Layout();
        return nodes.FindAll(node => UncoveredPoint(node.Lineage.OfType<ScrollList>().LastOrDefault() ?? node) is not null);
    }

    Vector2? UncoveredPoint(Node node)
    {
        foreach (var fraction in AimPoints)
        {
            var point = new Vector2(node.Bounds.Left, node.Bounds.Top) + fraction * new Vector2(node.Bounds.Width, node.Bounds.Height);
            var hit = Stage.Scene!.HitTest(point);
            var reaches = node.CanPress
                ? Stage.Input.PressableAt(point) == node
                : hit is null || hit.Lineage.Contains(node) || node.Lineage.Contains(hit);
            if (reaches && Stage.Bounds.Contains(point))
                return point;
        }
        return null;
    }

    Node Nth(List<Node> found, string what, int nth) =>
        found.ElementAtOrDefault(nth - 1) ?? throw Failure($"There is no control '{what}'{(nth > 1 ? $" #{nth}" : "")}.");

    static string TextOf(Node node) => node switch
    {
        Label label => label.Text,
        TextField field => field.Text,
        _ => "",
    };
}
