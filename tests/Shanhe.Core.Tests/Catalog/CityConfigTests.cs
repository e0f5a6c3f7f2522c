/*
 * Checks the built-in map tables against each other: cities, their links, roads, boat routes and
 * gates. The tables are found by name, with Road, Boat or ChuanSongMen added to the name of the
 * city list. The first two theories run for every map in GameConfig.MapList; the others pin down
 * counts and single values, so an intended change to a table has to be made here too.
 */
namespace Shanhe.Core.Tests.Catalog;

public class CityConfigTests
{
    public static TheoryData<string> Maps => [.. GameConfig.MapList.Select(map => map.citylist)];

    [Theory, MemberData(nameof(Maps))]
    public void Every_linked_pair_has_one_road_and_every_city_can_be_reached(string map)
    {
        var cities = GameConfig.GetCityListByName(map);
        // Each link is listed at both cities, so only the one to the higher id is taken: 1 and 2
        // give (1, 2) and not (2, 1). The road table must hold the same pairs in the same order.
        var pairs = cities.SelectMany(city => city.linkList.Where(other => other > city.id).Select(other => (city.id, other)));

        // The ids run from 1 without gaps and in order. The other tests rely on this when they
        // find a city at index id - 1.
        Assert.Equal(Enumerable.Range(1, GameConfig.GetMapModelByName(map)!.citycount), cities.Select(city => city.id));
        Assert.Distinct(cities.Select(city => city.mingcheng));
        Assert.All(cities, city => Assert.Equal(city.linkList.Distinct().Order(), city.linkList));
        Assert.Equal(pairs, GameConfig.GetCityListRoadByName(map + "Road").Select(road => (road.startcityid, road.endcityid)));

        List<int> reached = [1];
        // The list grows while the loop walks it, so the search spreads from city 1 until no new
        // neighbour turns up. ToList finishes the query before AddRange changes the list that the
        // query reads.
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange(cities[reached[i] - 1].linkList.Except(reached).ToList());
        Assert.Equal(cities.Count, reached.Count);
    }

