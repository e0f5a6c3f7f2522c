/*
 * Covers what happens between the meeting of two armies and the fight: BattlePlan places generals
 * and confirms the battle, while Retreat gives it up. PendingBattle stores the battle first, and
 * both classes work from that stored state. The tests then read the store again, since the results
 * lie in the battle info, the cities, the troops and the record.
 */
using Shanhe.Core.Campaign.Battles;
using Shanhe.Core.Tests.Support;
using static Shanhe.Core.Tests.Campaign.Battles.PendingBattle;

namespace Shanhe.Core.Tests.Campaign.Battles;

public sealed class BeforeBattleTests
{
    [Fact]
    public void ALoneGeneralDeployedInOneClickIsCommanderOnlyAndGoesIntoBattleWithHisBonuses()
    {
        var battle = new PendingBattle(BattleKind.GongCheng);
        // Leaves 甲 as the only general who can be placed, so one-click deployment has a single
        // possible result.
        battle.Dll.DeleteJiangLingList([battle["乙"], battle["丙"]]);
        battle.Dll.AddDaoJu(ItemKind.MoraleWater);
        // Counted after the potion is added, so the last assertion sees exactly one used up.
        var potions = battle.Dll.GetDaoJuByLeiXing(ItemKind.MoraleWater)!.shuliang;
        var plan = new BattlePlan(battle.Dll);
        Assert.Equal("请拖动顶部将领到阵型上!", plan.QueRenKaiZhan().TextOf());

        plan.YiJianBuZhen();
        var card = Assert.Single(plan.Board.jlItemInZhenXinglist);
        Assert.Equal((Post.Commander, true, false, 1200), (card.zhenxingzhiwu, card.Marks(Post.Commander), card.Marks(Post.Adviser), plan.Power));
        plan.TogglePotion();
        Assert.Equal("", plan.QueRenKaiZhan().TextOf());

        var info = battle.Dll.GetTBattleInfoModel();
        // The bonus goes into the battle's copy only: 甲 fights with 56 while his stored value
        // stays 50.
        Assert.Equal(
            (Post.Commander, 56, 50),
            (info.leftjianglinglist.Single().zhenxingzhiwu, info.leftjianglinglist[0].wuli, battle["甲"].wuli));
        Assert.Equal((plan.Power, 6, 3), (info.leftzhandouli, info.leftaddgongji, info.leftaddfangyu));
        Assert.Equal((3, "Auto"), (info.rightjianglinglist.Count, info.jinengshifang));
        Assert.Equal(potions - 1, battle.Dll.GetDaoJuByLeiXing(ItemKind.MoraleWater)!.shuliang);
    }

    [Fact]
    public void AnAbandonedCapitalPassesToTheAttackerButTheLastCityCannotBeGivenUp()
    {
        var battle = new PendingBattle(BattleKind.ShouCheng);
        // Taken before LeaveOnly greys the other cities, and saved back below to make the retreat
        // possible.
        var cities = battle.Dll.GetAllCityList();
        battle.Dll.EditRecord(record => (record.money, record.food, record.baoshi) = (1001, 1003, 7));
        battle.LeaveOnly(Own, battle.Home);
        Assert.Equal("这是您的最后一座城池，无法撤退!", Decline(battle));
        Assert.False(battle.Dll.HasAchieved("2"));

        battle.Dll.SaveAllCityList(cities);
        Assert.Null(Decline(battle));

        var record = battle.Campaign.Record;
        // The odd amounts are halved and a half goes to the even number: 1001 gives 500, 1003
        // gives 502 and 7 gives 4.
        Assert.Equal((500, 502, 4, true), (record.money, record.food, record.baoshi, battle.Dll.HasAchieved("2")));
        Assert.Equal(Foe, battle.Dll.GetCityByCityId(battle.Home.id)!.yanse);
        // 寅, who only marched along, enters the city as well, and 甲 has city 0 because he is now
        // with a troop.
        Assert.Equal((battle.Home.id, 0), (battle["寅"].suozaicity, battle["甲"].suozaicity));
        var troop = Assert.Single(battle.Dll.GetAllBuDuiList());
        Assert.Equal(("甲乙丙", false), (string.Concat(troop.jianglingidlist), troop.isshibai));
    }

    [Theory]
    [InlineData(BattleKind.GongCheng, 0)]
    [InlineData(BattleKind.ZaoYu, 0)]
    [InlineData(BattleKind.ZaoYu, 500)]
    public void ARetreatingTroopFleesHomeFromTheWallsOrFromWhereItStands(string kind, float offRoad)
    {
        var battle = new PendingBattle(kind);
        var before = battle.TroopOf(Own);
        // The one-argument vector shifts both coordinates, so 500 puts the troop well off its road
        // while 0 leaves it halfway along the first leg.
        before.currentposition += new Vector2(offRoad);
        battle.Dll.SaveBuDui(before);

        Decline(battle);

        var (troop, isSiege) = (battle.TroopOf(Own), kind == BattleKind.GongCheng);
        Assert.Equal((battle.Home.id, before.positionList[0], true), (troop.tocityid, troop.positionList[^1], troop.isshibai));
        // A besieger starts his flight at the end of his old road, which is at the walls, and any
        // other troop starts where it stands.
        Assert.Equal(isSiege ? before.positionList[^1] : before.currentposition, troop.currentposition);
        // On the road the index points at road[1], the far end of the leg the troop stands on.
        // Otherwise the troop's own position is the point in the path.
        Assert.Equal(isSiege || offRoad > 0 ? troop.currentposition : before.positionList[1], troop.positionList[troop.currentPosIndex]);
    }

    /// <summary>
    /// Null means that the retreat went through, and a text is the reason for refusing it.
    /// </summary>
    static string? Decline(PendingBattle battle) => new Retreat(battle.Dll, battle.Dll.GetTBattleInfoModel()).CheTui()?.Text;
}
