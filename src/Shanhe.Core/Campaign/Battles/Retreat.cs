/*
 * Settles a battle that is not fought, directly in the stored campaign. CheTui branches on the
 * battle's kind: the player's troop is turned round, or his city passes to the attacker once its
 * garrison has left. Question only words the confirmation and changes nothing.
 */
namespace Shanhe.Core.Campaign.Battles;

/// <summary>Declines the pending battle: a troop turns back, a city is given up.</summary>
public sealed class Retreat(DLLController stored, TBattleInfoModel info)
{
    const string RetreatAchievement = "2";

    public string Question => info.battleleixing == BattleKind.ShouCheng && stored.City(info.leftcityid) is { isducheng: 1 } capital
        ? $"{capital.mingcheng}是我方都城，失陷后将损失大量资源!<br>是否确定撤退?"
        : "是否确定撤退?";

    /// <summary>Settles the retreat, or returns why not.</summary>
    public Notice? CheTui()
    {
        switch (info.battleleixing)
        {
            case BattleKind.GongCheng:
                LiftSiege(stored.Troop(info.leftbuduiid));
                break;
            case BattleKind.ShouCheng:
                var city = stored.City(info.leftcityid);
                // Checked before anything is stored, so a refusal leaves the campaign as it was
                // and records no achievement.
                if (stored.GetCityListByYanSe(city.yanse).Count == 1)
                    return new Notice("这是您的最后一座城池，无法撤退!", GameConfig.FontHuiHuang);
                Abandon(city);
                break;
            case BattleKind.ZaoYu:
                stored.SendHome(stored.Troop(info.leftbuduiid));
                break;
        }
        stored.SaveWanChengChengJiuByCode(RetreatAchievement);
        return null;
    }

    void LiftSiege(TBuDuiModel troop)
    {
        (troop.fromcityid, troop.tocityid) = (troop.tocityid, troop.fromcityid);
        // The ends are already swapped: a troop that marched from 3 to 7 now starts at 7, index 0
        // of the road to 3.
        troop.positionList = stored.Road(troop.fromcityid, troop.tocityid);
        (troop.currentPosIndex, troop.currentposition, troop.isshibai) = (0, troop.positionList[0], true);
        stored.SaveBuDui(troop);
    }

    void Abandon(CityModel city)
    {
        // Must come first: the garrison is found by city id alone, so attackers already moved in
        // would be sent off too, and city.yanse must still name the old owner.
        stored.Evacuate(stored.GetJiangLingListByCityId(city.id), city.yanse, city, isBeaten: false);
        var attacker = stored.Troop(info.rightbuduiid);
        stored.DeleteBuDui(attacker);
        stored.Change(stored.GeneralsOf(attacker), general => general.suozaicity = city.id);
        stored.HandOver(city, info.rightyanse);
        if (city.isducheng == 1)
            stored.ShouDuShiXian(city);
    }
}
