/*
 * Moves troops along the road between two cities and checks arrivals, meetings, fights and
 * retreats. Garrison and Enlist supply the generals, March sets them on the road, AtTheGate puts
 * them just before arrival, and one Map.Step then settles the matter. Chance.Then scripts the
 * random draws in the order in which the fight uses them, so a change in that order changes the
 * results here.
 */
using static Shanhe.Core.Tests.Campaign.Map.LiveCampaign;

namespace Shanhe.Core.Tests.Campaign.Map;

// The player is green. Cities 1 and 2 are neighbours.
public sealed class TroopTests
{
    readonly LiveCampaign game = new();

    [Theory]
    [InlineData("Green", "Grey", 0, "Green", "战报: 我方攻陷 - ")]
    [InlineData("Green", "Red", 0, "Green", "战报: 我方攻陷 - ")]
    [InlineData("Green", "Green", 1, "Green", "提示: 部队入驻 - ")]
    [InlineData("Green", "Green", 12, "Green", "提示: 部队抵达 - ")]
    [InlineData("Green", "Red", 1, "Red", "攻城战")]
    [InlineData("Red", "Green", 1, "Green", "守城战")]
    [InlineData("Red", "Green", 0, "Red", "被攻陷")]
    public void ArrivalDependsOnWhoHoldsTheCity(string troop, string owner, int defenders, string ownerAfter, string told)
    {
        game.Garrison(2, owner, defenders);
        // The troop stands so close that a single frame brings it in. Both all-green rows leave
        // the owner as he was and differ in the message: with one general inside the troop moves
        // in, with twelve it only arrives.
        game.AtTheGate(game.Garrison(1, troop, 1), 1, 2);

        game.Map.Step(Frame);

        Assert.Equal(ownerAfter, game.Stored.GetCityByCityId(2)!.yanse);
        Assert.Contains(told, Assert.Single(game.Told));
        game.AssertSound();
    }

    [Fact]
    public void ATroopKeepsWhereItStoodBeforeItsLatestStepAndOpensThere()
    {
        var troop = game.March(game.Garrison(1, "Green", 1), 1, 2);
        var start = troop.Position;
        game.Map.Step(Frame);
        var stepped = troop.Position;
        // The stored position lags one step behind the visible one. After the first step it is
        // still the start; after the second it is where the first step ended, and the map reopens
        // there.
        Assert.Equal(start, troop.buduimodel.currentposition);
        Assert.Equal(1f / 60, Vector2.Distance(start, stepped), 1e-5f);

        game.Map.Step(Frame);
        game.Map.SaveCurrentState();

        Assert.Equal(stepped, game.Stored.GetBuDuiById(troop.buduimodel.guid)!.currentposition);
        Assert.Equal(stepped, game.Open().FindTroop(troop.buduimodel.guid)!.Position);
    }

    [Fact]
    public void AnEncounterPutsThePlayerOnTheLeftAndEndsTheFrame()
    {
        game.Garrison(2, "Grey", 0);
        // The enemy is one frame from the empty city 2. Had the frame gone on after the meeting,
        // he would have taken it, so a city that is still Grey shows that the frame ended there.
        var enemy = game.AtTheGate(game.Garrison(1, "Red", 2), 1, 2);
        var own = game.March([game.Enlist("甲", "Green", 0)], 2, 1);

        game.Map.Step(Frame);
        game.Map.HiddenLeftInfo();
        // The battle is still waiting, so closing the panel and resuming must leave the map
        // paused.
        game.Map.HuiFu();

        var battle = game.Stored.GetTBattleInfoModel()!;
        Assert.Equal(
            ("ZaoYu", own.buduimodel.guid, enemy.buduimodel.guid), (battle.battleleixing, battle.leftbuduiid, battle.rightbuduiid));
        Assert.Equal("Grey", game.Map.City(2).yanse);
        Assert.True(game.Map.isPause);
    }

