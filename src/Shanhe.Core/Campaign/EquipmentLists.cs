namespace Shanhe.Core.Campaign;

/// <summary>What is asked of any list of equipment, a campaign's or the cloud realm's.</summary>
public static class EquipmentLists
{
    /// <summary>The first piece that the general wears in an <see cref="EquipmentSlot"/>.</summary>
    public static TWuQiModel? WornIn(this List<TWuQiModel> equipment, string slot, TJiangLingModel general) =>
        equipment.Find(piece => piece.jianglingid == general.id && SlotOf(piece) == slot);

    /// <summary>A copy of the general with the bonuses of what he wears.</summary>
    public static TJiangLingModel Equipped(this TJiangLingModel general, List<TWuQiModel> equipment)
    {
        var copy = general.Copy();
        TWuQiModel?[] worn = [equipment.WornIn(EquipmentSlot.Gong, general), equipment.WornIn(EquipmentSlot.Fang, general)];
        foreach (var piece in worn.OfType<TWuQiModel>())
        {
            copy.wuli += piece.addwuli;
            copy.zhili += piece.addzhili;
            copy.fangyu += piece.addfangyu;
        }
        return copy;
    }

    /// <summary>Puts a piece on a general, and takes off the one of the same kind that he wore.</summary>
    public static void PutOn(this List<TWuQiModel> equipment, TWuQiModel piece, TJiangLingModel general)
    {
        foreach (var stored in equipment)
        {
            if (stored.id == piece.id)
                stored.jianglingid = general.id;
            else if (stored.leixing == piece.leixing && stored.jianglingid == general.id)
                stored.jianglingid = "";
        }
    }

    /// <summary>A new piece, owned by nobody yet, of a catalogue's kind.</summary>
    public static TWuQiModel NewPiece(this TWuQiModel kind, IChance chance)
    {
        var piece = kind.Copy();
        piece.id = chance.NewId();
        return piece;
    }

    static string SlotOf(TWuQiModel piece) => piece.leixing == EquipmentKind.Shield ? EquipmentSlot.Fang : EquipmentSlot.Gong;
}
