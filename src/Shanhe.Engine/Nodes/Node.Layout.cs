namespace Shanhe.Engine.Nodes;

// Layout is two passes: Measure asks each node what it would like, Arrange tells it what it gets.
public partial class Node
{
    bool isPlaced;

    /// <summary>Where the node is, in canvas pixels (y runs down), as of the last layout.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The size that the node asked for in the last layout.</summary>
    public SKSize Desired { get; private set; }

    public float? FixedWidth { get; set; }

    public float? FixedHeight { get; set; }

    /// <summary>Its share of the room left over in a row or column; 0 takes only what it needs.</summary>
    public float Flex { get; set; }

    public Insets Padding { get; set; }

    public Align AlignX { get; set; }

    public Align AlignY { get; set; }

    /// <summary>Moves the node from where the layout puts it.</summary>
    public Vector2 Offset { get; set; }

    protected SKRect ContentBox => Padding.Inside(Bounds);

    /// <summary>The children that take part in the present layout.</summary>
    protected IEnumerable<Node> PlacedChildren => children.Where(child => child.isPlaced);

    /// <summary>The size that the node would like within this room, which may be infinite.</summary>
    public SKSize Measure(SKSize room)
    {
        foreach (var child in children)
            child.isPlaced = child.IsShown;
        isPlaced = true;
        var content = MeasureContent(new SKSize(FixedWidth ?? room.Width, FixedHeight ?? room.Height) - Padding.Size) + Padding.Size;
        return Desired = new SKSize(FixedWidth ?? content.Width, FixedHeight ?? content.Height);
    }

    /// <summary>Places the measured node in this room by its alignment.</summary>
    public void Arrange(SKRect room)
    {
        var (x, width) = Place(room.Left, room.Width, Desired.Width, AlignX, FixedWidth is not null);
        var (y, height) = Place(room.Top, room.Height, Desired.Height, AlignY, FixedHeight is not null);
        Bounds = SKRect.Create(x + Offset.X, y + Offset.Y, width, height);
        ArrangeContent(ContentBox);
    }

    protected virtual SKSize MeasureContent(SKSize room)
    {
        var size = SKSize.Empty;
        foreach (var child in children)
        {
            if (!child.isPlaced)
                continue;
            var desired = child.Measure(room);
            size = new SKSize(Math.Max(size.Width, desired.Width), Math.Max(size.Height, desired.Height));
        }
        return size;
    }

    protected virtual void ArrangeContent(SKRect box)
    {
        foreach (var child in children)
        {
            if (child.isPlaced)
                child.Arrange(box);
        }
    }

    static (float Start, float Length) Place(float start, float room, float desired, Align align, bool isFixed)
    {
        var length = isFixed ? desired : align == Align.Fill ? room : Math.Min(desired, room);
        var share = align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
        return (start + (room - length) * share, length);
    }
}
