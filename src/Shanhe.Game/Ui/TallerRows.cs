namespace Shanhe.Game.Ui;

/// <summary>
/// Holds a list or a grid whose rows, while all of them fit, grow taller to fill the room that it is given, each up to a limit, as on
/// a tall window. Rows too many for the room keep their usual height, and a list of them scrolls.
/// </summary>
/// <param name="content">The list or grid, which fills this node.</param>
/// <param name="rows">The nodes that make its rows, or its cells, as it holds them now.</param>
/// <param name="height">A row's usual height, and the tallest that it may grow to.</param>
/// <param name="perRow">How many of the nodes stand side by side in a row: a grid's columns.</param>
/// <param name="gap">The gap between two rows.</param>
sealed class TallerRows(Node content, Func<IReadOnlyList<Node>> rows, (float Usual, float Tallest) height, int perRow = 1, float gap = 8) : Node(content)
{
    protected override SKSize MeasureContent(SKSize room)
    {
        var shown = rows();
        var count = (shown.Count + perRow - 1) / perRow;
        var each = count > 0 && float.IsFinite(room.Height)
            ? Math.Clamp((room.Height + gap) / count - gap, height.Usual, height.Tallest)
            : height.Usual;
        foreach (var row in shown)
            row.FixedHeight = each;
        return base.MeasureContent(room);
    }
}
