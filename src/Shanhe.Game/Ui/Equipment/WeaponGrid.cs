namespace Shanhe.Game.Ui.Equipment;

/// <summary>Pieces of equipment in a scrolling grid, at most one of them chosen.</summary>
sealed class WeaponGrid : Node
{
    readonly int columns;
    readonly ScrollList list = ScrollList("没有闲置的装备");

    public WeaponGrid(int columns)
    {
        this.columns = columns;
        Add(list);
    }

    /// <summary>Raised when the choice is made anew, by the player or by <see cref="Show"/>.</summary>
    public event Action? Changed;

    public TWuQiModel? Chosen { get; set; }

    /// <summary>The chosen piece stays chosen if it is still among them; otherwise the first is.</summary>
    public void Show(List<TWuQiModel> pieces)
    {
        var tiles = pieces.Select(piece => Tiles.Choice(ChoooseWuQi, piece, piece.tupian).ChosenWhen(() => piece == Chosen));
        list.SetRows(pieces.Count == 0 ? null : Grid(columns, tiles).Gap(8));
        ChoooseWuQi(pieces.Find(piece => piece.id == Chosen?.id) ?? pieces.FirstOrDefault());
    }

    void ChoooseWuQi(TWuQiModel? piece)
    {
        Chosen = piece;
        Changed?.Invoke();
    }
}
