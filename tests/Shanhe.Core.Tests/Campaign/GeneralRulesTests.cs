/*
 * Pins down the rules for generals: levelling, hiring price, random stats and skills, names in the
 * melee scenario, line-up power and formations. Fixed inputs check the arithmetic at its
 * thresholds. Rules that rest on chance are drawn 600 times through Many, and the set or range of
 * results is compared with the expected one.
 */
namespace Shanhe.Core.Tests.Campaign;

public sealed class GeneralRulesTests
{
    readonly StartedCampaign game = new();

    /// <summary>
    /// A level costs 200 here, and the other 800 stay unspent because one call gives one level.
    /// Gains double at 93 wuli, 90 zhili and 400 tili: 92 becomes 93, but 93 becomes 95.
    /// </summary>
    [Theory]
    [InlineData(92, 89, 399, 93, 90, 409)]
    [InlineData(93, 90, 400, 95, 92, 420)]
    public void One_level_at_a_time_gains_more_where_he_excels(int wuli, int zhili, int tili, int newWuli, int newZhili, int newTili)
    {
        var general = game.Dll.JiangLingShengJiByJingYanNoSave(new() { level = 1, wuli = wuli, zhili = zhili, tili = tili }, 1000);
        Assert.Equal((2, 800, newWuli, newZhili, newTili), (general.level, general.jingyan, general.wuli, general.zhili, general.tili));
    }

    [Fact]
    public void The_top_level_is_an_achievement_and_the_end_of_experience()
    {
        game.EditGenerals(generals => (generals[0].level, generals[0].jingyan) = (9, 2000));
        Assert.True(game.Dll.JiangLingShengJiByJingYan(game.Dll.GetAllJiangLingList()[0], 200));
        // The general is read from the store again, now at level 10. The call returns false and
        // adds no experience, which is why 40 remains below.
        Assert.False(game.Dll.JiangLingShengJiByJingYan(game.Dll.GetAllJiangLingList()[0], 200));
        Assert.True(game.Dll.GetAllJiangLingList()[0] is { level: 10, jingyan: 40 });
        Assert.True(game.Dll.HasAchieved("9"));
    }

    /// <summary>
    /// The other stats are left unset, so wuli alone carries the sum that is priced together with
    /// the level.
    /// </summary>
    [Theory]
    [InlineData(240, 3, 750)]
    [InlineData(241, 1, 451)]
    [InlineData(181, 2, 452)]
    public void The_price_of_hiring_rounds_half_to_even(int sum, int level, int price) =>
        Assert.Equal(price, DLLController.GetJiaGeByJiangLing(new() { wuli = sum, level = level }));

    [Fact]
    public void Stats_fill_the_range_of_their_class()
    {
        var draws = new GeneralDraws(game.Chance);
        var warriors = Many(() => draws.Ordinary(83, 100, GeneralClass.Warrior, 1));
        // Equality, not a mere bound, so both ends of the range have to turn up among the draws.
        Assert.Equal((66, 79), (warriors.Min(general => general.zhili), warriors.Max(general => general.zhili)));
        Assert.Equal(30, warriors.DistinctBy(general => general.touxiang).Count());
        Assert.Equal(63, Many(() => draws.Ordinary(90, 100, GeneralClass.Sage, 1)).Min(general => general.wuli));
        Assert.All(Many(() => game.Dll.GetShenJiang(Scenarios.CityList(3))),
            general => Assert.True(general.wujiangji > 0 && general.name.Contains('.')));
    }

    /// <summary>
    /// Each string is the complete set of skills that may come up, so an extra or a missing one
    /// fails. A 0 means no skill, as for the archer at 92.
    /// </summary>
    [Theory]
    [InlineData(GeneralClass.Warrior, 95, Difficulty.Hard, "1 2 4 5 6 7 8 9")]
    [InlineData(GeneralClass.Archer, 92, Difficulty.Hard, "0")]
    [InlineData(GeneralClass.Sage, 95, Difficulty.Hard, "7 8 9 13")]
    [InlineData(GeneralClass.Sage, 98, Difficulty.Hard, "13 14 15 16 17 18")]
    [InlineData(GeneralClass.Sage, 98, Difficulty.Hell, "7 8 9 13 14 15 16 17 18")]
    public void Recruits_on_the_hard_difficulties_draw_their_skills_sparingly(string leixing, int stat, string nandu, string skills)
    {
        var drawn = Many(() => new GeneralDraws(game.Chance).GetWuJiangJiByLeiXingAndValueForShaoSiDa(leixing, stat, stat, nandu));
        Assert.Equal(skills, string.Join(' ', drawn.Distinct().Order()));
    }

