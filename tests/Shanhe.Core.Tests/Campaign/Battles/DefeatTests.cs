/*
 * Checks what a lost battle costs the player. PendingBattle.Lose queues the chance draws and
 * builds a Defeat, which already tells who was recruited, captured or escaped. The store is
 * examined only after WanChengZhanDou, which carries the result into generals, troops and cities.
 */
using static Shanhe.Core.Tests.Campaign.Battles.PendingBattle;

namespace Shanhe.Core.Tests.Campaign.Battles;

public sealed class DefeatTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    public void ARoutCostsAGeneralUnlessATenthOfAFullArmyComesAway(int beyondATenth, int turncoats)
    {
        var battle = new PendingBattle(BattleKind.ZaoYu);
        // Two generals fight, so a tenth of their full army is a fifth of one general's limit. The
        // level is chosen to make that a whole number: a limit of 20 would mean 40 soldiers and a
        // threshold of 4.
        var level = Enumerable.Range(1, 10).First(level => GameConfig.GetJiangLingBingLiShangXianByLevel(level) % 5 == 0);
        battle.Campaign.EditGenerals(generals => generals.ForEach(general => general.level = level));
        var soldiers = new string('甲', GameConfig.GetJiangLingBingLiShangXianByLevel(level) / 5 + beyondATenth);

        var defeat = battle.Lose(Army(withdrawn: "*甲*乙" + soldiers), Army("*子"));

        // Exactly a tenth is enough for both to escape. With one soldier fewer, the general who is
        // recruited is counted among the captured too.
        Assert.Equal((turncoats, turncoats, 2 - turncoats), (defeat.Recruited.Count, defeat.Captured.Count, defeat.Escaped.Count));
    }

    [Theory]
    [InlineData(BattleKind.GongCheng)]
    [InlineData(BattleKind.ShouCheng)]
    [InlineData(BattleKind.ZaoYu)]
    public void TheBeheadedDieTheRecruitedChangeSidesAndTheRestFlee(string kind)
    {
        var battle = new PendingBattle(kind);
        battle.Lose(Army(), Army("*子子子", "丑"), 109, 109, 40, 80).WanChengZhanDou();

        var dead = battle["甲"];
        Assert.Equal((GeneralState.Dead, battle.Campaign.Record.youxishijian, 0), (dead.zhuangtai, dead.siwangshijian, dead.suozaicity));
        // The order is 甲乙丙子丑寅. 子 keeps the two soldiers written after his starred self, 丑 the one
        // who withdrew, and 丙 and 寅 did not fight.
        Assert.Equal([0, 0, 10, 2, 1, 10], battle.Dll.GetAllJiangLingList().Select(general => general.bingli));
        var troop = battle.TroopOf(Own);
        // A turncoat goes where the victors are: the city they held, the city they took, or no
        // city when they met on the road.
        var city = kind switch { BattleKind.GongCheng => battle.Hostile.id, BattleKind.ShouCheng => battle.Home.id, _ => 0 };
        Assert.Equal(("丙", true, 0), (string.Concat(troop.jianglingidlist), troop.isshibai, battle["丙"].suozaicity));
        Assert.Equal((Foe, city, city), (battle["乙"].yanse, battle["乙"].suozaicity, battle["寅"].suozaicity));
        Assert.Equal(kind == BattleKind.ZaoYu, battle.Dll.GetAllBuDuiList().Exists(other => other.jianglingidlist.Contains("乙")));
        // Losing the capital moves it to the second city that PendingBattle gives the player.
        Assert.Equal(kind != BattleKind.ShouCheng, battle.Dll.GetMyDuCheng()!.id == battle.Home.id);
        Assert.Contains(battle.Chronicle, line => line.EndsWith("！甲等1名将领被斩首! 乙等1名将领,投降敌军! "));
    }

    [Fact]
    public void WithTheLastCityTheGeneralsWhoWouldFleeAreGone()
    {
        var battle = new PendingBattle(BattleKind.ShouCheng);
        // With the other cities grey, the fall of Home leaves no place to flee to.
        battle.LeaveOnly(Own, battle.Home);
        battle.Lose(Army(withdrawn: "*甲*乙甲甲甲甲甲"), Army("*子")).WanChengZhanDou();

        Assert.Empty(battle.Dll.GetSelfAllJiangLingList());
        Assert.Empty(battle.Dll.GetAllBuDuiList());
    }
}
