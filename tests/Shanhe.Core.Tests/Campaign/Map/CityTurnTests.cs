/*
 * Drives single turns of city 1 with queued draws and checks whether it attacks, reinforces a
 * neighbour or rebels. Neighbours are first set to known colours and garrisons, so the troops on
 * the map afterwards show the decision. The draws must be queued in the order in which the turn
 * uses them.
 */
namespace Shanhe.Core.Tests.Campaign.Map;

public sealed class CityTurnTests
{
    const int Sortie = 99;

    readonly LiveCampaign game = new(nandu: "4");

    List<int> Neighbours => game.Map.City(1).linkList;

    // Seven generals of 650 against defenders of 650 each; on this difficulty the attack threshold is 8.
    [Theory]
    [InlineData("Green", 5, 9, true)]
    [InlineData("Green", 5, 8, false)]
    [InlineData("Blue", 5, 8, true)]
    [InlineData("Blue", 5, 9, false)]
    [InlineData("Green", 6, 9, false)]
    public void AnAttackNeedsTheDrawForThatKindOfTargetAndAFifthMorePower(string target, int defenders, int draw, bool attacks)
    {
        // With all neighbours Red and empty, the target set next is the only foreign city in
        // reach.
        Neighbours.ForEach(id => game.Garrison(id, "Red", 0));
        game.Garrison(Neighbours[0], target, defenders);

        TakeTurn(generals: 8, Sortie, 0, draw);

        Assert.Equal(attacks ? [(Neighbours[0], 7)] : [], Sent());
    }

    [Fact]
    public void ARearCitySendsWhatTheFrontHasRoomFor()
    {
        game.Give("Red", Enumerable.Range(1, 45));
        game.Give("Green", 46);
        Neighbours.ForEach(id => game.Garrison(id, "Red", 6));

        TakeTurn(generals: 8, Sortie);

        var (target, count) = Assert.Single(Sent());
        Assert.Contains(target, Neighbours);
        // Eight generals are on hand, but a neighbour already holding six takes only four.
        Assert.Equal(4, count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RebellionTakesTheCityAsItIsStoredNow(bool isNewCapital)
    {
        game.Stored.SaveGameConfigModel(new TGameConfig { ispanluan = "1" });
        // The map was opened before rebellion was switched on, so it is opened again to read the
        // setting.
        game.Open();
        foreach (var id in Enumerable.Range(1, 12))
            game.Garrison(id, "Green", 1);
        var city = game.Stored.GetCityByCityId(1)!;
        city.bingli = 33;
        // Saved behind the open map's back: the 33 soldiers and the capital must come from the
        // store, not from the map's older copy.
        game.Stored.SaveCity(city);
        game.Stored.SetMyDuCheng(game.Map.City(isNewCapital ? 1 : 2));
        game.Chance.Then(95);

        game.Map.cityObjects[0].TakeTurn();

        city = game.Stored.GetCityByCityId(1)!;
        Assert.Equal((isNewCapital, 33), (city.yanse == "Green", city.bingli));
        Assert.Equal(city.yanse, game.Live.GetJiangLingListByCityId(1)[0].yanse);
    }

    void TakeTurn(int generals, params int[] draws)
    {
        game.Garrison(1, "Red", generals);
        // One zero per general is used up before the draws that the test is about.
        game.Chance.Then([.. Enumerable.Repeat(0, generals), .. draws]);
        game.Map.cityObjects[0].TakeTurn();
    }

    List<(int, int)> Sent() =>
        [.. game.Map.buduiObjects.Select(troop => (troop.buduimodel.tocityid, troop.buduimodel.jianglingidlist.Count))];
}
