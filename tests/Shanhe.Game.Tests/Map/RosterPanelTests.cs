namespace Shanhe.Game.Tests.Map;

public sealed class RosterPanelTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AQueryTicksNobodyAndKeepsTheTicksAlreadyMade()
    {
        var map = game.OpenCampaign(map: 8);
        var before = map.Live.GetSelfAllJiangLingList().ConvertAll(general => general.name);

        game.Run("press BtnJiangLingList\npress BtnDuoXuan\npress 张飞\npress InputJiangLingName\ntype 关羽\npress QueryJiangLing");
        game.Run("press BtnPiLiangShanChu\npress Yes");

        Assert.Equal(["张飞"], before.Except(map.Stored.GetSelfAllJiangLingList().Select(general => general.name)));
    }

    [Fact]
    public void ScrollingBringsInEveryGeneral()
    {
        var generals = game.OpenCampaign(map: 8).Live.GetSelfAllJiangLingList();
        game.Press("BtnJiangLingList");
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
        var map = game.OpenCampaign();
        map.Live.DeleteJiangLingList(map.Live.GetSelfAllJiangLingList().Skip(1));

        game.Run("press BtnJiangLingList\npress BtnJieGu\npress Yes");

        Assert.Equal((true, false), (game.Shows("尚未选择将领"), game.CanPress("BtnJieGu")));
    }
}
