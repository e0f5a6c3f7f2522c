namespace Shanhe.Game.Ui.Generals;

/// <summary>Generals in rows under a line of headings: the one list of generals that every screen uses.</summary>
sealed class GeneralTable : Flow
{
    const float CellGap = 8;

    readonly GeneralColumn[] columns;

    public GeneralTable(string emptyNote, params GeneralColumn[] columns) : base(Axis.Vertical)
    {
        this.columns = columns;
        List = ScrollList(emptyNote).Grow();
        Spacing = 8;
        AddRange(Row(columns.Select(column => column.Sized(HeadingOf(column)))).Gap(CellGap).Pad(16, 0, 40, 0), List);
    }

    /// <summary>What pressing a row does; the row is named after this method. Without it rows only show.</summary>
    public Action<TJiangLingModel>? Choose { get; init; }

    /// <summary>Which rows are marked.</summary>
    public Func<TJiangLingModel, bool> IsChosen { get; init; } = _ => false;

    public ScrollList List { get; }

    public void Show(IEnumerable<EquippedGeneral> generals) => List.SetRows(generals.Select(RowOf));

    public void Append(IEnumerable<EquippedGeneral> generals)
    {
        foreach (var general in generals)
            List.AddRow(RowOf(general));
    }

    Node RowOf(EquippedGeneral general)
    {
        var cells = Row(columns.Select(column => column.Sized(column.Cell(general)))).Gap(CellGap);
        return Choose is null
            ? cells.Pad(16, 8).On((painter, row) => Skins.Row(painter, row, IsChosen(general.Own)))
            : Choice(Choose, general.Own, cells).ChosenWhen(() => IsChosen(general.Own));
    }

    static Node HeadingOf(GeneralColumn column) => column.OnHeading is { } handler
        ? new Button(handler, Caption(column.Caption).Colored(Palette.BronzeLight).TextCenter()).Height(84).On(Skins.Row)
        : Caption(column.Caption).TextCenter().Pad(0, 8);
}
