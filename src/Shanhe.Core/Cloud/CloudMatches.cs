using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Cloud;

/// <summary>What the server's replies about ranked and friendly matches change on this device.</summary>
public sealed class CloudMatches(YunDataController yun)
{
    /// <summary>The experience that each general earns by a ranked victory.</summary>
    public const int VictoryExperience = 15;

    /// <summary>A place as the player reads it.</summary>
    public static string PlaceText(int paiming) => paiming is 0 or > 1000 ? "1000+" : $"{paiming}";

    public void RememberStanding(HRecordModel own) => yun.UpdateRecord(record => (record.paiming, record.jifen) = (own.paiming, own.jifen));

    /// <summary>Stores a ranked battle and spends an action. False, with nothing changed, when a side is unusable.</summary>
    public bool StartRanked(HRecordModel own, HRecordModel opponent, HJLModelList sides)
    {
        if (!Store(CloudBattleKind.PaiWei, own, opponent, sides))
            return false;
        yun.JianShaoXingDong();
        return true;
    }

    /// <summary>Stores a friendly battle, which is free. False, with nothing changed, when a side is unusable.</summary>
    public bool StartFriendly(HJLModelList sides) =>
        sides is { leftuser: { } own, rightuser: { } opponent } && Store(CloudBattleKind.YouYi, own, opponent, sides);

    /// <summary>Gives the generals of a won ranked match their experience, and answers them as they now are with their gains.</summary>
    public List<(TJiangLingModel General, int Gain)> PayRankedVictory(TYBattleInfoModel battleinfo) =>
        yun.AwardExperience(battleinfo.leftjianglinglist.Select(general => general.id), VictoryExperience);

    public bool IsDailyRewardDue(DateTime netTime) => yun.GetYunRecord().daypaiweijiangli != StoredTime.FormatDate(netTime);

    /// <summary>Pays the day's reward for the stored place, and answers the coins; 0 when it has been paid.</summary>
    public int ClaimDailyReward(DateTime netTime)
    {
        if (!IsDailyRewardDue(netTime))
            return 0;
        var coins = Math.Max(100, 2200 - 10 * yun.GetYunRecord().paiming);
        yun.ChangeQian(coins);
        yun.UpdateRecord(record => record.daypaiweijiangli = StoredTime.FormatDate(netTime));
        return coins;
    }

    bool Store(string kind, HRecordModel own, HRecordModel opponent, HJLModelList sides)
    {
        if (!LineUpCheck.IsUsable(own, sides.leftjianglinglist) || !LineUpCheck.IsUsable(opponent, sides.rightjianglinglist))
            return false;
        var left = YunDataController.GetJiangLingListByHListForBattle(sides.leftjianglinglist);
        var right = YunDataController.GetJiangLingListByHListForBattle(sides.rightjianglinglist);
        yun.SaveTYBattleInfo(new()
        {
            leixing = kind,
            leftdeviceid = own.deviceid,
            leftzhanli = own.zhandouli,
            leftjianglinglist = left.jllist,
            leftaddwuli = left.addwuli,
            leftaddfangyu = left.addfangyu,
            leftaddtili = left.addtili,
            leftname = own.username,
            leftpifu = own.pifu,
            rightdeviceid = opponent.deviceid,
            rightzhanli = opponent.zhandouli,
            rightjianglinglist = right.jllist,
            rightaddwuli = right.addwuli,
            rightaddfangyu = right.addfangyu,
            rightaddtili = right.addtili,
            rightname = opponent.username,
            rightpifu = opponent.pifu,
        });
        return true;
    }
}
