namespace Shanhe.Engine.Nodes;

/// <summary>
/// The root of all that is on the screen. Exactly one scene is active; its <see cref="Node.Name"/> is the one it was loaded by.
/// </summary>
public abstract class Scene(Stage host) : Node
{
    internal Stage Host => host;

    /// <summary>The way back that Esc presses when no panel stands over the scene, if it has one.</summary>
    public Widgets.Button? EscapeButton { get; protected set; }

    /// <summary>The player is closing the window while this scene is active.</summary>
    protected internal virtual void Quitting() { }
}
