/*
 * Lays children out along one axis in two passes. MeasureContent measures the fixed children (Flex
 * 0) first, then offers the growing ones what is left, split by Flex. ArrangeContent works out
 * that split again from the final box and each fixed child's Desired size. Along, Across and
 * SizeOf translate to and from axis terms, so the same steps serve rows and columns.
 */
namespace Shanhe.Engine.Widgets;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A row or a column. Children take what they need; those that grow share what is left.</summary>
public class Flow(Axis axis, params IEnumerable<Node?> children) : Node(children)
{
    /// <summary>Room between neighbours.</summary>
    public float Spacing { get; set; } = 16;

    /// <summary>Where the children stand along the axis when none of them grows.</summary>
    public Align Justify { get; set; } = Align.Start;

    public Flow Gap(float spacing) => this.With(it => it.Spacing = spacing);

    public Flow Justified(Align justify) => this.With(it => it.Justify = justify);

    protected override SKSize MeasureContent(SKSize room)
    {
        // Starting one gap below zero makes n children count n - 1 gaps; with no children it stays
        // negative, hence the clamp on return.
        float length = -Spacing, breadth = 0, shares = 0;
        foreach (var child in PlacedChildren)
        {
            length += Spacing;
            shares += child.Flex;
            if (child.Flex == 0)
                Take(child.Measure(room));
        }
        // With 300 of room, gaps of 16, a fixed child of 100 and two growing by 1 and 3, length is
        // 132, and the spare 168 splits into 42 and 126.
        var spare = Math.Max(0, Along(room) - length);
        foreach (var child in PlacedChildren.Where(child => child.Flex > 0))
            Take(child.Measure(SizeOf(spare * child.Flex / shares, Across(room))));
        return SizeOf(Math.Max(length, 0), breadth);

        void Take(SKSize size) => (length, breadth) = (length + Along(size), Math.Max(breadth, Across(size)));
    }

    protected override void ArrangeContent(SKRect box)
    {
        float spare = Along(box.Size) + Spacing, shares = 0;
        foreach (var child in PlacedChildren)
        {
            spare -= Spacing + (child.Flex == 0 ? Along(child.Desired) : 0);
            shares += child.Flex;
        }

        // Growing children use up the spare length, so Justify counts only without them: two
        // children of 100 in 300 leave 84, and Center starts at 42.
        var position = shares > 0 ? 0 : Justify switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
        foreach (var child in PlacedChildren)
        {
            var length = child.Flex == 0 ? Along(child.Desired) : Math.Max(0, spare) * child.Flex / shares;
            child.Arrange(SKRect.Create(box.Location + SizeOf(position, 0), SizeOf(length, Across(box.Size))));
            position += length + Spacing;
        }
    }

    float Along(SKSize size) => axis == Axis.Horizontal ? size.Width : size.Height;

    float Across(SKSize size) => axis == Axis.Horizontal ? size.Height : size.Width;

    SKSize SizeOf(float along, float across) => axis == Axis.Horizontal ? new(along, across) : new(across, along);
}
