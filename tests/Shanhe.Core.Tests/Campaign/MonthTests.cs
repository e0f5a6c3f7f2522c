/*
 * Checks what a month brings: income, captives, the move of a lost capital, recruiting and
 * development by the computer, the staff office's offers and the work of a single general. The
 * tests change the stored campaign through StartedCampaign and DLLController, call one monthly
 * step and compare its report with what was stored. Chance.Then fixes the draws, which are used up
 * in order, so the numbers in a test belong to the calls that follow it.
 */
namespace Shanhe.Core.Tests.Campaign;

public sealed class MonthTests
{
    readonly StartedCampaign game = new();

    DLLController Dll => game.Dll;

    /// <summary>
    /// The odd commerce of 999 shows the rounding: a fifth more is 1198.8 and a tenth more is
    /// 1098.9, and both lose their fraction, giving 1198 and 1098.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 999, 5, 0, 1198, 8)]
    [InlineData(Difficulty.Medium, 999, 0, 0, 1098, 0)]
    [InlineData(Difficulty.Hard, 1000, 30, 3, 1150, 40)]
    [InlineData(Difficulty.Hell, 0, 10, 0, 0, 14)]
    public void Income_follows_difficulty_and_technology(string nandu, int commerce, int farming, int technology, int money, int food)
    {
        game.Start(difficulty: nandu);
        Dll.SaveAllCityList([new() { yanse = GameConfig.green, shangye = commerce, nongye = farming }]);
        Dll.SaveKeJi(new() { shangye = technology, baoshi = 2 });
        // Taken before YueDuShouYi, which adds the income to the record as well as reporting it.
        var before = game.Record;
        Assert.Equal($"钱币收益：{money}<br>粮食收益：{food}<br>宝石收益：12", Dll.YueDuShouYi());
        // The gems come to 112 because the campaign starts with 100 and the month brings 12.
        Assert.Equal((before.money + money, before.food + food, 112), (game.Record.money, game.Record.food, game.Record.baoshi));
    }

    [Fact]
    public void A_captive_wavers_or_escapes_and_is_gone_if_he_has_no_home()
    {
        Dll.SaveJiangLing([Captive("甲", GameConfig.hei), Captive("乙", GameConfig.red), Captive("丙", GameConfig.red)]);
        // One draw for each captive. 甲 escapes on 89, but his faction holds no city, so he is
        // gone; 乙 draws 90, stays a captive and drops from 20 to 15 in loyalty; 丙 escapes on 89 to
        // a city of his own side. The report names the two who got away.
        game.Chance.Then(89, 90, 89);
        Assert.Equal("甲-丙-", Dll.ZhongChengJiangDiByYueDu());
        Assert.True(Dll.GetAllJiangLingList()
            is [{ zhuangtai: GeneralState.Captive, zhongcheng: 15 }, { zhuangtai: GeneralState.Normal, suozaicity: > 0 }]);

        static TJiangLingModel Captive(string name, string yanse) =>
            new() { id = name, name = name, yanse = yanse, wuli = 90, zhongcheng = 20, zhuangtai = GeneralState.Captive };
    }

    [Fact]
    public void A_lost_capital_moves_and_halves_the_stores()
    {
        // The player holds all the cities, so there is somewhere for the capital to go.
        game.EditCities(cities => cities.ForEach(city => city.yanse = GameConfig.green));
        Dll.EditRecord(record => (record.money, record.food, record.baoshi) = (5, 7, 101));
        var lost = Dll.GetMyDuCheng()!;
        var name = Dll.ShouDuShiXian(lost);
        Assert.NotEqual(lost.mingcheng, name);
        Assert.Equal(name, Dll.GetAllCityList().Single(city => city.isducheng == 1).mingcheng);
        // Halves go to the nearest even number: 2.5 becomes 2, 3.5 becomes 4 and 50.5 becomes 50.
        // Plain integer division would give 3 for the food.
        Assert.Equal((2, 4, 50), (game.Record.money, game.Record.food, game.Record.baoshi));
    }

    [Theory]
    [InlineData(Difficulty.Hard, 15, 55, 60, 1)]
    [InlineData(Difficulty.Hard, 21, 50, 60, 1)]
    [InlineData(Difficulty.Hard, 27, 35, 83, 1)]
    [InlineData(Difficulty.Hard, 29, 35, 93, 4)]
    [InlineData(Difficulty.Hell, 27, 20, 90, 3)]
    [InlineData(Difficulty.Hell, 28, 10, 93, 4)]
    [InlineData(Difficulty.Hell, 29, 10, 95, 7)]
    public void Recruiting_hardens_as_the_player_nears_thirty_cities(string nandu, int held, int threshold, int minStat, int count)
    {
        // Nine free places are more than the largest intake in the rows, which is seven, so lack
        // of room does not affect the count.
        var policy = new RecruitingPolicy(nandu, held, AllCities: 30);
        Assert.Equal((threshold, (minStat, count)), (policy.Threshold, policy.Intake(freePlaces: 9)));
    }

