using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Core.Campaign.Domestic;

/// <summary>An item on sale, at its price in gems this month.</summary>
public sealed record ItemOffer(TDaoJuModel Item, int Price, bool IsSpecial);

/// <summary>Buying items, and using them on generals.</summary>
public sealed class ItemStore(DLLController stored)
{
    /// <summary>Revive water is cheaper in the seventh month, the experience book in the third.</summary>
    public List<ItemOffer> Offers()
    {
        var month = CommMethond.GetNianYue(stored.GetCurrentRecord().youxishijian).Month;
        var items = stored.GetAllDaoJuList();
        return
        [
            Offer(ItemKind.ReviveWater, month == 7 ? 35 : 50, month == 7),
            Offer(ItemKind.ExperienceBook, month == 3 ? 21 : 30, month == 3),
            Offer(ItemKind.MoraleWater, 10, false),
        ];

        ItemOffer Offer(int kind, int price, bool isSpecial) => new(items.First(item => item.leixing == kind), price, isSpecial);
    }

    /// <summary>Buys one item of a kind on offer, or returns why not.</summary>
    public Notice? Buy(int kind)
    {
        var refusal = stored.BaoShiChange(-Offers().First(offer => offer.Item.leixing == kind).Price);
        if (refusal == "")
            stored.AddDaoJu(kind);
        return Notice.RefusalOf(refusal);
    }

    /// <summary>Uses one item on a general, or says why not.</summary>
    public Notice? Use(TDaoJuModel item, TJiangLingModel general)
    {
        if (RefusalOf(item, general) is { } refusal)
            return refusal.Alerting();

        if (item.leixing == ItemKind.ExperienceBook)
        {
            stored.JiangLingShengJiByJingYan(general, GameConfig.JingYanShuJingYan);
        }
        else
        {
            if (item.leixing == ItemKind.ReviveWater)
                (general.zhuangtai, general.suozaicity, general.siwangshijian) = (GeneralState.Normal, stored.HomeCity().id, "");
            else
                general.allbingzhong.Add(TroopKindOf(item));
            stored.UpDataJiangLin(general);
        }
        stored.JianShaoDaoJu(item);
        return null;
    }

    /// <summary>Hands a troop token to each living general who lacks it, in stored order, as long as the tokens last.</summary>
    public Notice HandOut(TDaoJuModel token)
    {
        var takers = stored.GetSelfAllHuoZheJiangLingList().FindAll(general => !general.allbingzhong.Contains(TroopKindOf(token)));
        var count = Math.Min(takers.Count, token.shuliang);
        foreach (var general in takers[..count])
            Use(token, general);
        return Notice.Plain($"总计自动分配兵符{count}枚！");
    }

    public static bool IsToken(TDaoJuModel item) => item.leixing is >= ItemKind.FirstToken and <= ItemKind.LastToken;

    static int TroopKindOf(TDaoJuModel token) => DLLController.GetBingZhongIdByDaoJuId(token.leixing);

    static Notice? RefusalOf(TDaoJuModel item, TJiangLingModel general) => (item.leixing, IsDead: general.zhuangtai == GeneralState.Dead) switch
    {
        _ when item.shuliang < 1 => Notice.Bad("道具数量为0，无法使用 ！"),
        (ItemKind.ReviveWater, IsDead: var isDead) => isDead ? null : Notice.Plain($"将领{general.name}正常状态，无须复活！"),
        (_, IsDead: true) => Notice.Plain($"将领{general.name}为死亡状态，只能使用复活水！"),
        (ItemKind.ExperienceBook, _) =>
            general.level < GameConfig.MaxJiangLingLevel ? null : Notice.Bad($"将领{general.name}已经达到最大级别，无须使用经验书！"),
        (ItemKind.MoraleWater, _) => Notice.Plain("士气水在这里不能使用！<Br>请在战场设置界面使用！"),
        _ => general.allbingzhong.Contains(TroopKindOf(item)) ? Notice.Plain($"将领{general.name}已经拥有{item.mingcheng}兵符！") : null,
    };
}
