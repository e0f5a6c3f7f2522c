/*
 * Lets the player win over or behead captured generals, with all lasting state held by the shared
 * DLLController. Persuade and PersuadeAll roll with Yields and station those who give in through
 * Enlist. Both helpers change only the objects passed to them, so the stored list has to be
 * updated afterwards. Behead removes the captive and, in two particular scenarios, also moves on
 * the story text of the current record.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign.Domestic;

/// <summary>The player's captives: each can be talked to once a month, or beheaded.</summary>
public sealed class Prison(DLLController stored)
{
    const int LoyaltyOfTurncoat = 90;

    /// <summary>The tally of beheadings on the one scenario that keeps it; null elsewhere.</summary>
    public string? Tally => stored.GetCurrentRecord() is var record && KeepsTally(record) ? record.juqing : null;

    public List<TJiangLingModel> Captives() => stored.GetFuLuJiangLingList();

    /// <summary>
    /// The mark is the game time of his last refusal, so he can be tried again once the record's
    /// time differs from it.
    /// </summary>
    public bool CanPersuade(TJiangLingModel captive) => captive.quanxiangshijian != stored.GetCurrentRecord().youxishijian;

    public Notice Persuade(TJiangLingModel captive)
    {
        if (!Yields(captive))
        {
            // A refusal is stored too, because Yields has just marked him as tried.
            stored.UpDataJiangLinList([captive]);
            return Notice.Bad(stored.Chance.Pick(GameConfig.QuanXiangHuaList));
        }
        var city = stored.HomeCity();
        Enlist(captive, city);
        stored.UpDataJiangLinList([captive]);
        return Notice.Good($"{captive.name}加入我方阵营，驻防{city.mingcheng}!");
    }

    /// <summary>Talks to every captive who has not been tried this month.</summary>
    public Notice PersuadeAll()
    {
        var (captives, city) = (Captives(), stored.HomeCity());
        var turned = captives.FindAll(captive => CanPersuade(captive) && Yields(captive));
        turned.ForEach(captive => Enlist(captive, city));
        stored.UpDataJiangLinList(captives);
        return turned.Count == 0
            ? Notice.Bad("俘虏们铮铮铁骨，竟然没有一个人愿意投降!")
            : Notice.Good($"以下将领加入我方阵营：<Br>{string.Concat(turned.Select(general => general.name + " "))}<br>驻防{city.mingcheng}!");
    }

    public void Behead(TJiangLingModel captive)
    {
        stored.DeleteJiangLing(captive);
        var record = stored.GetCurrentRecord();
        // Text that is no number, null included, counts as 0: the first such beheading gives "1",
        // and "4" becomes "5".
        if (KeepsTally(record) && captive.yanse == GameConfig.qingse)
            record.juqing = $"{(int.TryParse(record.juqing, out var tally) ? tally : 0) + 1}";
        else if (record is { citylistname: "CLCityList17", selfyanse: GameConfig.red, nandu: Difficulty.Hard } && captive.name == "华雄")
            record.juqing = StoryState.Over;
        stored.SaveCurrentRecord(record);
    }

    static bool KeepsTally(TRecordModel record) =>
        record is { citylistname: "CLCityList10", selfyanse: GameConfig.red, nandu: Difficulty.Hard or Difficulty.Hell };

    static void Enlist(TJiangLingModel captive, CityModel city) =>
        (captive.yanse, captive.zhongcheng, captive.suozaicity, captive.zhuangtai) =
            (city.yanse, LoyaltyOfTurncoat, city.id, GeneralState.Normal);

    /// <summary>Rolls against his loyalty. One who holds out is marked as tried this month.</summary>
    bool Yields(TJiangLingModel captive)
    {
        // The roll runs from 0 to 99, so loyalty 90 gives way on 90 to 99, one time in ten, and
        // loyalty 100 never does.
        if (stored.Chance.Next(0, 100) >= captive.zhongcheng)
            return true;
        captive.quanxiangshijian = stored.GetCurrentRecord().youxishijian;
        return false;
    }
}
