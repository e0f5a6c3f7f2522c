namespace Shanhe.Core.Campaign;

/// <summary>A general with what he wears, as lists and detail panes show him.</summary>
public sealed record EquippedGeneral(TJiangLingModel Own, TWuQiModel? Attack = null, TWuQiModel? Armour = null)
{
    /// <summary>Strength, with equipment.</summary>
    public int Wuli => Own.wuli + Bonus(piece => piece.addwuli);

    /// <summary>Intelligence, with equipment.</summary>
    public int Zhili => Own.zhili + Bonus(piece => piece.addzhili);

    /// <summary>Defence, with equipment.</summary>
    public int Fangyu => Own.fangyu + Bonus(piece => piece.addfangyu);

    /// <summary>Each general with the pieces of the armoury that name him.</summary>
    public static List<EquippedGeneral> All(IEnumerable<TJiangLingModel> generals, List<TWuQiModel> armoury) =>
        [.. generals.Select(general => Of(general, armoury))];

    public static EquippedGeneral Of(TJiangLingModel general, List<TWuQiModel> armoury) =>
        new(general, armoury.WornIn(EquipmentSlot.Gong, general), armoury.WornIn(EquipmentSlot.Fang, general));

    int Bonus(Func<TWuQiModel, int> of) => (Attack is null ? 0 : of(Attack)) + (Armour is null ? 0 : of(Armour));
}
