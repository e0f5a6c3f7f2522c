using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Core.Cloud;

/// <summary>What the cloud realm's coins buy: items, and attempts at the forge.</summary>
public sealed class CloudMarket(YunDataController yun)
{
    /// <summary>What any item or weapon sells for.</summary>
    public const int SalePrice = 10;

    const int CardsToCombine = 6;

    /// <summary>The coins that a forging may cost, and the roll of 1 to 99 below which it then succeeds.</summary>
    public static readonly IReadOnlyList<(int Price, int Success)> ForgingOdds =
        [(30, 45), (60, 55), (100, 65), (150, 75), (200, 85), (300, 90)];

    public static bool CanCombine(TDaoJuModel item) => item.leixing is CloudItem.SmallDrawCard or CloudItem.MediumDrawCard;

    /// <summary>Buys one item, or returns why not.</summary>
    public Notice? Buy(int kind)
    {
        var refusal = yun.ChangeQian(-YunCommMethod.GetDaoJuJiageByLeiXing(kind));
        if (refusal == "")
            yun.AddDaoJu(kind);
        return Notice.RefusalOf(refusal);
    }

    /// <summary>Sells one of a stack that is not empty.</summary>
    public void Sell(TDaoJuModel item)
    {
        yun.JianShaoDaoJu(item);
        yun.ChangeQian(SalePrice);
    }

    public void Sell(TWuQiModel weapon)
    {
        yun.DeleteWuQi(weapon);
        yun.ChangeQian(SalePrice);
    }

    /// <summary>Makes one draw card of the next size out of six, or returns why not.</summary>
    public Notice? Combine(TDaoJuModel cards)
    {
        if (!CanCombine(cards))
            return Notice.Refusal("该道具不支持合成！");
        if (cards.shuliang < CardsToCombine)
            return Notice.Refusal("需要6个道具才能合成更高道具！");
        yun.HeChengDaoJu(cards, cards.leixing + 1, CardsToCombine);
        return null;
    }

    /// <summary>Pays for an attempt that improves the weapon or destroys it, and says which, or why none was made.</summary>
    public Notice Forge(TWuQiModel weapon, int price)
    {
        if (weapon.level >= YunConfig.MaxWeaponLevel)
            return Armoury.FullyForged;
        if (yun.ChangeQian(-price) is not "" and var refusal)
            return Notice.Plain(refusal).Alerting();
        return yun.DuanZaoWuQi(weapon, ForgingOdds.First(odds => odds.Price == price).Success) is null ? Armoury.Shattered : Armoury.Forged;
    }
}
