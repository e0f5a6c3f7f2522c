namespace Shanhe.Game.FrontEnd;

/// <summary>
/// The chosen scenario's board with its factions beside it, two a row, or under it, as many a row as their names leave room for:
/// whichever lets the board grow the larger. Under the board every faction is in sight; beside it a long list scrolls.
/// </summary>
sealed class BoardAndFactions : Node
{
    /// <summary>The gap between the board and the factions, and between the factions' heading and their buttons.</summary>
    const float Gap = 24, HeadingGap = 16;

    /// <summary>The narrowest faction button that holds a flag and a name of four characters, and the list's scroll bar.</summary>
    const float NarrowestFaction = 240, ScrollBar = 24;

    /// <summary>The room that the factions keep beside the board, two a row, unless the board would be less than its usual width.</summary>
    const float BesideWidth = 2 * NarrowestFaction + FactionPicker.FactionGap + ScrollBar;

    readonly Node board;
    readonly FactionPicker picker;
    readonly Node heading;
    readonly Node factions;
    bool isUnder;
    float underHeight, besideWidth;

    /// <param name="board">The board's column: what stands above and below the picker's board, which it holds.</param>
    public BoardAndFactions(Node board, FactionPicker picker, Node heading)
    {
        (this.board, this.picker, this.heading) = (board, picker, heading);
        factions = Column(heading, picker.Buttons.Grow()).Gap(HeadingGap);
        AddRange(board, factions);
    }

    /// <summary>Whether the factions stand under the board, as of the last layout.</summary>
    public bool IsUnder => isUnder;

    protected override SKSize MeasureContent(SKSize room)
    {
        if (!float.IsFinite(room.Width) || !float.IsFinite(room.Height))
            return base.MeasureContent(room);

        // What the board's column holds besides the board, measured with the board at the size that this width gives it.
        var preview = picker.Preview;
        var around = board.Measure(room with { Height = float.PositiveInfinity }).Height - preview.Desired.Height;
        var usual = preview.Usual;
        besideWidth = Math.Min(BesideWidth, room.Width - Gap - usual.X);
        var beside = Math.Min((room.Width - Gap - besideWidth) / usual.X, (room.Height - around) / usual.Y);
        var columns = (int)Math.Max(1, (room.Width - ScrollBar + FactionPicker.FactionGap) / (NarrowestFaction + FactionPicker.FactionGap));
        var rows = (picker.Count + columns - 1) / columns;
        columns = Math.Max(1, rows == 0 ? columns : (picker.Count + rows - 1) / rows);
        var under = underHeight = FactionsHeight(rows);
        var underScale = Math.Min(room.Width / usual.X, (room.Height - around - Gap - under) / usual.Y);
        var largest = preview.Largest;
        isUnder = underScale >= 1 && Math.Min(underScale, largest) > Math.Min(beside, largest);

        picker.Columns = isUnder ? columns : 2;
        if (isUnder)
        {
            factions.Measure(new SKSize(room.Width, under));
            board.Measure(room with { Height = room.Height - Gap - under });
        }
        else
        {
            factions.Measure(new SKSize(besideWidth, room.Height));
            board.Measure(room with { Width = room.Width - Gap - besideWidth });
        }
        return room;
    }

    protected override void ArrangeContent(SKRect box)
    {
        if (isUnder)
        {
            board.Arrange(box with { Bottom = box.Bottom - Gap - underHeight });
            factions.Arrange(box with { Top = box.Bottom - underHeight });
        }
        else
        {
            board.Arrange(box with { Right = box.Right - Gap - besideWidth });
            factions.Arrange(box with { Left = box.Right - besideWidth });
        }
    }

    float FactionsHeight(int rows) =>
        heading.Measure(new SKSize(float.PositiveInfinity, float.PositiveInfinity)).Height + HeadingGap
        + Math.Max(1, rows) * (FactionPicker.FactionHeight + FactionPicker.FactionGap) - FactionPicker.FactionGap;
}