    [Fact]
    public void The_melee_repeats_no_name_and_no_skill_until_its_names_run_out()
    {
        game.Start(27, difficulty: Difficulty.Hell);
        // Room for 99 in each city keeps full cities from stopping recruitment before the names
        // run out.
        game.EditCities(cities => cities.ForEach(city => city.maxjiangling = 99));
        for (var month = 0; month < 30; month++)
            game.Dll.YueDuNeiZhengForAI();

        var generals = game.Dll.GetAllJiangLingList();
        // Comparing against the distinct names proves two things at once: no name was used twice
        // and none was left over.
        Assert.Equal(NameConfig.LuanDouName.Distinct().Order(), generals.Select(general => general.name).Order());
        Assert.Equal(16, generals.Single(general => general.name == MeleeNames.Second).wujiangji);
        // The general named Second has the fixed skill 16 and is left out, as the rule of unique
        // skills is checked for the others.
        var skilled = generals.Where(general => general.wujiangji > 0 && general.name != MeleeNames.Second);
        Assert.Distinct(skilled.Select(general => general.wujiangji));
        Assert.Empty(game.Dll.GetYueDuMuFuJiangLing().jllist);
    }

    /// <summary>
    /// Morale raises attack from 4 to 6 and defence from 2 to 3, half as much again, while stamina
    /// stays at 31. Both calculations must give the same power, or the preview would mislead the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(false, 1395, 4, 2)]
    [InlineData(true, 1427, 6, 3)]
    public void The_preview_and_the_battle_agree_on_a_line_up_without_equipment(bool morale, int power, int attack, int defence)
    {
        List<TJiangLingModel> pair =
        [
            new() { id = "a", zhenxingzhiwu = Post.Commander, tongshuai = 80, wuli = 70, zhili = 60, fangyu = 10, tili = 300, bingli = 5 },
            new() { id = "b", zhenxingzhiwu = Post.Adviser, tongshuai = 40, wuli = 30, zhili = 90, fangyu = 5, tili = 250, bingli = 4 },
        ];
        game.Dll.SaveJiangLing(pair);
        Assert.Equal(power, game.Dll.GetZhanDouLiByJiangLingDragListAndDaoJu(pair, morale));
        Assert.Equal(
            new LineUpPower(power, attack, defence, Stamina: 31),
            DLLController.GetZhanDouLiByJiaChengJiangLingList(DLLController.GetZhenXingJiaChengJiangLingList(pair, morale), morale));
    }

    [Fact]
    public void A_computer_troop_fields_its_seven_strongest_under_two_different_officers()
    {
        // Both stats equal the id, so general 8 is the best choice for either post. He takes the
        // command, the adviser has to be 7, and general 1 is left out.
        game.Dll.SaveJiangLing([.. Enumerable.Range(1, 8).Select(n => new TJiangLingModel { id = $"{n}", tongshuai = n, zhili = n })]);
        game.Dll.AddBuDui(new() { guid = "troop", jianglingidlist = game.Dll.GetAllJiangLingList().ConvertAll(general => general.id) });
        var lineUp = game.Dll.GetRightZhenXingJiangLingListByBuDuiId("troop");
        Assert.Equal("8ZhuJiang 7CanMou 6 5 4 3 2", string.Join(' ', lineUp.Select(general => general.id + general.zhenxingzhiwu)));
    }

    [Fact]
    public void Every_formation_gives_each_general_a_cell_of_his_own()
    {
        foreach (var size in Enumerable.Range(1, 9))
        {
            var placings = Many(() => Formations.Player.Place(Enumerable.Range(0, size).Select(_ => new TJiangLingModel()), game.Chance));
            // Cells are compared as numbers, so two spellings of one cell would count as a clash.
            Assert.All(placings, placed => Assert.Equal(size, placed.DistinctBy(general => int.Parse(general.zhenxingweizhi)).Count()));
        }
    }

    /// <summary>
    /// The list is filled at once, so several assertions can look at the same draws instead of
    /// drawing again.
    /// </summary>
    static List<T> Many<T>(Func<T> draw) => [.. Enumerable.Range(0, 600).Select(_ => draw())];
}
