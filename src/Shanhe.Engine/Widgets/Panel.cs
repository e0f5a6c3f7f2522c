namespace Shanhe.Engine.Widgets;

/// <summary>Something laid over a scene. A solid one blocks all that lies under it.</summary>
public abstract class Panel : Node
{
    /// <summary>The button that Esc presses while this panel is on top.</summary>
    public Button? EscapeButton { get; protected set; }
}
