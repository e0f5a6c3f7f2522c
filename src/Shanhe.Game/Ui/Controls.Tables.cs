namespace Shanhe.Game.Ui;

// Tables whose columns are all of one width.
static partial class Controls
{
    public static Flow FigureTable(string emptyNote, string[] captions, IEnumerable<Node> rows) => Column(
        Grid(captions.Length, captions.Select(caption => Caption(caption).TextCenter())).Pad(0, 0, 24, 0),
        ScrollList(emptyNote, rows).Grow());

    public static Node FigureRow(IEnumerable<Label> cells) => FigureCells(cells).On(Skins.Row);

    /// <summary>A row's cells without its ground, to put in a <see cref="Choice"/>.</summary>
    public static Node FigureCells(IEnumerable<Label> cells) => Row(cells.Select(cell => cell.TextCenter().Grow())).Height(84);
}
