/*
 * Checks the observer game, from its map data to sieges, city decisions, cards and the
 * achievements at the end. The map tests read GuanChaConfig alone. The others build an
 * ObserverGame with Start, arrange cities with Hold or set a faction directly, and script rolls on
 * the Chance of the device where the outcome depends on them. City and map ids start at 1, so they
 * are lowered by one to index the lists.
 */
using Shanhe.Core.Observer;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Observer;

public sealed class ObserverGameTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so scripted rolls and achievements do not
    /// carry over.
    /// </summary>
    readonly StartedCampaign device = new();

    [Fact]
    public void Every_link_has_a_road_from_the_one_city_to_the_other() => Assert.All(GuanChaConfig.MapList, map =>
    {
        var cities = GuanChaConfig.GetCityList(map);
        Assert.Equal(map.citycount, cities.Count);
        Assert.All(cities.SelectMany(city => city.linkList, (city, id) => (From: city, To: cities[id - 1])), link =>
        {
            var road = GuanChaConfig.GetCityRoadPathByTwoCity(map, link.From.id, link.To.id)!;
            Assert.DoesNotContain(CommMethond.TeleportMarker, road);
            // Roads may stop short of the city centre, but by no more than 1.9.
            Assert.InRange(CommMethond.GetDisByTwoPosition(road[^1].X, road[^1].Y, link.To.position.X, link.To.position.Y), 0, 1.9);
            Assert.NotEmpty(GuanChaConfig.GetShiLiNameByYanSe(link.From.yanse, map));
        });
    });

    /// <summary>
    /// Each entry is a number of points and how many roads have it: 3:37 means 37 roads of three
    /// points.
    /// </summary>
    [Theory]
    [InlineData(1, "3:37 4:29 5:7 6:2")]
    [InlineData(2, "2:21 3:39 4:12 5:2 7:1")]
    [InlineData(3, "2:12 3:48 4:19")]
    public void Each_pair_of_neighbours_has_one_road_of_straight_legs_from_city_to_city(int id, string pointCounts)
    {
        var map = GuanChaConfig.MapList[id - 1];
        var cities = GuanChaConfig.GetCityList(map);
        var roads = GuanChaConfig.GetCityListRoad(map).ToList();
        // Neighbours may name each other from both sides, so the lower id is put first and
        // duplicates are dropped. The roads must come in that same order.
        var pairs = cities.SelectMany(city => city.linkList, (city, other) => (Math.Min(city.id, other), Math.Max(city.id, other)));

        Assert.Equal(pairs.Distinct().Order(), roads.Select(road => (road.startcityid, road.endcityid)));
        Assert.Equal(pointCounts, string.Join(' ', roads.CountBy(road => road.pathList.Count).OrderBy(it => it.Key).Select(it => $"{it.Key}:{it.Value}")));
        Assert.All(roads, road =>
        {
            var (points, from, to) = (road.pathList, cities[road.startcityid - 1], cities[road.endcityid - 1]);
            Assert.InRange(Vector2.Distance(points[0], from.position.AsVector2()), 0, 1.9f);
            Assert.InRange(Vector2.Distance(points[^1], to.position.AsVector2()), 0, 1.9f);
            var legs = points.Zip(points.Skip(1)).ToList();
            // Exact equality is meant: each leg runs straight along one axis, with no slant
            // however small.
            Assert.All(legs, leg => Assert.True(leg.First.X == leg.Second.X || leg.First.Y == leg.Second.Y, $"{leg} of {from.id}-{to.id}"));
            // Only the road round the south of the second map is longer.
            Assert.InRange(legs.Sum(leg => Vector2.Distance(leg.First, leg.Second)), 6, (id, from.id, to.id) == (2, 1, 9) ? 180 : 44);
        });
        // Asking for a road from its far end must give the same points in reverse.
        Assert.Equal(Enumerable.Reverse(roads[0].pathList), GuanChaConfig.GetCityRoadPathByTwoCity(map, roads[0].endcityid, roads[0].startcityid));
    }

    /// <summary>
    /// Luck works as a percentage on each side: 50 less 10% is 45 and 45 plus 9% is 49.05, so the
    /// attackers win with 4 left. At 50 against 50 with equal luck the city keeps its owner but has
    /// no soldiers.
    /// </summary>
    [Theory]
    [InlineData(50, 45, 0, 0, GameConfig.red, 5)]
    [InlineData(50, 45, -10, 9, GameConfig.blue, 4)]
    [InlineData(50, 80, 0, 0, GameConfig.blue, 30)]
    [InlineData(50, 50, 3, 3, GameConfig.red, 0)]
    [InlineData(0, 0, 0, 0, GameConfig.red, 0)]
    public void A_siege_goes_to_the_stronger_and_a_tie_to_the_city(
        int garrison, int attackers, int cityLuck, int troopLuck, string owner, int left)
    {
        var game = Start();
        var troop = game.ChuZhengComm(Hold(game, 1, GameConfig.blue, attackers), Hold(game, 2, GameConfig.red, garrison), attackers);
        // The roll of the city comes first and that of the troop second; swapping them would
        // change the second row.
        device.Chance.Then(cityLuck, troopLuck);
        game.GetEndPathToLogic(troop);
        Assert.Equal((owner, left, 0), (troop.tocity.yanse, troop.tocity.bingli, game.buduiObjects.Count));
    }

    /// <summary>
    /// Against 25 red soldiers the city sends 1.3 times as many, rounded down to 32, and against 45
    /// it sends 58. With 25 against 60, a second roll of 50 sends nobody, and after a 51 a third
    /// roll of 75 attacks where 76 does not. An empty grey city gets all 11, while a city of its
    /// own colour gets half of 11, rounded down to 5, and nothing out of 10.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.red, 25, 60, new[] { 0, 51, 75 }, new[] { 32 })]
    [InlineData(GameConfig.red, 45, 60, new[] { 0, 51, 75 }, new[] { 58 })]
    [InlineData(GameConfig.red, 25, 60, new[] { 0, 51, 76 }, new int[0])]
    [InlineData(GameConfig.red, 25, 60, new[] { 0, 50 }, new int[0])]
    [InlineData(GameConfig.red, 5, 130, new[] { 0, 51, 0, 0 }, new[] { 6, 6 })]
    [InlineData(GameConfig.red, 100, 130, new[] { 6, 3, 51, 0, 0, 50 }, new[] { 100 })]
    [InlineData(GameConfig.grey, 0, 11, new[] { 0, 51 }, new[] { 11 })]
    [InlineData(GameConfig.blue, 0, 11, new[] { 0, 51 }, new[] { 5 })]
    [InlineData(GameConfig.blue, 0, 10, new[] { 0, 51 }, new int[0])]
    public void A_city_with_one_neighbour_sends_what_its_rolls_decide(string neighbour, int theirs, int ours, int[] rolls, int[] sent)
    {
        var game = Start();
        Hold(game, 2, neighbour, theirs);
        var governor = new CityForGuanChaManager(game, Hold(game, 1, GameConfig.blue, ours));
        device.Chance.Then(rolls);
        governor.CityAI();
        Assert.Equal(sent, game.buduiObjects.Select(troop => troop.bingli));
    }

    /// <summary>
    /// The kinds run from 1 to 6 in list order, which the card test below relies on when it finds a
    /// card at its kind less one.
    /// </summary>
    [Fact]
    public void Every_card_of_a_new_game_has_its_own_picture_and_nine_of_a_kind() => Assert.Equal(
        ["wenyi 1 9", "dizhen 2 9", "zhili 3 9", "zhizi 4 9", "meinv 5 9", "lizhi 6 9"],
        Start().Cards.guanchaDaoJuList.Select(card => $"{card.tupian} {card.leixing} {card.shuliang}"));

    /// <summary>
    /// Each row starts where one play reaches the limit, so the second is refused: wisdom takes 99
    /// to 100 and beauty takes 35 to 30. The earthquake leaves both numbers alone and is still
    /// refused the second time.
    /// </summary>
    [Theory]
    [InlineData(CardKind.Wisdom, 99, 100, 100, 100)]
    [InlineData(CardKind.Hostage, 2, 100, 1, 100)]
    [InlineData(CardKind.Beauty, 1, 35, 1, 30)]
    [InlineData(CardKind.Resolve, 1, 119, 1, 120)]
    [InlineData(CardKind.Earthquake, 1, 100, 1, 100)]
    public void A_card_works_up_to_its_limit_and_is_then_refused_unspent(
        CardKind kind, int keji, int xianming, int kejiAfter, int xianmingAfter)
    {
        var game = Start();
        var (faction, card) = (game.GetShiLiModel(GameConfig.blue), game.Cards.guanchaDaoJuList[(int)kind - 1]);
        (faction.keji, faction.xianming) = (keji, xianming);
        Assert.Null(game.Cards.Play(card, faction));
        Assert.NotNull(game.Cards.Play(card, faction));
        // One card is gone from the nine, so the refused play cost nothing.
        Assert.Equal((kejiAfter, xianmingAfter, 8), (faction.keji, faction.xianming, card.shuliang));
    }

    /// <summary>
    /// A prediction must match the winner: fen predicted and red winning earns nothing. The map
    /// matters too, as the same correct prediction earns 62 on the third map and nothing on the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1, GameConfig.shenlv, GameConfig.shenlv, 3651, true, "48")]
    [InlineData(1, GameConfig.shenlv, GameConfig.shenlv, 3652, false, "47")]
    [InlineData(3, GameConfig.fen, GameConfig.fen, 0, true, "62")]
    [InlineData(2, GameConfig.fen, GameConfig.fen, 0, true, "")]
    [InlineData(3, GameConfig.fen, GameConfig.red, 0, false, "")]
    public void The_end_completes_at_most_one_achievement(int map, string predicted, string winner, int days, bool tookVideo, string code)
    {
        var game = Start(map, predicted);
        game.dtyouxishijian = game.dtyouxishijian.AddDays(days);
        if (tookVideo)
            game.Cards.GetADDaoJu();
        game.allcitylist.ForEach(city => city.yanse = winner);
        game.RefreshLeftShiLi();
        // The second refresh repeats the end of the game, which must not be rewarded again.
        game.RefreshLeftShiLi();
        // Each code is repeated as often as it was earned, so a double reward would read 4848
        // instead of 48.
        Assert.Equal(code, string.Concat(device.Dll.GetChengJiuList().SelectMany(it => Enumerable.Repeat(it.bianma, it.cishu))));
    }

    ObserverGame Start(int map = 1, string predicted = GameConfig.green) => new(GuanChaConfig.MapList[map - 1], predicted, device.Dll);

    /// <summary>
    /// Changes the city inside the game and returns that same object, so it can be handed straight
    /// to a march or a governor.
    /// </summary>
    static CityModel Hold(ObserverGame game, int id, string yanse, int soldiers)
    {
        var city = game.allcitylist[id - 1];
        (city.yanse, city.bingli) = (yanse, soldiers);
        return city;
    }
}
