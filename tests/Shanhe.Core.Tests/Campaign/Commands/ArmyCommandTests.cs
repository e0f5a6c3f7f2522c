/*
 * Tests the orders a player gives his armies: Conscription raises and shares out soldiers, Sortie
 * sends generals out, and TroopOrders holds, splits or turns a troop. The commands act on the map
 * of a LiveCampaign, and the results are mostly read from its stored state to show that they were
 * saved. Tests begin with Station, which fills the home city, and a refused order is recognised by
 * its text.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Tests.Campaign.Map;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Campaign.Commands;

public sealed class ArmyCommandTests
{
    const int Home = 1;

    readonly LiveCampaign campaign = new();

    /// <summary>
    /// Fetched anew at each use, so it shows the stored city and not an earlier reading.
    /// </summary>
    CityModel City => campaign.Stored.GetCityByCityId(Home)!;

    [Fact]
    public void Conscripts_are_paid_for_and_shared_out_to_the_strongest_first()
    {
        var generals = Station(3, soldiers: 1, garrison: 2);
        (generals[2].wuli, generals[1].bingli) = (90, 5);
        campaign.Stored.EditRecord(record => (record.money, record.food) = (200, 100));
        var barracks = new Conscription(campaign.Map, Home);

        // A general of this level leads five soldiers, so the three have room for 4, 0 and 4. The
        // two already in the garrison leave 6 to recruit.
        Assert.Equal(6, barracks.JustEnough);
        // A recruit costs 40 money and 25 food. Six need 240 of the 200 money, five need 125 of
        // the 100 food, and four can be paid for. The refusals must cost nothing, or the third
        // call would fail.
        Assert.Equal(["钱币不足", "粮食不足", ""], [barracks.Conscript(6).TextOf(), barracks.Conscript(5).TextOf(), barracks.Conscript(4).TextOf()]);
        barracks.ShareOut();

        // Six soldiers are shared out: the strongest, with wuli 90, takes four, the second is
        // full, and the first gets the last two.
        Assert.Equal([3, 5, 5], campaign.Stored.GetJiangLingListByCityId(Home).Select(general => general.bingli));
        Assert.Equal((0, 40, 0), (City.bingli, barracks.Record.money, barracks.Record.food));
    }

    [Fact]
    public void A_conscription_saves_the_camera_that_the_scene_last_told_and_asks_nothing_of_the_view()
    {
        Station(1, soldiers: 0, garrison: 0);
        var barracks = new Conscription(campaign.Map, Home);
        // Set after the command is made, so a position remembered at its creation would fail the
        // test.
        campaign.Map.Camera = new Vector2(3, -4);
        var refreshes = campaign.Refreshes;

        Assert.Null(barracks.Conscript(2));
        barracks.ShareOut();

        Assert.Equal((refreshes, new Vector3(3, -4, -10)), (campaign.Refreshes, campaign.Stored.GetCurrentMainGameCamPosition()));
    }

    [Fact]
    public void Shares_keep_the_total_and_are_stored_only_when_saved()
    {
        var generals = Station(2, soldiers: 2, garrison: 1);
        var barracks = new Conscription(campaign.Map, Home);

        // Five soldiers exist in all. The first general can reach 3 with the one from the
        // garrison. When the second gives up his two, the first can reach 5, even if 9 is asked.
        Assert.Equal(
            [3, 0, 5],
            [barracks.ProposeShare(generals[0], 5), barracks.ProposeShare(generals[1], 0), barracks.ProposeShare(generals[0], 9)]);
        Assert.Equal((1, 2), (City.bingli, generals[0].bingli));
        barracks.SaveShares();
        Assert.Equal((0, 5, 0), (City.bingli, generals[0].bingli, generals[1].bingli));
    }

    [Fact]
    public void Recalled_soldiers_may_overfill_the_garrison()
    {
        Station(3, soldiers: 5, garrison: 47);
        var barracks = new Conscription(campaign.Map, Home);
        barracks.Recall();
        // 47 and three times 5 make 62. The room left is reported as 0 and not as a negative
        // number.
        Assert.Equal((62, 0), (City.bingli, barracks.Room));
    }

    [Theory]
    [InlineData(630, "", 0)]
    [InlineData(629, "粮食不足", 629)]
    public void A_sortie_needs_one_to_seven_generals_a_target_and_its_food(int food, string refusal, int foodLeft)
    {
        var generals = Station(8, soldiers: 5, garrison: 0);
        campaign.Stored.EditRecord(record => record.food = food);
        var sortie = new Sortie(campaign.Map, City);

        Assert.Equal("请选择出征将领!", sortie.Send().TextOf());
        // The toggles run in order, so it is the eighth general who is refused. The first seven
        // stay chosen.
        Assert.Equal([.. Enumerable.Repeat("", 7), "首发出征部队最多7名将领!"], generals.ConvertAll(general => sortie.Toggle(general).TextOf()));
        Assert.Equal("请选择要出征的城池!", sortie.Send().TextOf());
        sortie.Target = sortie.Neighbours[0];
        Assert.Equal((refusal, foodLeft), (sortie.Send().TextOf(), campaign.Stored.GetCurrentRecord().food));
        // After a successful sortie only the eighth general is still at home. A refused one must
        // leave all eight there and the food untouched.
        Assert.Equal(refusal == "" ? 1 : 8, campaign.Live.GetJiangLingListByCityId(Home).Count);
        campaign.AssertSound();
    }

    [Fact]
    public void A_split_leaves_both_troops_on_the_spot_with_the_same_orders()
    {
        var generals = Station(3, soldiers: 5, garrison: 0);
        var troop = campaign.March(generals, Home, City.linkList[0]).buduimodel;
        // Lets the troop march for a while, so that both halves are compared with the place it has
        // reached.
        campaign.Run(0.5f);
        var orders = new TroopOrders(campaign.Map, troop);
        orders.Hold(true);

        Assert.Equal("至少选择一名将领!", orders.Split().TextOf());
        generals.ForEach(orders.ToggleMark);
        Assert.Equal("不能选择全部将领!", orders.Split().TextOf());
        // All three are marked by now, so this toggle unmarks one and leaves a valid choice of
        // two.
        orders.ToggleMark(generals[1]);
        Assert.Equal("", orders.Split().TextOf());

        var stored = campaign.Stored.GetAllBuDuiList().FindAll(it => it.yanse == troop.yanse);
        Assert.Equal([1, 2], stored.Select(it => it.jianglingidlist.Count));
        Assert.All(stored, it =>
            Assert.Equal((troop.currentposition, troop.tocityid, true), (it.currentposition, it.tocityid, it.iszhuzha)));
        campaign.AssertSound();
    }

    [Fact]
    public void Wherever_a_troop_turns_it_has_a_path_there_and_a_road_back_to_its_origin()
    {
        var scenario = campaign.Map.CommRecord.citylistname;
        var general = Station(1, soldiers: 5, garrison: 0);
        var turnsToThirdCities = 0;
        foreach (var road in Roads.Of(scenario))
        {
            var troop = campaign.March(general, road.startcityid, road.endcityid).buduimodel;
            // The troop is turned many times, so its origin and target are put back to the road's
            // ends before each turn.
            foreach (var city in new TroopOrders(campaign.Map, troop).Reachable.Where(city => city.id != road.endcityid))
            {
                (troop.fromcityid, troop.tocityid) = (road.startcityid, road.endcityid);
                new TroopOrders(campaign.Map, troop) { NewTarget = city }.Turn();

                // The new path has to begin where the troop stands, or it would jump when it moves
                // on.
                Assert.Equal((city.id, troop.currentposition), (troop.tocityid, troop.positionList[0]));
                Assert.InRange(
                    CommMethond.GetDisByTwoPosition(troop.positionList[^1].X, troop.positionList[^1].Y, city.position.X, city.position.Y),
                    0, 2);
                // Turning towards a third city may need a new origin, because a later retreat
                // relies on a road between target and origin.
                Assert.NotNull(Roads.Between(scenario, troop.tocityid, troop.fromcityid));
                turnsToThirdCities += city.id == road.startcityid ? 0 : 1;
            }
            // Takes the troop off the map before the same general marches along the next road.
            campaign.Map.DeleteBuDui(troop);
        }
        // Guards against a pass that proves nothing because no troop could turn to a third city.
        Assert.NotEqual(0, turnsToThirdCities);
    }

    /// <summary>
    /// The returned generals are the ones the commands work with, so tests may change them directly
    /// before giving an order.
    /// </summary>
    List<TJiangLingModel> Station(int count, int soldiers, int garrison)
    {
        var generals = campaign.Garrison(Home, GameConfig.green, count, soldiers);
        // Held in a local because City reads the store again at each use, and a change made to one
        // reading would not be in the next.
        var city = City;
        city.bingli = garrison;
        campaign.Stored.SaveCity(city);
        return generals;
    }
}
