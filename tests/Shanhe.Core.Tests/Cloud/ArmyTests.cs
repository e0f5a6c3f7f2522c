/*
 * Follows generals, weapons, items and cards through the cloud controller, reading each result
 * back from the store. The fixture gives each test a fresh device with starting items and one
 * weapon, which the expected totals include. Where luck decides, the test scripts the draws in the
 * order the code takes them, so an added or reordered draw changes the outcome.
 */
using Shanhe.Core.Cloud;

namespace Shanhe.Core.Tests.Cloud;

public class ArmyTests : CloudFixture
{
    [Fact]
    public void Saving_a_general_keeps_what_never_changes_and_only_the_single_save_moves_him()
    {
        // The general is changed only after Enlist has stored him, so the stored row and this
        // object now differ in four fields.
        var copy = Enlist("a");
        (copy.name, copy.wuli, copy.battlewz, copy.intbeizhu) = ("other", 77, "3", 5);

        // The list save takes over strength but leaves name, position and intbeizhu as stored; the
        // single save below also writes the position.
        Yun.SaveJiangLinList([copy]);
        var stored = Yun.GetJiangLingByJiangLingId("a")!;
        Assert.Equal(("a", 77, "", 0), (stored.name, stored.wuli, stored.battlewz, stored.intbeizhu));

        Yun.SaveJiangLin(copy);
        Assert.Equal("3", Yun.GetJiangLingByJiangLingId("a")!.battlewz);
    }

    [Fact]
    public void Experience_gains_one_level_at_a_time()
    {
        // Of 700 experience 200 pays for the step from level 1 to 2 and 500 is kept, with one more
        // strength and ten more stamina. At level 10 the same 200 buys nothing.
        Assert.True(Yun.JiangLingShengJiByJingYan(Enlist("a"), 700));
        var stored = Yun.GetJiangLingByJiangLingId("a")!;
        Assert.Equal((2, 500, 51, 310), (stored.level, stored.jingyan, stored.wuli, stored.tili));
        Assert.False(Yun.JiangLingShengJiByJingYan(Enlist("b", general => general.level = 10), 200));
    }

    [Fact]
    public void Weapons_replace_their_own_kind_boost_their_wearer_and_leave_with_him()
    {
        var general = Enlist("a");
        // "new" shares kind 1 with "old" and takes its place, while the shield is of kind 4 and
        // stays on. Strength is thus 50 + 3, without the 9 of the replaced weapon.
        TWuQiModel[] worn =
        [
            new() { id = "old", leixing = 1, addwuli = 9 },
            new() { id = "shield", leixing = 4, addfangyu = 4 },
            new() { id = "new", leixing = 1, addwuli = 3 },
        ];
        foreach (var weapon in worn)
        {
            Yun.AddWuQi(weapon);
            Yun.ZhuangBeiOrTiHuanWuQi(weapon, general);
        }

        var boosted = Yun.GetWuQiJiaChengJiangLingByJiangLing("a");
        Assert.Equal((53, 4), (boosted.wuli, boosted.fangyu));
        Yun.DeleteJiangLing(general);
        // The replaced weapon has no wearer and survives the general. Skip(1) passes over the
        // weapon that the device began with.
        Assert.Equal(["old"], Yun.GetAllWuQi().Skip(1).Select(weapon => weapon.id));
    }

    [Fact]
    public void Forging_raises_only_the_bonuses_a_weapon_has_or_destroys_it()
    {
        var weapon = new TWuQiModel { id = "w", addwuli = 3, addfangyu = 1 };
        Yun.AddWuQi(weapon);

        // A draw of 44 is below the chance of 45 and succeeds. The two further draws serve the two
        // bonuses present; the absent intelligence bonus stays 0. A draw of 45 already destroys
        // the weapon.
        Chance.Then(44, 86, 85);
        Yun.DuanZaoWuQi(weapon, 45);
        var stored = Yun.GetAllWuQi()[^1];
        Assert.Equal((5, 0, 2, 2), (stored.addwuli, stored.addzhili, stored.addfangyu, stored.level));

        Chance.Then(45);
        Assert.Null(Yun.DuanZaoWuQi(weapon, 45));
        Assert.Single(Yun.GetAllWuQi());
    }

