/*
 * Pins the casts of the epic scenarios, so that an edit to a table that shifts a count, a bound or
 * an allegiance is noticed. A map number becomes a city list through Scenarios.CityList, and that
 * list selects both the starting roster and the separate divine pool. Head counts and playable
 * ranges cover the two together, while the bounds by class look at the starting roster alone. The
 * remaining tests compare scenarios with one another or look for particular generals, and the last
 * one covers a scenario that is not epic.
 */
namespace Shanhe.Core.Tests.Catalog;

public class SanGuoConfigTests
{
    /// <summary>
    /// On map 8, for example, 93 warriors, 44 sages and 10 archers start, 39 of that roster have a
    /// skill, and 13 divine generals stand apart from them.
    /// </summary>
    [Theory]
    [InlineData(8, 93, 44, 10, 39, 13)]
    [InlineData(9, 95, 35, 16, 49, 11)]
    [InlineData(12, 92, 42, 9, 40, 12)]
    [InlineData(13, 90, 41, 9, 38, 12)]
    [InlineData(16, 45, 15, 8, 44, 10)]
    [InlineData(17, 81, 24, 16, 40, 11)]
    [InlineData(19, 36, 9, 8, 24, 7)]
    [InlineData(20, 46, 23, 17, 38, 12)]
    [InlineData(21, 49, 14, 18, 30, 10)]
    [InlineData(22, 52, 16, 16, 34, 13)]
    [InlineData(23, 63, 27, 5, 25, 23)]
    [InlineData(25, 78, 26, 10, 37, 3)]
    [InlineData(26, 61, 20, 3, 28, 6)]
    [InlineData(29, 47, 15, 9, 17, 4)]
    public void An_epic_scenario_has_its_full_cast(int map, int warriors, int sages, int archers, int skilled, int divine)
    {
        var roster = Roster(map);
        var pool = SanGuoConfig.DivinePool(Scenarios.CityList(map));
        // The indexer below throws for a missing key, so a roster without one of the three classes
        // fails even before the numbers are compared.
        var classes = roster.CountBy(general => general.leixing).ToDictionary();

        Assert.Equal((warriors, sages, archers), (classes[GeneralClass.Warrior], classes[GeneralClass.Sage], classes[GeneralClass.Archer]));
        Assert.Equal(skilled, roster.Count(general => general.wujiangji != 0));
        Assert.Equal(divine, pool.Count);
        // A wujiangji of 0 means no skill, which a starting general may have but a divine one may
        // not.
        Assert.All(pool, general => Assert.NotEqual(0, general.wujiangji));
        Assert.All(roster.Concat(pool), AssertPlayable);
    }

    [Fact]
    public void Every_faction_has_generals_and_all_but_ten_start_in_a_city_of_their_own()
    {
        // Filled in map order and then roster order; the final comparison is of sequences, so
        // reordering either table changes the result.
        List<string> abroad = [];
        foreach (var map in GameConfig.MapList.Where(map => Scenarios.IsEpic(map.citylist)))
        {
            var roster = SanGuoConfig.StartingRoster(map.citylist);
            // Maps a city to its owner's colour. ToDictionary throws if a scenario repeats a city
            // id, and the lookup below throws if a general stands in a city that the scenario
            // lacks.
            var owners = GameConfig.GetCityListByName(map.citylist).ToDictionary(city => city.id, city => city.yanse);

            // What remains after taking away grey and the generals' colours would be a faction
            // that owns a city but has no general.
            Assert.Empty(owners.Values.Except([GameConfig.grey, .. roster.Select(general => general.yanse)]));
            abroad.AddRange(roster.Where(general => general.yanse != owners[general.suozaicity]).Select(general => general.name));
        }

        Assert.Equal(["景监", "韩当", "符道昭", "孟获", "兀突骨", "祝融", "孟优", "董察那", "忙牙长", "阿会喃"], abroad);
    }

    /// <summary>
    /// Assert.Single fails for a missing name as well as for a repeated one.
    /// </summary>
    [Theory]
    [InlineData(9, "甄宓 貂蝉 大乔 小乔")]
    [InlineData(12, "魏延 黄忠")]
    [InlineData(13, "赵云 刘禅")]
    [InlineData(16, "羽柴秀吉 织田信长")]
    [InlineData(29, "邓艾")]
    public void Those_whom_stories_and_achievements_name_appear_once(int map, string names) =>
        Assert.All(names.Split(' '), name => Assert.Single(Roster(map), general => general.name == name));