    [Fact]
    public void TheLoserOfAnEncounterTurnsBackWithoutItsDeadAndItsDefectors()
    {
        var (losers, winners) = (game.Garrison(1, "Red", 3, soldiers: 0), game.Garrison(2, "Blue", 1, soldiers: 15));
        var winner = game.March(winners, 2, 1).buduimodel;
        var loser = game.AtTheGate(losers, 1, 2).buduimodel;
        game.Chance.Then(34, 35, 70, 0);

        game.Map.Step(Frame);

        // Of the three losers the first stays with his troop, the second is in neither list and so
        // is dead, and the third has joined the winner's troop behind its own general.
        Assert.Equal([losers[0].id], loser.jianglingidlist);
        Assert.Equal([winners[0].id, losers[2].id], winner.jianglingidlist);
        Assert.Equal((1, true, 0), (loser.tocityid, loser.isshibai, loser.currentPosIndex));
        Assert.Equal(11, winners[0].bingli);
        game.AssertSound();
    }

    [Fact]
    public void ABeatenAttackerWithNoRoadHomeGoesBackTheWayHeCameAndWinnersMayGrowPastFifteenSoldiers()
    {
        // With 15 soldiers each, the three winners keep 15 × 1.0697 = 16.05, 15 × 1.1697 = 17.55
        // and 15 × 1.2697 = 19.05, which round to 16, 18 and 19.
        var defenders = game.Garrison(2, "Blue", 3, soldiers: 15);
        var attacker = game.AtTheGate(game.Garrison(1, "Red", 1, soldiers: 0), 1, 2).buduimodel;
        // The troop cannot go home to city 46 by road from here, so the retreat has to use its own
        // path backwards.
        attacker.fromcityid = 46;
        game.Chance.Then(0, 10, 10, 10);

        game.Map.Step(Frame);

        var retreat = Assert.Single(game.Map.buduiObjects).buduimodel;
        Assert.Equal(Enumerable.Reverse(attacker.positionList), retreat.positionList);
        // The fraction kept starts at 1 - 150/4950 and drifts up by a tenth before each winner.
        Assert.Equal([16, 18, 19], defenders.Select(general => general.bingli));
    }

    [Fact]
    public void AttackersWinATieAndAFactionFallsWithItsLastCity()
    {
        var defender = game.Garrison(2, "Hei", 1)[0];
        game.AtTheGate(game.Garrison(1, "Red", 1), 1, 2);
        // Both sides have one general with the default soldiers, and the lowest draw gives neither
        // an edge. The city still changes hands, so an even fight goes to the attacker.
        game.Chance.Then(0);

        game.Map.Step(Frame);

        Assert.Equal("Red", game.Map.City(2).yanse);
        Assert.DoesNotContain(defender, game.Map.CommJiangLingList);
        Assert.StartsWith("destroyed", Assert.Single(game.Told));
    }

    [Fact]
    public void LosingTheCapitalAsTheLastCityHalvesTheTreasuryAndEndsTheCampaign()
    {
        var money = game.Stored.GetCurrentRecord().money;
        // Green loses its cities first and gets city 2 back afterwards, which makes that city its
        // last one. Only then can it be named the capital.
        game.Give("Red", game.Stored.GetCityListByYanSe("Green").Select(city => city.id));
        game.Garrison(2, "Green", 0);
        game.Stored.SetMyDuCheng(game.Map.City(2));
        game.AtTheGate(game.Garrison(1, "Red", 1), 1, 2);

        game.Map.Step(Frame);
        game.Read();

        // The first message, about the siege itself, is skipped; the loss of the capital must be
        // told before the defeat.
        Assert.Equal(["capital lost", "defeat"], game.Told[1..]);
        Assert.Equal(money / 2, game.Stored.GetCurrentRecord().money);
        Assert.True(game.Map.isPause);
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(9, 1)]
    public void ATroopJumpsThroughTheGatesEitherWay(int from, int to)
    {
        var park = new LiveCampaign(map: 10, yanse: "Red");
        park.Garrison(to, "Grey", 0);
        var troop = park.March(park.Garrison(from, "Red", 1), from, to);

        // The limit of 3600 frames ends the loop if the troop never arrives; the city would then
        // still be Grey and the last check would fail.
        for (var frame = 0; frame < 3600 && troop.IsOnMap; frame++)
        {
            troop.Step(Frame);
            // The marker in the path stands for the jump and is no place on the map, so the troop
            // may not rest on it even for one frame.
            Assert.NotEqual(CommMethond.TeleportMarker, troop.Position);
        }

        Assert.Equal("Red", park.Map.City(to).yanse);
    }
}
