namespace Shanhe.Core.Campaign.Domestic;

/// <summary>Wearing, discarding, forging and collecting the campaign's equipment.</summary>
public sealed class Armoury(DLLController stored)
{
    public const int DiscardGems = 3;

    // The cloud realm's armoury says the same.
    public static readonly Notice Unfit = new("抱歉，该将领不适用此装备", GameConfig.Cchengse, Alerts: true);
    public static readonly Notice FullyForged = Notice.Plain("该装备已经满级，不能在升级了！");
    public static readonly Notice Shattered = Notice.Bad("很可惜，锻造失败！<br>武器在锻造中销毁！");
    public static readonly Notice Forged = Notice.Good("恭喜！锻造成功！<br>武器属性得到提升！");

    /// <summary>The gems that a forging may cost, and the highest roll of 1 to 99 on which it then succeeds.</summary>
    public static readonly IReadOnlyList<(int Gems, int Success)> ForgingOdds = [(5, 45), (10, 50), (15, 60), (20, 70), (25, 80), (35, 98)];

    /// <summary>The pieces that nobody wears, the best first.</summary>
    public List<TWuQiModel> IdlePieces() =>
        [.. stored.GetAllKongXianWuQi().OrderByDescending(piece => piece.addfangyu + piece.addwuli + piece.addzhili)];

    /// <summary>Shields fit everybody; each kind of weapon fits one class.</summary>
    public static bool Fits(TWuQiModel piece, TJiangLingModel general) => (piece.leixing, general.leixing) is
        (EquipmentKind.Weapon, GeneralClass.Warrior) or (EquipmentKind.Staff, GeneralClass.Sage) or (EquipmentKind.Bow, GeneralClass.Archer)
        or (EquipmentKind.Shield, _);

    /// <summary>Puts a piece on a general in place of the one of its kind, or says why not.</summary>
    public Notice? Equip(TWuQiModel piece, TJiangLingModel general)
    {
        if (!Fits(piece, general))
            return Unfit;
        stored.ZhuangBeiOrTiHuanWuQi(piece, general);
        return null;
    }

    public void Discard(TWuQiModel piece)
    {
        stored.DeleteWuQi(piece);
        stored.BaoShiChange(DiscardGems);
    }

    /// <summary>Spends gems on an attempt that improves the piece or destroys it, and says which, or why none was made.</summary>
    public Notice Forge(TWuQiModel piece, int gems)
    {
        if (piece.addfangyu > 24 || piece.addwuli > 39 || piece.addzhili > 39)
            return FullyForged;
        if (stored.BaoShiChange(-gems) is not "" and var refusal)
            return Notice.Plain(refusal).Alerting();
        if (stored.DuanZaoWuQi(piece, ForgingOdds.First(odds => odds.Gems == gems).Success) is null)
            return Shattered;
        stored.SaveWanChengChengJiuByCode("5");
        return Forged;
    }

    /// <summary>How many pieces of each kind the player has, worn or idle. Having every kind is an achievement.</summary>
    public List<(TWuQiModel Kind, int Count)> ReviewCollection()
    {
        var owned = stored.GetAllWuQi();
        var collection = GameConfig.GameWuQiList
            .Select(kind => (Kind: kind, Count: owned.Count(piece => piece.tupian == kind.tupian)))
            .ToList();
        if (collection.TrueForAll(entry => entry.Count > 0))
            stored.SaveWanChengChengJiuByCode("26");
        return collection;
    }
}