    [Fact]
    public void The_generals_of_Later_Liang_are_unchanged_in_Later_Tang()
    {
        // Each general of map 26 must have an equal in map 25, with one exception, 李克用. Generals
        // who are in map 25 only are not looked at.
        var earlier = Roster(25).Select(Person).ToList();

        Assert.Equal("李克用", Assert.Single(Roster(26), general => !earlier.Contains(Person(general))).name);

        // Boxed value tuples compare by content, which lets Contains find equal rows. Colour and
        // city are left out, so a general may change sides or move between the two scenarios.
        static object Person(TJiangLingModel row) =>
            (row.name, row.leixing, row.touxiang, row.tongshuai, row.tili, row.wujiangji, row.wuli, row.zhili, row.bingzhong);
    }

    /// <summary>Each class of a roster spans exactly the range that its scenario's table of bounds prints, at both ends.</summary>
    [Theory]
    [InlineData(8, "战士", 26, 98, 235, 494, 23, 98, 15, 91)]
    [InlineData(8, "智者", 28, 93, 188, 450, 20, 90, 50, 99)]
    [InlineData(8, "弓箭", 26, 88, 233, 471, 34, 94, 34, 90)]
    [InlineData(9, "战士", 37, 98, 235, 495, 36, 108, 31, 91)]
    [InlineData(9, "智者", 28, 97, 211, 380, 34, 84, 50, 98)]
    [InlineData(9, "弓箭", 26, 88, 233, 471, 23, 94, 34, 85)]
    [InlineData(12, "战士", 26, 98, 235, 494, 23, 98, 15, 91)]
    [InlineData(12, "智者", 28, 97, 188, 450, 20, 90, 50, 99)]
    [InlineData(12, "弓箭", 26, 88, 233, 471, 34, 94, 34, 90)]
    [InlineData(13, "战士", 26, 98, 235, 494, 23, 99, 15, 91)]
    [InlineData(13, "智者", 28, 97, 188, 428, 20, 84, 50, 99)]
    [InlineData(13, "弓箭", 26, 88, 233, 471, 34, 94, 34, 90)]
    [InlineData(16, "战士", 55, 99, 266, 495, 53, 99, 34, 95)]
    [InlineData(16, "智者", 40, 95, 150, 445, 33, 90, 66, 99)]
    [InlineData(16, "弓箭", 60, 84, 282, 389, 39, 76, 50, 92)]
    [InlineData(17, "战士", 56, 98, 293, 495, 42, 108, 33, 91)]
    [InlineData(17, "智者", 51, 95, 216, 450, 35, 90, 78, 96)]
    [InlineData(17, "弓箭", 26, 88, 233, 423, 34, 92, 50, 82)]
    [InlineData(19, "战士", 75, 100, 320, 650, 60, 110, 55, 87)]
    [InlineData(19, "智者", 45, 99, 220, 400, 35, 85, 80, 99)]
    [InlineData(19, "弓箭", 76, 81, 360, 390, 75, 82, 66, 80)]
    [InlineData(20, "战士", 60, 95, 315, 455, 55, 95, 55, 95)]
    [InlineData(20, "智者", 55, 95, 290, 450, 40, 88, 75, 99)]
    [InlineData(20, "弓箭", 65, 88, 290, 420, 60, 90, 65, 88)]
    [InlineData(21, "战士", 58, 99, 290, 475, 60, 93, 65, 95)]
    [InlineData(21, "智者", 65, 90, 285, 430, 40, 85, 80, 97)]
    [InlineData(21, "弓箭", 75, 93, 350, 400, 65, 90, 68, 91)]
    [InlineData(22, "战士", 55, 95, 310, 475, 55, 95, 55, 95)]
    [InlineData(22, "智者", 65, 90, 285, 430, 45, 85, 80, 97)]
    [InlineData(22, "弓箭", 65, 93, 290, 405, 60, 90, 70, 91)]
    [InlineData(23, "战士", 26, 93, 235, 482, 23, 97, 15, 93)]
    [InlineData(23, "智者", 35, 93, 188, 428, 20, 86, 65, 99)]
    [InlineData(23, "弓箭", 26, 90, 233, 428, 34, 93, 50, 90)]
    [InlineData(25, "战士", 45, 97, 340, 490, 45, 97, 65, 94)]
    [InlineData(25, "智者", 58, 94, 300, 440, 40, 85, 82, 96)]
    [InlineData(25, "弓箭", 40, 90, 280, 465, 40, 94, 70, 94)]
    [InlineData(26, "战士", 45, 97, 340, 480, 45, 96, 65, 94)]
    [InlineData(26, "智者", 58, 94, 320, 440, 40, 85, 82, 96)]
    [InlineData(26, "弓箭", 78, 87, 410, 465, 80, 94, 74, 82)]
    [InlineData(29, "战士", 44, 92, 310, 450, 65, 95, 15, 93)]
    [InlineData(29, "智者", 36, 95, 216, 398, 32, 86, 79, 95)]
    [InlineData(29, "弓箭", 38, 91, 350, 430, 49, 93, 71, 90)]
    public void Each_class_reaches_both_ends_of_its_printed_bounds(
        int map, string leixing, int leastLeadership, int mostLeadership, int leastHp, int mostHp,
        int leastStrength, int mostStrength, int leastWits, int mostWits)
    {
        // Divine generals are not included, so their higher or lower values cannot stretch a
        // range.
        var rows = Roster(map).Where(general => general.leixing == leixing).ToList();

        // Comparing the least and greatest values, and not mere membership of a range, means
        // someone must stand at each end: on map 19 one warrior leads with 75 and another with
        // 100. The selectors must keep the order of the expected pairs.
        Assert.Equal(
            [(leastLeadership, mostLeadership), (leastHp, mostHp), (leastStrength, mostStrength), (leastWits, mostWits)],
            new Func<TJiangLingModel, int>[] { it => it.tongshuai, it => it.tili, it => it.wuli, it => it.zhili }
                .Select(stat => (rows.Min(stat), rows.Max(stat))));
    }

