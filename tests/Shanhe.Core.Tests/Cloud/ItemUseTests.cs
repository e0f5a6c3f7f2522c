/*
 * Spends items and coins of a stored profile and checks what is left afterwards. The tests stock
 * the profile through Yun, script the rolls through Chance, act through CloudItemUse or
 * CloudMarket, and then read the profile back from Yun. Chance has to be scripted before the call
 * that rolls.
 */
using Shanhe.Core.Cloud;

namespace Shanhe.Core.Tests.Cloud;

public class ItemUseTests : CloudFixture
{
    [Theory]
    [InlineData(CloudItem.MediumDrawCard, 20)]
    [InlineData(CloudItem.LargeDrawCard, 10)]
    public void A_luckless_run_ends_in_a_general_with_a_skill_and_then_starts_again(int kind, int guarantee)
    {
        var items = new CloudItemUse(Yun);
        // One card more than the guarantee, so that a draw is left to show the count starting
        // over.
        Yun.AddDaoJu(kind, guarantee + 1);
        for (var draw = 1; draw <= guarantee + 1; draw++)
        {
            // No divine general, and a cap too low for any skill.
            if (draw != guarantee)
                Chance.Then(0, 70);
            items.Use(Stack(kind), null);
        }

        // Index counts from 0, so 1 is added to get the draw number. With a guarantee of 20, only
        // draw 20 may have a skill, and draw 21 must be without one again.
        var skilled = Yun.GetAllJiangLing().Index().Where(it => it.Item.wujiangji > 0).Select(it => it.Index + 1);
        Assert.Equal([guarantee], skilled);
    }

    [Fact]
    public void Tokens_are_handed_to_those_who_lack_them_for_as_long_as_they_last()
    {
        const int Kind = 3;
        Yun.SaveAllDaoJu([new TDaoJuModel { leixing = Kind, shuliang = 2 }]);
        // With two tokens for four generals, a and c get one each, b is passed over because he
        // already leads this kind, and d comes too late.
        foreach (var (id, leads) in new[] { ("a", 1), ("b", Kind), ("c", 1), ("d", 1) })
            Enlist(id, general => general.allbingzhong = [leads]);

        Assert.Equal("总计自动分配兵符2枚！", new CloudItemUse(Yun).HandOut(Stack(Kind)).Text);
        Assert.Equal(["13", "3", "13", "1"], Yun.GetAllJiangLing().Select(general => string.Concat(general.allbingzhong)));
        Assert.Equal(0, Held(Kind));
    }

    [Fact]
    public void A_book_raises_a_novice_and_is_not_wasted_on_a_master()
    {
        var items = new CloudItemUse(Yun);
        Yun.SaveAllDaoJu([new TDaoJuModel { leixing = CloudItem.ExperienceBook, shuliang = 2 }]);

        Assert.True(items.Use(Stack(CloudItem.ExperienceBook), Enlist("novice")).Used);
        Assert.False(items.Use(Stack(CloudItem.ExperienceBook), Enlist("master", general => general.level = 10)).Used);
        Assert.Equal((2, 1), (Yun.GetJiangLingByJiangLingId("novice")!.level, Held(CloudItem.ExperienceBook)));
    }

    /// <summary>
    /// A roll of 44 still succeeds and 45 fails, with the 30 coins gone either way. With 29 coins
    /// nothing is charged and the sword stays at level 1.
    /// </summary>
    [Theory]
    [InlineData(30, 44, 0, 2)]
    [InlineData(30, 45, 0, null)]
    [InlineData(29, 45, 29, 1)]
    public void Forging_is_paid_in_advance_and_a_failure_destroys_the_weapon(int coins, int roll, int coinsLeft, int? level)
    {
        var sword = new TWuQiModel { id = "sword", addwuli = 3 };
        // Clears the sword of the starter kit, since SingleOrDefault below throws on two weapons
        // and has to give null for a destroyed one.
        Yun.SaveAllWuQi([]);
        Yun.AddWuQi(sword);
        Yun.UpdateRecord(record => record.qian = coins);
        Chance.Then(roll);

        new CloudMarket(Yun).Forge(sword, price: 30);

        Assert.Equal((coinsLeft, level), (Profile.qian, Yun.GetAllWuQi().SingleOrDefault()?.level));
    }

    TDaoJuModel Stack(int kind) => Yun.GetAllDaoJu().Single(item => item.leixing == kind);
}
