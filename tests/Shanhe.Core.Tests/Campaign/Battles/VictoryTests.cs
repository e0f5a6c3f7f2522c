/*
 * Checks what a won battle brings: losses, experience, captives, conquered cities and the turns of
 * the story. PendingBattle.Win queues the draws and builds a Victory, which can be read at once
 * for what the player is shown. Captives are dealt with next, one decision at a time, and
 * WanChengZhanDou comes last because it stores the result.
 */
using static Shanhe.Core.Tests.Campaign.Battles.PendingBattle;

namespace Shanhe.Core.Tests.Campaign.Battles;

public sealed class VictoryTests
{
    [Theory]
    [InlineData(53, 100, 52)]
    [InlineData(21, 20, 104)]
    [InlineData(5, 0, 0)]
    public void TheLossRatioIsTruncatedInSinglePrecision(int own, int foe, int ratio)
    {
        // Nobody survives, so the losses equal the soldiers set here. 53 / 100 is slightly under
        // 0.53 as a float, and times 100 it is cut to 52. Likewise 21 / 20 gives 104. With no
        // enemy losses the ratio is 0 instead of a division by zero.
        var battle = new PendingBattle(BattleKind.ZaoYu);
        battle.Campaign.EditGenerals(generals =>
            generals.ForEach(general => general.bingli = general.id switch { "甲" => own, "子" => foe, _ => 0 }));
        Assert.Equal(ratio, battle.Win(Army(), Army()).LossRatio);
    }

    [Fact]
    public void AWonSiegeMovesTheWholeTroopInAndTheWholeGarrisonOut()
    {
        var battle = new PendingBattle(BattleKind.GongCheng);
        var victory = battle.Win(Army("*甲甲甲甲", "乙"), Army(withdrawn: "*子子子"), 87, 60, 79);
        // Of 20 soldiers three stand and one withdrew, so 16 are lost. The enemy keeps two of 20
        // and loses 18, and 16 / 18 is cut to 88. 丙 and 寅 do not count, as they did not fight.
        Assert.Equal((16, 18, 88, 0), (victory.Player.Losses, victory.Enemy.Losses, victory.LossRatio, victory.Captured.Count));
        // The experience is not stored until WanChengZhanDou.
        Assert.Equal(0, battle["甲"].jingyan);

        victory.WanChengZhanDou();

        Assert.Equal([3, 1, 10, 2, 0, 10], battle.Dll.GetAllJiangLingList().Select(general => general.bingli));
        // The last two draws, 60 and 79, come back as the fighters' experience. 丙 moves in with
        // them but gains none.
        Assert.Equal([60, 79, 0], battle.Dll.GetJiangLingListByCityId(battle.Hostile.id).Select(general => general.jingyan));
        var fleeing = Assert.Single(battle.Dll.GetAllBuDuiList());
        Assert.Equal(("子丑寅", true), (string.Concat(fleeing.jianglingidlist), fleeing.isshibai));
        Assert.Equal(Own, battle.Dll.GetCityByCityId(battle.Hostile.id)!.yanse);
        Assert.Contains($"甲等将领攻打{battle.FoeName}势力的{battle.Hostile.mingcheng},获得胜利！", battle.Chronicle);
    }

    [Fact]
    public void AGeneralAtTheTopLevelIsShownToGainNothing()
    {
        var battle = new PendingBattle(BattleKind.ZaoYu);
        battle.Campaign.EditGenerals(generals => generals.Find(general => general.id == "甲")!.level = GameConfig.MaxJiangLingLevel);

        var victory = battle.Win(Army("*甲*乙"), Army());

        var (top, other) = (victory.Experience[0], victory.Experience[1]);
        Assert.Equal(("甲", 0, 0), (top.General.id, top.Gain, top.General.jingyan));
        // 乙 began at 0, so the general shown here already includes his gain, though nothing has
        // been completed yet.
        Assert.Equal(("乙", other.General.jingyan), (other.General.id, other.Gain));
        Assert.True(other.Gain > 0);
    }