    /// <summary>
    /// Names are expected in roster order. The bounds above put the warriors' least wits on map 26
    /// at 65, under the 82 of the sages and 74 of the archers.
    /// </summary>
    [Fact]
    public void Two_generals_share_the_lowest_wits_of_Later_Tang() =>
        Assert.Equal(["李存信", "徐知训"], Roster(26).Where(general => general.zhili == Roster(26).Min(row => row.zhili)).Select(row => row.name));

    [Theory]
    [InlineData("文鸯")]
    [InlineData("丁奉")]
    public void The_last_Shu_scenario_gives_two_generals_values_of_their_own(string name)
    {
        var own = Assert.Single(Roster(29), general => general.name == name);
        // Gathers the general's namesakes from the rosters and divine pools of the other epic
        // scenarios.
        var elsewhere = GameConfig.MapList.Where(map => Scenarios.IsEpic(map.citylist) && map.citylist != Scenarios.CityList(29))
            .SelectMany(map => SanGuoConfig.StartingRoster(map.citylist).Concat(SanGuoConfig.DivinePool(map.citylist)))
            .Where(general => general.name == name)
            .ToList();

        // Assert.All passes on an empty list, so without this line a misspelt name could prove
        // nothing.
        Assert.NotEmpty(elsewhere);
        // Stricter than unequal rows: each of the seven fields must differ from that field in each
        // namesake.
        Assert.All(elsewhere, other => Assert.All(
            new Func<TJiangLingModel, object>[]
            {
                it => it.touxiang, it => it.tongshuai, it => it.tili, it => it.wujiangji, it => it.wuli, it => it.zhili, it => it.bingzhong,
            },
            field => Assert.NotEqual(field(own), field(other))));
    }

    [Fact]
    public void Any_other_scenario_draws_a_blank_divine_general()
    {
        // Map 1 has no divine pool to draw from, so the call still returns a general, but one with
        // an empty name, an empty class and starting values, not null.
        var general = new StartedCampaign().Dll.GetShenJiangByShiShi(Scenarios.CityList(1));

        Assert.Equal(("", "", 0, 0, 0, 1, 5, 99, GeneralState.Normal), (
            general.name, general.leixing, general.wuli, general.tili, general.wujiangji, general.level, general.bingli,
            general.zhongcheng, general.zhuangtai));
        Assert.Equal([0], general.allbingzhong);
        Assert.Equal(32, general.id.Length);
    }

    static IReadOnlyList<TJiangLingModel> Roster(int map) => SanGuoConfig.StartingRoster(Scenarios.CityList(map));

    static void AssertPlayable(TJiangLingModel general)
    {
        Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", general.name);
        // Accepts jl1 to jl45: one digit, then 10 to 39, then 40 to 45. Neither jl0 nor jl46
        // passes.
        Assert.Matches("^jl([1-9]|[1-3][0-9]|4[0-5])$", general.touxiang);
        Assert.InRange(general.tongshuai, 26, 100);
        Assert.InRange(general.tili, 150, 650);
        Assert.InRange(general.wuli, 20, 110);
        // The printed bounds of the rosters stop at 99; the limit of 120 also has to hold the
        // divine pool.
        Assert.InRange(general.zhili, 15, 120);
        Assert.InRange(general.wujiangji, 0, 18);
        Assert.InRange(general.bingzhong, 1, 6);
    }
}