    [Fact]
    public void Years_of_computer_turns_reach_every_cap_and_touch_nothing_else()
    {
        game.Start(difficulty: Difficulty.Hell);
        // A red general without a city must be passed over: he stays at level 1 with 5 soldiers
        // like the player's own generals, while the others reach level 10 and 15 soldiers.
        game.EditGenerals(generals => generals.First(general => general.yanse == GameConfig.red).suozaicity = 0);
        var before = Dll.GetAllCityList();
        for (var month = 0; month < 300; month++)
            Dll.YueDuNeiZhengForAI();

        var generals = Dll.GetAllJiangLingList();
        Assert.All(generals, general => Assert.Equal(
            general.yanse == GameConfig.green || general.suozaicity == 0 ? (1, 5) : (10, 15), (general.level, general.bingli)));
        // Zip pairs the cities by position, so this relies on the list keeping its order through
        // all the months.
        foreach (var (old, city) in before.Zip(Dll.GetAllCityList()))
        {
            if (city.yanse is GameConfig.green or GameConfig.grey)
                Assert.Equal(old.shangye, city.shangye);
            else
                Assert.Equal((999, 999, city.maxjiangling), (city.shangye, city.nongye, generals.InCity(city.id).Count));
        }
    }

    [Fact]
    public void The_staff_offices_offers_last_a_month()
    {
        var offered = Dll.GetYueDuMuFuJiangLing().jllist[0].id;
        Assert.Equal(offered, Dll.GetYueDuMuFuJiangLing().jllist[0].id);
        // Asking twice within a month gives the same first general; only the new month brings
        // another.
        Dll.RecordToNextYue();
        Assert.NotEqual(offered, Dll.GetYueDuMuFuJiangLing().jllist[0].id);
    }

    [Fact]
    public void Development_stops_at_the_cap_and_then_the_general_searches()
    {
        // Commerce is two short of the cap and farming is already there, so commerce is the only
        // thing left to develop.
        game.EditCities(cities => cities.ForEach(city => (city.shangye, city.nongye) = (997, 999)));
        var (general, cities) = (Dll.GetSelfAllJiangLingList()[0], Dll.GetMyAllCityList());
        var city = DLLController.GetSuoZaiCityByJiangLing(general, cities)!;
        // Each call uses two of these draws. The first rolls a gain of 5, which the report shows
        // although 997 + 5 stops at 999. The second finds nothing left to develop and turns to a
        // search, where 149 is just below the 150 that finds money in the test after this one.
        game.Chance.Then(80, 5, 80, 149);
        Assert.Equal($"{general.name}: 开发{city.mingcheng},商业+5 => 999",
            Dll.KaiShiNeiZhengByJiangLing(general, cities, AffairsMode.Develop, game.Record));
        Assert.Equal(999, Dll.GetCityByCityId(city.id)!.shangye);
        Assert.EndsWith("什么都没有探索到。", Dll.KaiShiNeiZhengByJiangLing(general, cities, AffairsMode.Develop, game.Record));
    }

    /// <summary>
    /// The find decides the kind of thing and the detail its amount or which one it is, so 150 with
    /// 19 gives 19 coins. The bounds are exact: 979 still gives gems and 980 a general, except in
    /// scenario 27, where 980 gives gems too.
    /// </summary>
    [Theory]
    [InlineData(4, 150, 19, "探索到钱币19")]
    [InlineData(4, 475, 10, "探索到粮食10")]
    [InlineData(4, 780, 9, "探索到道具(经验书)")]
    [InlineData(4, 870, 53, "探索到武器(银枪)")]
    [InlineData(4, 979, 3, "探索到宝石3")]
    [InlineData(4, 980, 80, "寻访到将领(")]
    [InlineData(27, 980, 1, "探索到宝石1")]
    public void What_a_search_finds_is_reported_and_kept(int scenario, int find, int detail, string report)
    {
        game.Start(scenario);
        var before = game.Store.Fingerprint();
        game.Chance.Then(0, find, detail);
        Assert.Contains(report, Dll.KaiShiNeiZhengByJiangLing(Dll.GetSelfAllJiangLingList()[0], [], AffairsMode.Search, game.Record));
        // A report alone is not enough; the store must have changed as well.
        Assert.NotEqual(before, game.Store.Fingerprint());
    }
}
