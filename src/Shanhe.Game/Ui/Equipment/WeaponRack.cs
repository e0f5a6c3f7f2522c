namespace Shanhe.Game.Ui.Equipment;

/// <summary>
/// The idle pieces beside a general. The piece in hand is either one of them or one picked from his slots, with the buttons to match.
/// </summary>
sealed class WeaponRack : Flow
{
    readonly WeaponGrid idle;

    /// <param name="forWorn">The button for a worn piece.</param>
    /// <param name="forIdle">The buttons for an idle one.</param>
    public WeaponRack(int columns, bool showsLevel, Button forWorn, params IEnumerable<Button> forIdle) : base(Axis.Vertical)
    {
        idle = new WeaponGrid(columns);
        idle.Changed += () => Worn = null;
        AddRange(
            idle.Grow(),
            new WeaponCard(() => Worn ?? Idle, showsLevel: showsLevel),
            forWorn.ShownWhen(() => Worn is not null),
            Row(forIdle.Select(button => button.Grow())).ShownWhen(() => Idle is not null));
    }

    public TWuQiModel? Idle => idle.Chosen;

    public TWuQiModel? Worn { get; private set; }

    /// <summary>Lists the idle pieces, with the first in hand.</summary>
    public void Show(List<TWuQiModel> pieces)
    {
        idle.Chosen = null;
        idle.Show(pieces);
    }

    /// <summary>A general's two slots, to pick from. A piece picked from another general's is put down, unless it is kept in hand.</summary>
    public Node SlotsOf(EquippedGeneral general, bool keepsPick = false)
    {
        if (!keepsPick)
            Worn = null;
        return Grid(2, Slot("兵器", general.Attack), Slot("盾牌", general.Armour));
    }

    Node Slot(string caption, TWuQiModel? piece) => piece is null
        ? Stack(Caption($"未穿戴{caption}").TextCenter()).Height(Tiles.Size).On(Skins.Well)
        : Choice(BtnChooseJiangLingWuQi, piece, Row(Icon(piece.tupian, 104), Label(piece.mingcheng).Grow()).Gap(8))
            .Height(Tiles.Size).ChosenWhen(() => Worn == piece);

    void BtnChooseJiangLingWuQi(TWuQiModel piece) => (Worn, idle.Chosen) = (piece, null);
}
