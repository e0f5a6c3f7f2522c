/*
 * Gives orders through battle.Orders, or lets the computer's side give its own, and checks each
 * unit's zhiling, position or hiding. Orders to the whole army and to one general's group act on
 * the same units, so their sequence matters. Steps of battle time follow where an order must be
 * seen carried out, and the retreat test plays on until an outcome is reported.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class OrderTests
{
    [Fact]
    public void Army_orders_pass_over_the_rear_row_and_groups_that_are_leaving()
    {
        var battle = new Skirmish([General(soldiers: 1, row: "3"), General(cell: 4)], [General()]);
        var orders = battle.Orders;

        orders.DanDuDoZhiLing(orders.leftbattlejianglinglist[1], Order.Retreat);
        orders.QuanJunQianJin();
        // The general in row 3 holds while his own soldier advances, so the row counts for the
        // unit and not for the whole group.
        Assert.Equal([Order.Hold, Order.Advance, Order.Retreat], battle.Left.Select(unit => unit.zhiling));
        orders.QuanJunTuJi();
        Assert.Equal([Order.Hold, Order.Charge, Order.Retreat], battle.Left.Select(unit => unit.zhiling));
        // Sending in the rear reaches everyone, even the group told to retreat, and can be done
        // only once.
        orders.HouJiangTuJi();
        Assert.All(battle.Left, unit => Assert.Equal(Order.Charge, unit.zhiling));
        Assert.Equal((true, false), (orders.CanRetreat, orders.CanChargeRear));
    }

    [Fact]
    public void Advancing_archers_hold_their_fire_and_holding_ones_shoot()
    {
        var battle = new Skirmish([General(UnitKind.Archer, 5)], [General(UnitKind.Mage, 1, cell: 7)]);

        battle.Orders.QuanJunQianJin();
        battle.Run(3);
        Assert.DoesNotContain(battle.Right, unit => unit.WasHit);
        battle.Orders.QuanJunDaiJi();
        var post = battle.Left[3].Position;
        battle.Run(1.2f);

        Assert.Contains(battle.Hits, hit => hit.Unit.Army.zhenying == Side.Right);
        Assert.Equal(post, battle.Left[3].Position);
    }

    [Fact]
    public void The_computer_sends_in_its_melee_then_its_army_then_its_rear()
    {
        TJiangLingModel[] right =
            [General(UnitKind.HeavyInfantry, 1, 1), General(UnitKind.Bomber, 1, 9), General(UnitKind.Bomber, 1, 5, skill: 18)];
        // The player's general holds in the rear with enough tili to keep the battle going past
        // the thirty seconds needed.
        var battle = new Skirmish([General(row: "3", tili: 90000)], right, chance: new ScriptedChance(0));

        Assert.Equal(2, battle.RunUntil(() => battle.Right[1].zhiling == Order.Charge), 0.05f);
        Assert.Equal(Order.Advance, battle.Right[3].zhiling);
        Assert.Equal(15, battle.RunUntil(() => battle.Right[3].zhiling == Order.Charge), 0.05f);
        var rear = battle.Right[4];
        Assert.Equal(30, battle.RunUntil(() => rear.zhiling == Order.Charge), 0.05f);
    }

    [Fact]
    public void The_players_first_ten_assassins_blink_behind_the_rearmost_enemy()
    {
        var battle = new Skirmish([General(UnitKind.Assassin, 12)], [General(cell: 5)]);

        battle.Orders.CiKeShanHou();

        var blinked = battle.Left.Where(unit => unit.isYinShen).ToList();
        Assert.Equal(battle.Left.Skip(1).Take(10), blinked);
        Assert.All(blinked, unit => Assert.InRange(unit.Position.X, 13.19f, 14.11f));
        // Places alternate about the target's y of -1.5 in steps of 0.65: the ninth is four steps
        // below, at -4.1, and the tenth five above, at 1.75.
        Assert.Equal((-4.1f, 1.75f), (blinked[8].Position.Y, blinked[9].Position.Y));
        Assert.False(battle.Orders.CanBlink);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 15)]
    public void Blinking_assassins_spread_past_the_fields_edge_and_are_not_pushed_back(bool isCloud, int count)
    {
        var battle = new Skirmish([General(UnitKind.Assassin, 15, cell: 5)], [General(cell: 5)], isCloud ? BattleRules.Cloud : CampaignRules());
        // With the target at y 3 the line runs over the edge: even with ten assassins the last
        // stands at 3 + 5 * 0.65 = 6.25. The single frame run below would show a push back inside.
        battle.Right[0].Position = new Vector2(5, 3);

        AssassinBlink.CiKeShanHou(battle.Field.Left);

        var blinked = battle.Left.Where(unit => unit.isYinShen).ToList();
        var spread = Enumerable.Range(0, count).Select(i => 3 + 0.65f * (i % 2 == 1 ? (i + 1) / 2 : -i / 2));
        Assert.Equal(spread, blinked.Select(unit => unit.Position.Y), (expected, actual) => MathF.Abs(expected - actual) < 1e-4f);
        Assert.All(blinked, unit => Assert.InRange(unit.Position.X, 5.69f, 6.61f));
        battle.Run(Frame);
        Assert.True(blinked.Max(unit => unit.Position.Y) > 6.2f);
    }

    [Theory]
    [InlineData(false, UnitKind.Archer, 10)]
    [InlineData(false, UnitKind.Swordsman, 0)]
    [InlineData(true, UnitKind.Archer, 15)]
    public void Computer_led_assassins_blink_at_three_seconds_if_the_rearguard_is_soft(bool isCloud, UnitKind rearguard, int count)
    {
        // Twenty assassins in two groups, more than either limit, so the limit is seen to hold for
        // the army and not for each group.
        TJiangLingModel[] right = [General(UnitKind.Assassin, 10, cell: 4), General(UnitKind.Assassin, 10, cell: 12), General(cell: 5)];
        var battle = new Skirmish([General(rearguard, 1, cell: 5)], right, isCloud ? BattleRules.Cloud : CampaignRules());

        battle.Run(2.9f);
        Assert.DoesNotContain(battle.Right, unit => unit.isYinShen);
        battle.Run(0.2f);
        Assert.Equal(count, battle.Right.Count(unit => unit.isYinShen));
    }

    [Fact]
    public void A_full_retreat_is_a_defeat_with_everyone_safe()
    {
        var battle = new Skirmish([General(soldiers: 5, cell: 1)], [General(soldiers: 1, cell: 1), General(cell: 5)]);
        battle.Orders.QuanJunCheTui();
        // All is true of an empty list, so the count is checked first; the wait must end while the
        // leavers are still listed.
        battle.RunUntil(() => battle.Left.Count > 0 && battle.Left.All(unit => unit.Position.X < -15.2f));
        battle.Right[1].BeAttack(999);

        battle.Run(2);

        var outcome = Assert.Single(battle.Outcomes);
        Assert.Equal((false, 6), (outcome.IsVictory, outcome.Left.CheTuiSoliderList.Count));
        // The right's list names its two generals and has no entry for the soldier struck for 999.
        Assert.Equal([new("R0", true), new("R1", true)], outcome.Right.SoliderList);
    }

    [Fact]
    public void Runners_find_their_way_round_friends_who_stand()
    {
        var battle = new Skirmish([General(UnitKind.Swordsman, 15, cell: 5), General(UnitKind.Bomber, 15, cell: 6)], [General(cell: 5)]);
        // An enemy this far off keeps the runners going forward without a fight. They must get
        // past x -7.5, where the general of cell 6 stands with his bombers in the way.
        battle.Right[0].Position = new Vector2(1000, -1.5f);
        var posts = battle.Left.Skip(16).Select(unit => unit.Position).ToList();
        battle.Orders.DanDuDoZhiLing(battle.Orders.leftbattlejianglinglist[0], Order.Charge);

        battle.Run(11);

        Assert.All(battle.Left.Take(16), unit => Assert.True(unit.Position.X > -7.5f, $"Stuck at {unit.Position}"));
        Assert.Equal(posts, battle.Left.Skip(16).Select(unit => unit.Position));
    }
}
