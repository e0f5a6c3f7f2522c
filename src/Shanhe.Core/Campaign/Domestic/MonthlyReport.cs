/*
 * Settles a month at most once by stamping the record with the campaign's date, then changes
 * generals and resources through the controller, and only afterwards reads the counts and names
 * that fill the report.
 */
namespace Shanhe.Core.Campaign.Domestic;

/// <summary>What settling the player's month brought, in the words of the report.</summary>
public sealed record MonthlyReport(string Date, string Progress, string Income, string Dead, string Escapes)
{
    const int MonthsToRevive = 3;
    const string Nothing = "暂无";

    /// <summary>Buries the long dead, lets captives waver and pays the income. Null when this month is settled already.</summary>
    public static MonthlyReport? Settle(DLLController stored)
    {
        var record = stored.GetCurrentRecord();
        if (record.yuedushiyishijian == record.youxishijian)
            return null;
        // Saved before the income is paid, because YueDuShouYi updates its own copy of the record;
        // saving this copy later would overwrite the new resources.
        record.yuedushiyishijian = record.youxishijian;
        stored.SaveCurrentRecord(record);

        // Runs before the dead are listed below, so the report names only those still kept.
        stored.SaveJiangLing(stored.GetAllJiangLingList().FindAll(general => !IsLongDead(general, record.youxishijian)));
        var escaped = stored.ZhongChengJiangDiByYueDu().Split('-', StringSplitOptions.RemoveEmptyEntries);
        var income = stored.YueDuShouYi();

        var (year, month) = CommMethond.GetNianYue(record.youxishijian);
        var (cities, generals) = (stored.GetMyAllCityList().Count, stored.GetSelfAllJiangLingList().Count);
        // The float cast avoids integer division: 1 city of 8 gives 12.5, shown as 13.
        var percent = MathF.Round((float)cities / stored.GetAllCityList().Count * 100, MidpointRounding.AwayFromZero);
        return new MonthlyReport(
            $"{year}年 {month}月",
            $"我方势力概况： 城池{cities}座，将领{generals}名，完成大业进度{percent}%。",
            income,
            Listed(stored.GetDeadJiangLingList().Select(general => $"{general.name} ")),
            Listed(escaped.Select(name => $"俘虏{name}冲破看守，逃跑了!<br>")));
    }

    /// <summary>
    /// A difference of 3 keeps a dead general and 4 removes him; one without a death date goes at
    /// once.
    /// </summary>
    static bool IsLongDead(TJiangLingModel general, string today) =>
        general.zhuangtai == GeneralState.Dead
        && (general.siwangshijian == "" || CommMethond.YueFenCha(general.siwangshijian, today) > MonthsToRevive);

    static string Listed(IEnumerable<string> entries) => string.Concat(entries) is { Length: > 0 } text ? text : Nothing;
}
