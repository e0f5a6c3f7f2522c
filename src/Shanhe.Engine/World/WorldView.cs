using Shanhe.Engine.Widgets;

namespace Shanhe.Engine.World;

/// <summary>Shows a world through a camera, over the whole canvas, and takes the clicks and drags that no control takes.</summary>
public abstract class WorldView : Node
{
    readonly WorldPainter world;

    protected WorldView()
    {
        IsSolid = true;
        world = new WorldPainter(Camera);
    }

    public Camera Camera { get; } = new();

    /// <summary>Set it to let the player pan.</summary>
    public CameraMoveManager? Mover { get; protected init; }

    public override bool CanPress => true;

    /// <summary>Reads the world's state and draws it. Sprites still queued at the end are drawn then.</summary>
    protected abstract void PaintWorld(WorldPainter world);

    /// <summary>A click, in world units.</summary>
    protected virtual void Tapped(Vector2 point) { }

    protected sealed override void Paint(Painter painter)
    {
        world.Begin(painter);
        PaintWorld(world);
        world.DrawQueued();
    }

    protected internal sealed override void Press(Vector2 point) => Tapped(Camera.ToWorld(point));

    protected internal sealed override bool BeginDrag(Vector2 origin, Vector2 point)
    {
        Mover?.Grab(origin);
        return true;
    }

    protected internal sealed override void Drag(Vector2 point)
    {
        // A notice may open while the world is being dragged.
        Mover?.canzoom = !Scene.ShownNodes().Any(node => node is Panel { IsSolid: true });
        Mover?.Pull(point);
    }
}
