/*
 * Drives the roster panel with scripted presses and then reads the campaign's own data, so the
 * tests judge what a dismissal did as well as what the panel shows. xUnit makes a new instance of
 * the class for each test, so each has its own driver and disposes it. Most tests store a campaign
 * first and open the panel alone over it, while the equipment test reaches it from the running
 * campaign.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Tests.Map;

public sealed class RosterPanelTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    DLLController Dll => game.Game.Dll;

    /// <summary>The roster alone, over a stored campaign, as the town opens it.</summary>
    void OpenRoster(int scenario)
    {
        game.AddSave(scenario);
        game.OpenAlone(context => new JiangLingListPanelManager(new CampaignAccess(context.Dll, map: null)));
    }

    [Fact]
    public void AQueryTicksNobodyAndKeepsTheTicksAlreadyMade()
    {
        OpenRoster(8);
        // The names are copied out before the dismissal, so the later comparison has the earlier
        // roster to set against the new one.
        var before = Dll.GetSelfAllJiangLingList().ConvertAll(general => general.name);

        game.Run("press BtnDuoXuan\npress 张飞\npress InputJiangLingName\ntype 关羽\npress QueryJiangLing");
        game.Run("press BtnPiLiangShanChu\npress Yes");

        // Except leaves the names that are gone. 张飞 alone proves both halves: his tick outlived
        // the query, and 关羽, though queried, was not ticked.
        Assert.Equal(["张飞"], before.Except(Dll.GetSelfAllJiangLingList().Select(general => general.name)));
    }

    [Fact]
    public void ScrollingBringsInEveryGeneral()
    {
        OpenRoster(8);
        var generals = Dll.GetSelfAllJiangLingList();
        Assert.DoesNotContain(generals[^1].name, game.Texts());

        foreach (var general in generals.Skip(1))
            game.Press(general.name);

        Assert.True(game.Shows($"{generals[^1].name} (兵符: "));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADismissedGeneralLeavesWhatHeWoreIdle(bool inTown)
    {
        game.OpenCampaign();
        if (inTown)
            game.Run("load NeiZhengScene\ndismiss");
        var dll = game.Game.Dll;
        var (general, other) = (dll.GetSelfAllJiangLingList()[0], dll.GetSelfAllJiangLingList()[1]);
        dll.AddWuQi(GameConfig.GameWuQiList[0]);
        dll.AddWuQi(GameConfig.GameWuQiList[1]);
        // The two weapons just added are taken from the end of the idle list, before equipping
        // changes that list.
        var (worn, kept) = (dll.GetAllKongXianWuQi()[^2], dll.GetAllKongXianWuQi()[^1]);
        dll.ZhuangBeiOrTiHuanWuQi(worn, general);
        dll.ZhuangBeiOrTiHuanWuQi(kept, other);

        game.Run("press BtnJiangLingList\npress BtnJieGu\npress Yes");

        Assert.Null(dll.GetJiangLingByJiangLingId(general.id));
        Assert.Contains(worn.id, dll.GetAllKongXianWuQi().Select(piece => piece.id));
        Assert.Equal([kept.id], dll.GetAllWuQiListByJiangLing(other).Select(piece => piece.id));
    }

    [Fact]
    public void OnceEverybodyIsDismissedNobodyIsChosen()
    {
        game.AddSave(1);
        // One general is left before the panel opens, so a single dismissal empties the roster.
        Dll.DeleteJiangLingList(Dll.GetSelfAllJiangLingList().Skip(1));
        game.OpenAlone(context => new JiangLingListPanelManager(new CampaignAccess(context.Dll, map: null)));

        game.Run("press BtnJieGu\npress Yes");

        Assert.Equal((true, false), (game.Shows("尚未选择将领"), game.CanPress("BtnJieGu")));
    }
}
