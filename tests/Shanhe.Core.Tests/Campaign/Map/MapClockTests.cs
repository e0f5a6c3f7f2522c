/*
 * Drives a live campaign through its map clock. The tests set up a state, resume the map with
 * HuiFu or reopen it with Open, and compare the day counter, the pause flag or the stored record.
 * xUnit builds a new instance of the class for each test, so the campaign in the field starts
 * afresh.
 */
namespace Shanhe.Core.Tests.Campaign.Map;

public sealed class MapClockTests
{
    readonly LiveCampaign game = new();

    [Fact]
    public void TheMonthEndHoldsTheMapWhateverResumesItAndSurvivesAReopening()
    {
        game.Dawn("198-12", daysLeft: 0);
        game.Map.HuiFu();
        Assert.True(game.Map.isPause);

        game.Open().GoToNeiZheng();

        Assert.Equal(["month end", "month end"], game.Told);
        Assert.Equal((30, "199-1"), (game.Stored.GetDayMiao(), game.Stored.GetCurrentRecord().youxishijian));
    }

    [Fact]
    public void AnInfoPanelKeepsTheMapPausedUntilItCloses()
    {
        game.Map.ShowLeftCityInfo(game.Map.cityObjects[0]);
        // HuiFu has no effect while the panel is open, so these three runs leave the counter at
        // 30. After the close the same three bring it to 29.
        game.Map.HuiFu();
        game.Run(3);
        Assert.Equal(30, game.Map.dayMiao);

        game.Map.HiddenLeftInfo();
        game.Map.HuiFu();
        game.Run(3);
        Assert.Equal(29, game.Map.dayMiao);
    }

    [Fact]
    public void AStoredTroopWhoseGeneralsAreGoneIsDeletedWhenTheMapOpens()
    {
        game.Stored.SaveAllBuDuiList([new TBuDuiModel { guid = "lost", jianglingidlist = ["nobody"] }]);

        Assert.Empty(game.Open().buduiObjects);
        Assert.Empty(game.Stored.GetAllBuDuiList());
    }

    [Fact]
    public void AFoodBubblePaysOnce()
    {
        var food = game.Stored.GetCurrentRecord().food;
        game.Chance.Then(50, 42);
        game.Map.Bubbles.Step(40);
        var bubble = Assert.Single(game.Map.Bubbles.Waiting);

        game.Map.Bubbles.Take(bubble);
        // The second Take of the same bubble must add nothing: the total is food + 42, not food +
        // 84.
        game.Map.Bubbles.Take(bubble);

        Assert.Equal(food + 42, game.Stored.GetCurrentRecord().food);
    }
}
