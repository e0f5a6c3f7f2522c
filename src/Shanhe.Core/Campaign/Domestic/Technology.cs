/*
 * Describes each technology as a row of data, so that one Upgrade serves them all. A row's Level
 * delegate points at its own field in the stored levels, while LeiXing selects its prices and
 * bonuses. Upgrade checks the cap, takes the payment, raises the level and saves, and returns null
 * on success or the reason for refusal.
 */
namespace Shanhe.Core.Campaign.Domestic;

/// <summary>One of the seven lines of technology.</summary>
/// <param name="LeiXing">The name by which prices and bonuses are looked up.</param>
/// <param name="Field">The name of its level in <see cref="TKeJiModel"/>.</param>
public sealed record Technology(
    string LeiXing, string Field, string Caption, int Cap, bool CostsFood, bool IsPercent, Technology.LevelIn Level)
{
    /// <summary>
    /// Returns a reference rather than a value, so that Upgrade can raise the level inside the
    /// model without knowing which field it is.
    /// </summary>
    public delegate ref int LevelIn(TKeJiModel levels);

    public static readonly IReadOnlyList<Technology> All =
    [
        new(TechnologyTrack.GongJi, "gongji", "攻击", 10, CostsFood: false, IsPercent: false, levels => ref levels.gongji),
        new(TechnologyTrack.FangYu, "fangyu", "防御", 5, CostsFood: true, IsPercent: false, levels => ref levels.fangyu),
        new(TechnologyTrack.ShangYe, "shangye", "商业收益", 10, CostsFood: false, IsPercent: true, levels => ref levels.shangye),
        new(TechnologyTrack.NongYe, "nongye", "农业收益", 10, CostsFood: true, IsPercent: true, levels => ref levels.nongye),
        new(TechnologyTrack.BaoShi, "baoshi", "宝石收益", 5, CostsFood: true, IsPercent: false, levels => ref levels.baoshi),
        new(TechnologyTrack.GongJian, "gongjianbing", "弓箭兵火箭几率", 3, CostsFood: true, IsPercent: true, levels => ref levels.gongjianbing),
        new(TechnologyTrack.MoFa, "mofabing", "魔法兵眩晕几率", 3, CostsFood: true, IsPercent: true, levels => ref levels.mofabing),
    ];

    /// <summary>The price of the level after this one.</summary>
    public string PriceText(int level) => CostsFood ? $"(钱: {PriceAbove(level)}  粮: {PriceAbove(level)})" : $"(钱: {PriceAbove(level)})";

    /// <summary>
    /// Looks up the bonus of the given level itself, whereas prices are looked up for the level
    /// above it.
    /// </summary>
    public string BonusText(int level) => $"+{DLLController.GetJiBieJiaChengByLevelAndLeiXing(LeiXing, level)}{(IsPercent ? "%" : "")}";

    /// <summary>Buys the next level, or says why not.</summary>
    public Notice? Upgrade(DLLController stored)
    {
        var levels = stored.GetCurrentKeJi();
        ref var level = ref Level(levels);
        if (level >= Cap)
            return Notice.Plain("已经达到最高级别");
        var price = PriceAbove(level);
        // Money and food are charged the same amount in one call; a line that costs no food passes
        // 0 for it.
        if (stored.QianAndLiangShiChange(-price, CostsFood ? -price : 0) is not "" and var refusal)
            return LeiXing == TechnologyTrack.GongJi ? Notice.Bad(refusal) : Notice.Plain(refusal);

        // This writes through the reference into levels, which is why saving levels stores the new
        // value.
        level++;
        stored.SaveKeJi(levels);
        // Holds only for the purchase that reaches the cap, such as 2 to 3 on a cap of 3, since
        // later calls return at the check above.
        if (level == Cap)
            stored.SaveWanChengChengJiuByCode("10");
        return null;
    }

    int PriceAbove(int level) => DLLController.GetShengJiQianLiangByLevelAndLeiXing(LeiXing, level + 1);
}
