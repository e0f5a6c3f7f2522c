namespace Shanhe.Engine.Widgets;

/// <summary>Content that can be picked up: a ghost of it follows the pointer, above everything, until it is dropped.</summary>
public sealed class DragSource : Node
{
    Node? ghost;

    public DragSource(params IEnumerable<Node?> content) : base(content) => IsSolid = true;

    /// <summary>Makes what follows the pointer.</summary>
    public required Func<Node> Ghost { get; init; }

    /// <summary>Given the drag's first movement, whether to pick up. A drag that is refused goes to the list around the source.</summary>
    public Func<Vector2, bool> Starts { get; init; } = _ => true;

    public Action<Vector2>? Moved { get; init; }

    public required Action<Vector2> Dropped { get; init; }

    public bool IsDragging => ghost is not null;

    protected internal override bool BeginDrag(Vector2 origin, Vector2 point)
    {
        if (Starts(point - origin))
            ghost = Scene.Add(Ghost().Centered());
        return IsDragging;
    }

    protected internal override void Drag(Vector2 point)
    {
        ghost?.Offset = point - Stage.Bounds.Center();
        Moved?.Invoke(point);
    }

    protected internal override void EndDrag(Vector2 point)
    {
        DropGhost();
        Dropped(point);
    }

    protected override void Stop() => DropGhost();

    void DropGhost()
    {
        ghost?.Remove();
        ghost = null;
    }
}