    [Fact]
    public void TakingTheLastCityEndsAllButThePrisoners()
    {
        var battle = new PendingBattle(BattleKind.GongCheng);
        battle.LeaveOnly(Foe, battle.Hostile);
        var victory = battle.Win(Army(new string('甲', 10), new string('乙', 10)), Army());
        // The captives come up in turn: 子 is imprisoned and 丑 released. Only the prisoner outlasts
        // his realm, since a released general has no city left to return to.
        victory.Captives.Imprison();
        victory.Captives.Release();
        victory.WanChengZhanDou();

        var left = Assert.Single(battle.Dll.GetJiangLingListByYanSe(Foe));
        Assert.Equal(("子", GeneralState.Captive, 0, 0), (left.id, left.zhuangtai, left.suozaicity, left.bingli));
        Assert.Contains(battle.Chronicle, line => line.EndsWith($"俘虏子等1名敌将! {battle.FoeName}势力灭亡! "));
        Assert.True(battle.Dll.HasAchieved("3") && battle.Dll.HasAchieved("4"));
    }

    [Theory]
    [InlineData(BattleKind.ShouCheng)]
    [InlineData(BattleKind.ZaoYu)]
    public void ABeatenTroopGoesHomeWithoutItsTurncoats(string kind)
    {
        var battle = new PendingBattle(kind);
        var victory = battle.Win(Army("*甲"), Army(), 100, 109, 60, 60, 36, 35, 0);
        Assert.True(victory.Captives.Persuade());
        // Both parts must be false: the second attempt fails, and after it no further persuasion
        // is offered. 丑 can still be released.
        Assert.False(victory.Captives.Persuade() || victory.Captives.CanPersuade);
        victory.Captives.Release();
        victory.WanChengZhanDou();

        var troop = battle.TroopOf(Foe);
        // The released 丑 is back in his troop beside 寅, and only 子 is missing from it.
        Assert.Equal(("丑寅", battle.Hostile.id, true), (string.Concat(troop.jianglingidlist), troop.tocityid, troop.isshibai));
        Assert.Equal((Own, battle.Home.id, 30, 0), (battle["子"].yanse, battle["子"].suozaicity, battle["丑"].zhongcheng, battle["丑"].bingli));
    }

    [Theory]
    [InlineData(4, Difficulty.Easy, "", "1")]
    [InlineData(4, Difficulty.Easy, "6", "7")]
    [InlineData(4, Difficulty.Easy, "OVER", "OVER")]
    [InlineData(13, Difficulty.Hell, "", "")]
    [InlineData(29, Difficulty.Medium, "1", "1")]
    public void ReleasingMengHuoIsCountedOnlyWhereNoStoryIsKept(int scenario, string difficulty, string before, string after)
    {
        var battle = new PendingBattle(BattleKind.ShouCheng, scenario, difficulty);
        battle.Dll.EditRecord(record => record.juqing = before);
        // Only the name changes and the id stays 子, so the release must be recognised by name.
        battle.Campaign.EditGenerals(generals => generals.Find(general => general.id == "子")!.name = "孟获");
        var victory = battle.Win(Army("*甲"), Army(), 109, 0);
        victory.Captives.Release();
        victory.WanChengZhanDou();

        // The count is kept as text in juqing, so "6" becomes "7", while a word such as "OVER" is
        // left as it is.
        Assert.Equal(after, battle.Campaign.Record.juqing);
    }

    [Theory]
    [InlineData(Own, "HANZHONG")]
    [InlineData(Foe, "LOST")]
    public void TakingHanZhongDecidesTheStory(string ownerOfJingZhou, string state)
    {
        var battle = new PendingBattle(BattleKind.GongCheng, 13, Difficulty.Hell, hostileCity: 7);
        // Done after the constructor, which recolours cities itself and could otherwise overwrite
        // one of these four. Their owner alone decides between the two endings.
        battle.Campaign.EditCities(cities =>
            cities.FindAll(city => city.id is >= 41 and <= 44).ForEach(city => city.yanse = ownerOfJingZhou));
        battle.Win(Army("*甲"), Army(withdrawn: "*子*丑")).WanChengZhanDou();

        Assert.Equal(state, battle.Campaign.Record.juqing);
    }
}
