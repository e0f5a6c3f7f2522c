namespace Shanhe.Core.Models;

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

    public static EquippedGeneral Of(TJiangLingModel general, List<TWuQiModel> armoury)
    {
        var worn = armoury.FindAll(piece => piece.jianglingid != "" && piece.jianglingid == general.id);
        return new(general, worn.Find(piece => piece.leixing != EquipmentKind.Shield), worn.Find(piece => piece.leixing == EquipmentKind.Shield));
    }

    int Bonus(Func<TWuQiModel, int> of) => (Attack is null ? 0 : of(Attack)) + (Armour is null ? 0 : of(Armour));
}
