namespace Shanhe.Game.Ui.Equipment;

/// <summary>A general's two slots: his weapon and his shield.</summary>
static class EquipmentSlots
{
    /// <param name="pick">What pressing a slot that holds a piece does.</param>
    public static Node Of(EquippedGeneral general, Action<TWuQiModel> pick, Func<TWuQiModel?> picked) =>
        Grid(2, Slot("兵器", general.Attack, pick, picked), Slot("盾牌", general.Armour, pick, picked));

    static Node Slot(string caption, TWuQiModel? piece, Action<TWuQiModel> pick, Func<TWuQiModel?> picked) => piece is null
        ? Stack(Caption($"未穿戴{caption}").TextCenter()).Height(Tiles.Size).On(Skins.Well)
        : Choice(pick, piece, Row(Icon(piece.tupian, 104), Label(piece.mingcheng).Grow()).Gap(8)).Height(Tiles.Size).ChosenWhen(() => picked() == piece);
}