    [Theory, MemberData(nameof(Maps))]
    public void Roads_run_square_from_edge_to_edge_and_through_no_third_city(string map)
    {
        var cities = GameConfig.GetCityListByName(map);
        Assert.All(GameConfig.GetCityListRoadByName(map + "Road"), road =>
        {
            var points = road.pathList;
            Assert.InRange(points.Count, 2, 6);
            // A road begins at the edge of its city, so its first point is near the centre but
            // never on it.
            Assert.InRange(Vector2.Distance(points[0], Centre(cities[road.startcityid - 1])), 0.42f, 1.9f);
            Assert.InRange(Vector2.Distance(points[^1], Centre(cities[road.endcityid - 1])), 0.42f, 1.87f);

            var others = cities.Where(city => city.id != road.startcityid && city.id != road.endcityid).Select(Centre).ToList();
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                // The marker stands for a jump between gates and has no place on the map, so the
                // stretches to and from it have no meaningful direction or length.
                if (from == CommMethond.TeleportMarker || to == CommMethond.TeleportMarker)
                    continue;
                // Exactly one coordinate may be the same at both ends. If neither is, the stretch
                // is slanted; if both are, it has no length.
                Assert.True(from.X == to.X ^ from.Y == to.Y, $"{from} to {to} is slanted or empty");
                // Clamping the city to the box of the stretch gives the nearest point on it, which
                // works only because the stretch is level or upright. For a stretch from (0, 0) to
                // (10, 0), a city at (4, 1) gives (4, 0), a distance of 1, and fails.
                Assert.DoesNotContain(
                    others, city => Vector2.Distance(city, Vector2.Clamp(city, Vector2.Min(from, to), Vector2.Max(from, to))) < 2);
            }
        });
    }

    [Theory]
    [InlineData(1, 75, 7)]
    [InlineData(3, 19, 3)]
    [InlineData(4, 12, 8)]
    [InlineData(5, 43, 8)]
    [InlineData(7, 42, 8)]
    [InlineData(10, 75, 7)]
    [InlineData(11, 33, 7)]
    [InlineData(14, 79, 7)]
    [InlineData(18, 22, 6)]
    [InlineData(24, 57, 5)]
    public void Each_board_has_its_roads_and_level_boat_routes(int map, int roads, int boats)
    {
        var routes = GameConfig.GetCityBoatListByName($"CLCityList{map}Boat");

        Assert.Equal((roads, boats), (GameConfig.GetCityListRoadByName($"CLCityList{map}Road").Count, routes.Count));
        Assert.All(routes, route =>
        {
            // A route is two points at the same height, so a boat moves only sideways.
            Assert.Equal((2, route[0].Y), (route.Count, route[1].Y));
            Assert.InRange(Math.Abs(route[0].X - route[1].X), 3, 18.34f);
        });
    }

    [Fact]
    public void The_tables_add_up()
    {
        var cities = GameConfig.MapList.SelectMany(map => GameConfig.GetCityListByName(map.citylist)).ToList();

        // The counts are in order of city level and add up to 1050 cities over all the maps.
        Assert.Equal([105, 750, 195], cities.GroupBy(city => city.dengji).OrderBy(level => level.Key).Select(level => level.Count()));
        Assert.Equal(271, cities.Sum(city => city.isducheng));
        Assert.Equal(18, cities.DistinctBy(city => city.yanse).Count());
    }

    [Fact]
    public void A_map_can_depart_from_its_board()
    {
        // Each pair compares the same city id on two maps, so it fails if one map's own values are
        // lost or spill over to the other.
        Assert.Equal((100, 80, 80), (City(1, 1).shangye, City(12, 1).shangye, City(12, 1).nongye));
        Assert.Equal(("2,5,7,9,10", "2,5,7,10"), (City(5, 14).bmap, City(6, 14).bmap));
        Assert.Equal(("楚州", "垓下"), (City(11, 12).mingcheng, City(19, 12).mingcheng));
        Assert.Equal((1, 0.95f, 3, 0.98f), (City(14, 39).dengji, City(14, 39).position.Y, City(21, 39).dengji, City(21, 39).position.Y));
        Assert.Equal(("Grey", 1), (City(27, 14).yanse, City(27, 14).isducheng));
        // Maps 1 and 29 must return the very same road list, not merely an equal one.
        Assert.Same(GameConfig.GetCityListRoadByName("CLCityList1Road"), GameConfig.GetCityListRoadByName("CLCityList29Road"));
    }

    [Fact]
    public void Only_the_orchard_land_has_gates_and_a_road_that_jumps_between_them()
    {
        // Single also proves that no second road of this map jumps.
        var road = GameConfig.GetCityListRoadByName("CLCityList10Road").Single(road => road.pathList.Contains(CommMethond.TeleportMarker));

        Assert.Equal((1, 9), (road.startcityid, road.endcityid));
        // The gates of all the maps are gathered here, so a gate on any other map would make the
        // list too long.
        Assert.Equal(
            [new Vector2(-59.38f, -36), new Vector2(65.35f, -31)],
            GameConfig.MapList.SelectMany(map => GameConfig.GetCityChuanSongMenListByName(map.citylist + "ChuanSongMen")));
    }

    /// <summary>
    /// The names are an unknown number, a known list in the wrong case and a road table. All must
    /// throw, so the lookup respects case and does not return an empty list for a wrong name.
    /// </summary>
    [Theory]
    [InlineData("CLCityList30")]
    [InlineData("clcitylist1")]
    [InlineData("CLCityList1Road")]
    public void A_name_that_is_no_city_list_is_an_error(string name) =>
        Assert.Throws<ArgumentException>(() => GameConfig.GetCityListByName(name));

    static CityModel City(int map, int id) => GameConfig.GetCityListByName($"CLCityList{map}")[id - 1];

    static Vector2 Centre(CityModel city) => city.position.AsVector2();
}
