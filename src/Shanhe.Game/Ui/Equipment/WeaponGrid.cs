namespace Shanhe.Game.Ui.Equipment;

/// <summary>Pieces of equipment in a scrolling grid, at most one of them chosen.</summary>
sealed class WeaponGrid : Node
{
    const float Gap = 8, ScrollBar = 24;

    readonly int columns;
    readonly float largest;
    readonly ScrollList list = ScrollList("没有闲置的装备");
    List<Button> tiles = [];
    (int Columns, float Size) laid;

    /// <param name="columns">How many tiles a row holds, or at most, where they grow.</param>
    /// <param name="largest">
    /// How large the tiles may grow to fill the room, with fewer of them a row, while all fit in it; 0 keeps them at the usual size.
    /// </param>
    public WeaponGrid(int columns, float largest = 0)
    {
        (this.columns, this.largest) = (columns, largest);
        Add(list);
    }

    /// <summary>Raised when the choice is made anew, by the player or by <see cref="Show"/>.</summary>
    public event Action? Changed;

    public TWuQiModel? Chosen { get; set; }

    /// <summary>The chosen piece stays chosen if it is still among them; otherwise the first is.</summary>
    public void Show(List<TWuQiModel> pieces)
    {
        tiles = pieces.ConvertAll(piece => Tiles.Choice(ChoooseWuQi, piece, piece.tupian).ChosenWhen(() => piece == Chosen));
        Lay((columns, Tiles.Size));
        ChoooseWuQi(pieces.Find(piece => piece.id == Chosen?.id) ?? pieces.FirstOrDefault());
    }

    protected override SKSize MeasureContent(SKSize room)
    {
        if (largest > 0 && float.IsFinite(room.Height) && Fit(room) is var fit && fit != laid)
            Lay(fit);
        return base.MeasureContent(room);
    }

    /// <summary>The largest tiles, and as many a row as leaves them so large, with which every tile is in sight.</summary>
    (int Columns, float Size) Fit(SKSize room)
    {
        var best = (Columns: columns, Size: Tiles.Size);
        for (var count = columns; count >= 1; count--)
        {
            var size = Math.Min(largest, (room.Width - ScrollBar + Gap) / count - Gap);
            var rows = (tiles.Count + count - 1) / count;
            if (size > best.Size && rows * (size + Gap) - Gap <= room.Height)
                best = (count, size);
        }
        return best;
    }

    void Lay((int Columns, float Size) fit)
    {
        laid = fit;
        tiles.ForEach(tile => tile.FixedHeight = fit.Size);
        list.SetRows(tiles.Count == 0 ? null : Grid(fit.Columns, tiles).Gap(Gap));
    }

    void ChoooseWuQi(TWuQiModel? piece)
    {
        Chosen = piece;
        Changed?.Invoke();
    }
}
