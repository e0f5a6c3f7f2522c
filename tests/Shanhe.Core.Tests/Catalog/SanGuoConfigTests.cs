namespace Shanhe.Core.Tests.Catalog;

public class SanGuoConfigTests
{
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
        var classes = roster.CountBy(general => general.leixing).ToDictionary();

        Assert.Equal((warriors, sages, archers), (classes[GeneralClass.Warrior], classes[GeneralClass.Sage], classes[GeneralClass.Archer]));
        Assert.Equal(skilled, roster.Count(general => general.wujiangji != 0));
        Assert.Equal(divine, pool.Count);
        Assert.All(pool, general => Assert.NotEqual(0, general.wujiangji));
        Assert.All(roster.Concat(pool), AssertPlayable);
    }

    [Fact]
    public void Every_faction_has_generals_and_all_but_ten_start_in_a_city_of_their_own()
    {
        List<string> abroad = [];
        foreach (var map in GameConfig.MapList.Where(map => Scenarios.IsEpic(map.citylist)))
        {
            var roster = SanGuoConfig.StartingRoster(map.citylist);
            var owners = GameConfig.GetCityListByName(map.citylist).ToDictionary(city => city.id, city => city.yanse);

            Assert.Empty(owners.Values.Except([GameConfig.grey, .. roster.Select(general => general.yanse)]));
            abroad.AddRange(roster.Where(general => general.yanse != owners[general.suozaicity]).Select(general => general.name));
        }

        Assert.Equal(["景监", "韩当", "符道昭", "孟获", "兀突骨", "祝融", "孟优", "董察那", "忙牙长", "阿会喃"], abroad);
    }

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
        var earlier = Roster(25).Select(Person).ToList();

        Assert.Equal("李克用", Assert.Single(Roster(26), general => !earlier.Contains(Person(general))).name);

        static object Person(TJiangLingModel row) =>
            (row.name, row.leixing, row.touxiang, row.tongshuai, row.tili, row.wujiangji, row.wuli, row.zhili, row.bingzhong);
    }

    static IReadOnlyList<TJiangLingModel> Roster(int map) => SanGuoConfig.StartingRoster(Scenarios.CityList(map));

    static void AssertPlayable(TJiangLingModel general)
    {
        Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", general.name);
        Assert.Matches("^jl([1-9]|[1-3][0-9]|4[0-5])$", general.touxiang);
        Assert.InRange(general.tongshuai, 26, 100);
        Assert.InRange(general.tili, 150, 650);
        Assert.InRange(general.wuli, 20, 110);
        Assert.InRange(general.zhili, 15, 120);
        Assert.InRange(general.wujiangji, 0, 18);
        Assert.InRange(general.bingzhong, 1, 6);
    }
}