    [Fact]
    public void Items_gain_missing_kinds_and_never_fall_below_none()
    {
        var cards = new TDaoJuModel { leixing = CloudItem.SmallDrawCard, shuliang = 8, mingcheng = "旧名" };
        Yun.SaveAllDaoJu([cards]);

        // The result is what remains of the small cards, 8 - 6 = 2. With the total of 3 below, six
        // small cards have made one medium card.
        Assert.Equal(2, Yun.HeChengDaoJu(cards, CloudItem.MediumDrawCard, 6));
        Assert.Equal(0, Yun.JianShaoDaoJu(new() { leixing = 1 }));
        Assert.Equal((11, 3, "小抽将卡"), (Yun.GetAllDaoJu().Count, Yun.GetAllDaoJuCount(), Yun.GetAllDaoJu()[0].mingcheng));
    }

    /// <summary>
    /// The first draw picks the branch: up to 199 coins, 200 to 599 an item, from 600 a weapon. The
    /// second splits the items at 60, 90 and 95. The count held includes the starting stock, so two
    /// tallies raise kind 6 from one to three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 199, 299 }, "获得299钱币", 1, 1)]
    [InlineData(new[] { 200, 59, 2, 6, 6 }, "获得2张兵符", 6, 3)]
    [InlineData(new[] { 599, 60, 3 }, "获得3张小抽将卡", 9, 18)]
    [InlineData(new[] { 200, 89, 1 }, "获得1本经验书", 7, 2)]
    [InlineData(new[] { 200, 90, 2 }, "获得2张中抽将卡", 10, 7)]
    [InlineData(new[] { 200, 95 }, "获得1张大抽将卡", 11, 2)]
    [InlineData(new[] { 600 }, "获得装备:", 8, 7)]
    public void Exploring(int[] draws, string message, int kind, int held)
    {
        Chance.Then(draws);
        Assert.StartsWith(message, Yun.TanSuoKa());
        Assert.Equal(held, Held(kind));
    }

    [Fact]
    public void A_sage_is_drawn_intelligence_first()
    {
        // After the class and leadership, 60 goes to wits and 42 to strength. Stamina is five
        // times its draw, 35 × 5 = 175, and the last draw numbers the portrait.
        Chance.Then(36, 50, 60, 42, 35, 31);
        var sage = Yun.Generator.GetJiangLingByMinMaxAndLeiXing(40, 61);
        Assert.Equal(("智者", 50, 60, 42, 175, "jl31"), (sage.leixing, sage.tongshuai, sage.zhili, sage.wuli, sage.tili, sage.touxiang));
    }

    /// <summary>
    /// Only a class's own talent counts: a sage with strength 99 and wits 79 gets no skill. Wits
    /// open skills at 80, widen the choice at 90 and leave only the upper six at 95. Two hundred
    /// tries are there to make each possible skill turn up.
    /// </summary>
    [Theory]
    [InlineData("战士", 91, 99, new[] { 0 })]
    [InlineData("智者", 99, 79, new[] { 0 })]
    [InlineData("智者", 0, 80, new[] { 7, 8, 9 })]
    [InlineData("智者", 0, 90, new[] { 7, 8, 9, 13, 14, 15, 16, 17, 18 })]
    [InlineData("智者", 0, 95, new[] { 13, 14, 15, 16, 17, 18 })]
    [InlineData("战士", 92, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("弓箭", 92, 0, new[] { 7, 8, 9, 10, 11, 12 })]
    public void Talent_decides_the_skill(string kind, int strength, int intelligence, int[] skills) => Assert.Equal(
        skills,
        Enumerable.Range(0, 200).Select(_ => Yun.Generator.GetWuJiangJiByLeiXingAndValue(kind, strength, intelligence)).Distinct().Order());

    [Fact]
    public void Lucky_cards_enlist_divine_generals()
    {
        // Only the deciding draws are scripted, hence ranges and not exact values. The closing
        // count shows that all three calls store their general themselves.
        Chance.Then(96);
        Assert.InRange(Yun.ZhongJiangKa().tongshuai, 90, 98);
        Chance.Then(90, 70);
        Assert.InRange(Yun.DaJiangKa().tongshuai, 40, 69);
        Assert.Equal(16, Yun.GetDaShenJiangForLiBao().wujiangji);
        Assert.Equal(3, Yun.GetAllJiangLing().Count);
    }
}
