/*
 * Plays the campaign map through its buttons, taps and waits, and checks both the live map and
 * what is stored of it. Each test opens a campaign on the driver of its own instance, brings about
 * one situation, such as a crowded city, a month's end or a conquest, and then acts as a player
 * would. `dayMiao` counts the days down, so several tests wait a little over a whole number of
 * days and expect an exact count.
 */
namespace Shanhe.Game.Tests.Map;

public sealed class MapSceneTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSpeedButtonDoublesAndStopsTheDaysAndHomeRefusesWhileTheyStand()
    {
        var map = game.OpenCampaign();

        // At the doubled speed 2.1 seconds bring the count to 28, for which the test of closing
        // the window waits 4.1 at the normal speed. The second press stops the days, so the next 5
        // seconds change nothing.
        game.Run("press SetTimeScale\nwait 2.1\npress SetTimeScale\nwait 5\npress BtnSetting\npress BtnShouYe");
        Assert.True(game.Shows("暂停状态时无法切换页面!"));
        Assert.Equal(28, map.dayMiao);

        // One more press sets the days going again, and now the same home button is obeyed; the
        // count of 28 must have reached the store on the way out.
        game.Run("dismiss\npress BtnJiXu\npress SetTimeScale\npress BtnSetting\npress BtnShouYe");
        Assert.Equal((SceneNames.MainMenu, 28), (game.SceneName, map.Stored.GetDayMiao()));
    }

    [Fact]
    public void ATapPrefersABubbleThenATroopThenACity()
    {
        var map = game.OpenCampaign();
        var capital = map.Stored.GetMyDuCheng()!;
        var city = new Vector2(capital.position.X, capital.position.Y);
        var troop = map.SendTroop(capital, capital.linkList[0]);
        // The troop is put exactly on the city, so one tap lies on both and shows which of them
        // wins.
        troop.PlaceAt(city);
        troop.buduimodel.iszhuzha = true;
        game.TapWorld(city + new Vector2(0, 0.5f));
        Assert.Equal(troop, map.SelectedTroop);

        while (map.Bubbles.Waiting.Count == 0)
            map.Bubbles.Step(1);
        var bubble = map.Bubbles.Waiting[0];
        // The bubble now lies half a unit above the troop, the very offset at which the earlier
        // tap chose the troop, so only the bubble's precedence can explain the food.
        troop.PlaceAt(bubble.Position - new Vector2(0, 0.5f));
        game.TapWorld(bubble.Position);
        Assert.True(game.Shows($"粮食 +{bubble.addfood}"));

        game.TapWorld(city);
        Assert.Equal(capital.id, map.SelectedCity?.cityModel.id);
        game.Run("key Escape");
        Assert.False(map.isPause);
    }

    [Fact]
    public void SixTroopsOnOneCityFanOutAndEachIsClickedWhereItIsDrawn()
    {
        var map = game.OpenCampaign();
        var troops = game.CrowdACity(map, 6);
        var slots = map.TroopSlots();

        // Takes each slot's distance to its nearest neighbour. The slot itself is left out by
        // index and not by value, so two slots on the same point give 0 and fail instead of hiding
        // each other.
        Assert.All(slots.Select((slot, index) => slots.Where((other, at) => at != index).Min(other => Vector2.Distance(slot, other))),
            gap => Assert.True(gap >= 1.2f, $"Two troops stand {gap} apart."));
        // Pairs troops and slots by position, so TroopSlots has to keep the order of the troops
        // that CrowdACity returned.
        foreach (var (troop, slot) in troops.Zip(slots))
        {
            game.TapWorld(slot + new Vector2(0, 1));
            Assert.Equal(troop, map.SelectedTroop);
        }
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(29, 29)]
    public void ScoutingCostsThirtyAndTheMapRunsOnAfterwards(int money, int left)
    {
        var map = game.OpenCampaign();
        map.Stored.EditRecord(record => record.money = money);
        game.TapWorld(map.cityObjects.First(city => !map.IsPlayer(city.cityModel.yanse)).Position);
        Assert.True(game.Shows("? / ?"));

        game.Press("BtnZhenCha");
        // `left > 0` stands for a refusal: 30 coins pay and leave 0, while 29 stay 29 and bring up
        // the message. The map is paused in both cases until Escape.
        Assert.Equal((left > 0, true), (game.Shows("钱币不足"), map.isPause));
        game.Run("key Escape");

        Assert.Equal((left, false), (map.Stored.GetCurrentRecord().money, map.isPause));
    }

    [Fact]
    public void TheMonthEndNoticeLeavesTheTopBarUsableAndLeadsToTheTown()
    {
        // One day is left in the store and the scene is loaded again to take it up; 2.1 seconds
        // then end the month, and the 5 after it must not carry the count below 0.
        game.OpenCampaign().Stored.SetDayMiao(1);
        game.Load(SceneNames.MainGame);

        game.Run("wait 2.1\npress BtnSetting\npress BtnJiXu\nwait 5");
        Assert.Equal(0, game.LiveMap().dayMiao);

        game.Run("press GoToNeiZheng\ndismiss\npress BtnSetting\npress BtnNeiZhengJieSu");
        Assert.Equal((30, "198-10"), (game.LiveMap().dayMiao, game.LiveMap().CommRecord.youxishijian));
    }

    [Fact]
    public void ClosingTheWindowSavesTheMap()
    {
        var map = game.OpenCampaign();
        game.Wait(4.1f);

        game.Stage.Quit();

        Assert.Equal(28, map.Stored.GetDayMiao());
    }

    [Theory]
    [InlineData(GameConfig.green, true)]
    [InlineData(GameConfig.red, false)]
    public void AnEndScreenTellsTheChronicleAndOnlyVictoryEarnsAnything(string conqueror, bool isEarned)
    {
        game.OpenCampaign(14);
        game.GiveCities(conqueror, _ => true);
        Assert.Contains(game.Texts(), text => text.StartsWith("-453年1月: 进入", StringComparison.Ordinal));

        game.Press("BtnEnd");

        Assert.Equal((SceneNames.MainMenu, isEarned), (game.SceneName, game.Game.Dll.HasAchieved("1")));
    }

    [Fact]
    public void TappingACityAndConscriptingParsesNoStoredListAndTheBarShowsTheCost()
    {
        var map = game.OpenCampaign();
        var city = map.Stored.GetMyDuCheng()!;
        var (store, money) = (game.Game.Store, map.Stored.GetCurrentRecord().money);
        // Counted after the capital and the money were read, so the test's own reads are not in
        // the difference.
        var parses = store.Parses;

        game.TapWorld(new Vector2(city.position.X, city.position.Y));
        game.Run("press BtnZhengBing\nslide SliderChangeZhengBing 5\npress 征兵");

        // The tuple is evaluated from left to right, so `Parses` is read before GetCurrentRecord
        // could add to it.
        Assert.Equal((parses, money - Core.Campaign.Commands.Conscription.MoneyFor(5)), (store.Parses, map.Stored.GetCurrentRecord().money));
        Assert.True(game.Shows($"{money - Core.Campaign.Commands.Conscription.MoneyFor(5)}"));
    }
}
