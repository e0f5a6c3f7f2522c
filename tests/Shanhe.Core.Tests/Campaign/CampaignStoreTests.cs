/*
 * Exercises the campaign's store through DLLController: payments, calendar, achievements,
 * equipment, forging, roads and the search for the nearest enemy. Most tests change something
 * through Dll and read it back, because what counts is the stored state and not the object in
 * hand. xUnit creates a new instance for each test case, so the game field is a newly built
 * campaign every time.
 */
namespace Shanhe.Core.Tests.Campaign;

public sealed class CampaignStoreTests
{
    readonly StartedCampaign game = new();

    DLLController Dll => game.Dll;

    [Fact]
    public void Spending_is_all_or_nothing()
    {
        Dll.EditRecord(record => (record.money, record.food, record.baoshi) = (50, 10, 0));
        // Both are short here and money is named first. The next call has enough money but too
        // little food, and must not take the money either.
        Assert.Equal("钱币不足", Dll.QianAndLiangShiChange(-51, -11));
        Assert.Equal("粮食不足", Dll.QianAndLiangShiChange(-50, -11));
        Assert.Equal("宝石不足", Dll.BaoShiChange(-1));
        Assert.Equal("", Dll.QianChange(-50));
        Assert.Equal((0, 10), (game.Record.money, game.Record.food));
    }

    [Theory]
    [InlineData("198-12", "199-1")]
    [InlineData("-453-1", "-453-2")]
    [InlineData("-1-12", "0-1")]
    public void The_calendar_turns(string from, string to)
    {
        Dll.EditRecord(record => record.youxishijian = from);
        Dll.RecordToNextYue();
        // A leading minus belongs to the year, so only the last dash separates the month. Years
        // before zero count upwards too, and -1 is followed by a year 0.
        Assert.Equal(to, game.Record.youxishijian);
    }

    [Fact]
    public void An_achievement_counts_once_a_campaign()
    {
        // "11" comes first to show that having it is not mistaken for having "1".
        Dll.SaveWanChengChengJiuByCode("11");
        Dll.SaveWanChengChengJiuByCode("1");
        Dll.SaveWanChengChengJiuByCode("1");
        game.Start();
        Dll.SaveWanChengChengJiuByCode("1");
        // The second save in the same campaign adds nothing, while the new campaign adds one,
        // hence 2. The entry in GameConfig stays at 0, so counting does not touch the shared list.
        Assert.Equal((2, 0), (Dll.GetChengJiuByCode("1")!.cishu, GameConfig.GameChengjiuList[0].cishu));
    }

    [Fact]
    public void Saving_a_changed_copy_leaves_the_fixed_fields_alone()
    {
        Dll.EditRecord(record => record.nandu = Difficulty.Hell);
        Assert.Equal(Difficulty.Easy, game.Record.nandu);

        var capital = Dll.GetMyDuCheng()!;
        (capital.isducheng, capital.bingli) = (0, 33);
        Dll.SaveCity(capital);
        // Finding the capital at all proves that the cleared isducheng was not stored, though the
        // soldiers were.
        Assert.Equal(33, Dll.GetMyDuCheng()!.bingli);

        var general = Dll.GetAllJiangLingList()[0];
        (general.fangyu, general.bingli, general.beizhu, general.battlewz) = (9, 2, "chetui", "3");
        // Saving by list keeps the soldiers but drops battlewz, whereas the single save below
        // stores it.
        Dll.UpDataJiangLinList([general]);
        Assert.True(Dll.GetJiangLingByJiangLingId(general.id) is { fangyu: 0, bingli: 2, beizhu: "", battlewz: "" });
        Dll.UpDataJiangLin(general);
        Assert.Equal("3", Dll.GetJiangLingByJiangLingId(general.id)!.battlewz);
    }

    [Fact]
    public void A_general_wears_one_piece_of_a_kind_and_has_its_bonuses()
    {
        var general = Dll.GetAllJiangLingList()[0];
        Dll.AddWuQi(GameConfig.GameWuQiList[0]);
        Dll.AddWuQi(GameConfig.GameWuQiList[4]);
        // The second piece takes the place of the first, which goes back among the unused ones.
        Dll.GetAllWuQi().ForEach(piece => Dll.ZhuangBeiOrTiHuanWuQi(piece, general));

        var equipped = Dll.GetWuQiJiaChengJiangLingByJiangLing(general.id);
        Assert.Equal((general.wuli + 2, 5), (equipped.wuli, equipped.fangyu));
        Assert.Equal("木盾", Dll.GetAllKongXianWuQi().Single().mingcheng);
    }

    [Fact]
    public void Forging_improves_only_the_bonuses_a_piece_has_or_breaks_it()
    {
        Dll.SaveWuQi([new TWuQiModel { id = "a", addwuli = 5, addfangyu = 3 }]);
        // 45 is within the chance of 45, so the forging succeeds. 86 then adds 2 to wuli and 85
        // adds 1 to fangyu, and the absent zhili uses no draw. 46 is over the chance, so the
        // second forging returns null and the piece is gone.
        game.Chance.Then(45, 86, 85, 46);
        Dll.DuanZaoWuQi(Dll.GetAllWuQi()[0], 45);
        Assert.True(Dll.GetAllWuQi() is [{ addwuli: 7, addzhili: 0, addfangyu: 4 }]);
        Assert.Null(Dll.DuanZaoWuQi(Dll.GetAllWuQi()[0], 45));
        Assert.Empty(Dll.GetAllWuQi());
    }

    [Fact]
    public void A_road_is_found_from_either_end_and_from_its_middle()
    {
        var road = Roads.Of(game.Record.citylistname)[0];
        // A road is stored in one direction only, so asking from its end must give the points
        // reversed.
        Assert.Equal(Enumerable.Reverse(road.pathList), Dll.GetCityRoadPathByTwoCity(road.endcityid, road.startcityid));
        Assert.Null(Dll.GetCityRoadPathByTwoCity(road.startcityid, 99));

        var troop = new TBuDuiModel { currentposition = (road.pathList[0] + road.pathList[1]) / 2 };
        var ends = Dll.GetCanToCityByCurrerBuDui(troop).Select(city => city.id).ToHashSet();
        // Both ends must be among the results, but further cities are allowed.
        Assert.Superset(new HashSet<int> { road.startcityid, road.endcityid }, ends);
    }

    [Fact]
    public void The_nearest_enemy_is_the_first_found_by_the_fewest_roads()
    {
        // City 9 does not exist and 2 links back to 1, so the search must skip unknown ids and not
        // go round in circles.
        CityModel[] cities = [City(1, "Red", 9, 2, 3), City(2, "Red", 1, 5, 4), City(3, "Red", 4), City(4, "Blue"), City(5, "Grey")];
        // 5 and 4 are both two roads away. 5 wins because city 2 lists it first, and Grey counts
        // as a different colour.
        Assert.Equal([1, 2, 5], new PathFinder(cities).FindNearestDifferentColorCity(cities[0])!.Select(city => city.id));
        // Without 4 and 5 only Red cities remain, and links that lead nowhere end in null.
        Assert.Null(new PathFinder(cities[..3]).FindNearestDifferentColorCity(cities[0]));

        static CityModel City(int id, string yanse, params int[] links) => new() { id = id, yanse = yanse, linkList = [.. links] };
    }
}
