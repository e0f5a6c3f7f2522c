using Shanhe.Engine.Widgets;

namespace Shanhe.Engine.World;

/// <summary>Shows a world through a camera, over its bounds (the whole canvas, as a rule), and takes the clicks and drags that no control takes.</summary>
public abstract class WorldView : Node
{
    readonly WorldPainter world;

    /// <summary>The boxes of what is drawn over the world, gathered anew each frame.</summary>
    readonly List<SKRect> over = [];

    protected WorldView()
    {
        IsSolid = true;
        world = new WorldPainter(Camera);
    }

    public Camera Camera { get; } = new();

    /// <summary>Where labels may still go in the frame being drawn; what the world's children draw over it gives way too.</summary>
    public LabelSpace Labels => world.Labels;

    /// <summary>Set it to let the player pan.</summary>
    public CameraMoveManager? Mover { get; protected init; }

    /// <summary>Set it to let the wheel and a pinch zoom, about the pointer.</summary>
    public ZoomControl? Zoom { get; protected init; }

    public override bool CanPress => true;

    /// <summary>
    /// Whether the world is tied to a backdrop that covers the canvas: then it is enlarged with the backdrop, and shows no more of
    /// itself on a canvas of another shape.
    /// </summary>
    protected bool StandsOnBackdrop { get; init; }

    /// <summary>Reads the world's state and draws it. Sprites still queued at the end are drawn then.</summary>
    protected abstract void PaintWorld(WorldPainter world);

    /// <summary>A click, in world units.</summary>
    protected virtual void Tapped(Vector2 point) { }

    protected override void ArrangeContent(SKRect box)
    {
        Camera.Screen = Bounds;
        if (StandsOnBackdrop)
            Camera.Magnification = Backdrop.CoverScale(Bounds.Size);
        FollowCamera();
        base.ArrangeContent(box);
    }

    /// <summary>Moves the children that stand at world points, now that the camera knows its screen.</summary>
    protected virtual void FollowCamera() { }

    protected sealed override void Paint(Painter painter)
    {
        world.Begin(painter, ControlsOver(), Bounds);
        PaintWorld(world);
        world.DrawQueued();
    }

    /// <summary>
    /// What is drawn over the world and would hide a label: controls, texts and panels, but not the children of the world, nor what
    /// covers most of the canvas (a dimmed ground, a backdrop), which a label under it gives way to anyway. The list is this view's
    /// own, made anew at each call, as of the last layout.
    /// </summary>
    public List<SKRect> ControlsOver()
    {
        over.Clear();
        var isPast = false;
        AddOver(Scene, Stage.Bounds.Width * Stage.Bounds.Height / 2, ref isPast);
        return over;
    }

    /// <summary>Adds the boxes of a shown node and of those in it, from the first that is drawn after the world and not in it.</summary>
    void AddOver(Node node, float wide, ref bool isPast)
    {
        if (!node.IsShown)
            return;
        if (node == this)
        {
            isPast = true;
            return;
        }
        if (isPast && (node.CanPress || node.Background is not null || node is Label or Picture))
        {
            var box = node is Label label ? label.TextBox : node.Bounds;
            if (!box.IsEmpty && box.Width * box.Height < wide)
                over.Add(box);
        }
        for (var i = 0; i < node.Children.Count; i++)
            AddOver(node.Children[i], wide, ref isPast);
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
        Mover?.canzoom = !IsUnderPanel;
        Mover?.Pull(point);
    }

    protected internal sealed override bool Wheel(Vector2 point, float notches) => ZoomAbout(point, zoom => zoom.Turn(notches));

    protected internal sealed override bool Pinch(Vector2 point, float scale) => ZoomAbout(point, zoom => zoom.Spread(scale));

    bool IsUnderPanel => Scene.ShownNodes().Any(node => node is Panel { IsSolid: true });

    /// <summary>Changes the zoom and keeps the world point under the pointer where it was, as far as the bounds allow.</summary>
    bool ZoomAbout(Vector2 point, Func<ZoomControl, bool> change)
    {
        if (Zoom is null || IsUnderPanel)
            return Zoom is not null;
        var grabbed = Camera.ToWorld(point);
        if (!change(Zoom))
            return true;
        Camera.Size = Zoom.SizeOf(Zoom.Level);
        var position = Camera.Position + grabbed - Camera.ToWorld(point);
        if (Mover is null)
            Camera.Position = position;
        else
            Mover.LookAt(position);
        return true;
    }
}
