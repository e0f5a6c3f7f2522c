/*
 * Sizes all cells alike from the largest child. MeasureContent must run before ArrangeContent, as
 * it leaves the tallest child's height in cellHeight; the cell width is worked out anew from the
 * final box. The column count must be at least 1, since both passes divide by it.
 */
namespace Shanhe.Engine.Widgets;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class Grid(int columns, params IEnumerable<Node?> children) : Node(children)
{
    float spacing = 16;
    float cellHeight;

    public Grid Gap(float gap) => this.With(_ => spacing = gap);

    protected override SKSize MeasureContent(SKSize room)
    {
        var (count, cellWidth) = (0, 0f);
        cellHeight = 0;
        foreach (var child in PlacedChildren)
        {
            var size = child.Measure(new SKSize(CellWidth(room.Width), float.PositiveInfinity));
            (count, cellWidth, cellHeight) = (count + 1, Math.Max(cellWidth, size.Width), Math.Max(cellHeight, size.Height));
        }
        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        return count == 0 ? SKSize.Empty : new SKSize(columns * (cellWidth + spacing) - spacing, rows * (cellHeight + spacing) - spacing);
    }

    protected override void ArrangeContent(SKRect box)
    {
        var width = CellWidth(box.Width);
        foreach (var (index, child) in PlacedChildren.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            child.Arrange(SKRect.Create(box.Left + column * (width + spacing), box.Top + row * (cellHeight + spacing), width, cellHeight));
        }
    }

    /// <summary>
    /// Adding one gap gives each column a gap of its own: 332 wide with 3 columns and gaps of 16
    /// gives 348 / 3 - 16 = 100.
    /// </summary>
    float CellWidth(float width) => (width + spacing) / columns - spacing;
}
