namespace Shanhe.Core.Campaign.Commands;

/// <summary>One of the orders that a sort button steps through. All are descending and stable.</summary>
public sealed record GeneralOrder(string Label, Func<IEnumerable<TJiangLingModel>, IEnumerable<TJiangLingModel>> Apply)
{
    public static readonly GeneralOrder ByState = By("状态", general => general.zhuangtai == GeneralState.Dead ? 1 : 0);

    public static readonly IReadOnlyList<GeneralOrder> All =
    [
        By("技能", general => general.wujiangji),
        new("姓名", generals => generals.OrderByDescending(general => general.name, PinyinOrder.Instance)),
        ByState,
        By("等级", general => general.level),
        By("统帅", general => general.tongshuai),
        By("武力", general => general.wuli),
        By("智力", general => general.zhili),
        By("体力", general => general.tili),
    ];

    /// <summary>For lists that hold only the living.</summary>
    public static readonly IReadOnlyList<GeneralOrder> WithoutState = [.. All.Where(order => order != ByState)];

    static GeneralOrder By(string label, Func<TJiangLingModel, int> key) => new(label, generals => generals.OrderByDescending(key));
}
