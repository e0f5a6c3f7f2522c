using System.Numerics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Tests.Domestic;

public sealed class TownTests : IDisposable
{
    readonly GameDriver game = new();

    public TownTests()
    {
        game.OpenCampaign();
        game.Load(SceneNames.NeiZheng);
        game.Dismiss();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-2.05f, 1.8f, "BtnNeiZheng")]
    [InlineData(-4.25f, 2.5f, "ClickJiangLing")]
    [InlineData(-4.95f, 0.1f, "BtnXunLian")]
    [InlineData(4.1f, 0.8f, "BtnQianHuanLiang")]
    [InlineData(0, 2, "ClickJianZhu:DaDian")]
    public void A_building_opens_from_its_eaves_too_and_the_gate_opens_nothing(float x, float y, string control)
    {
        game.TapWorld(new Vector2(x, y));
        game.Settle();
        Assert.Contains(control, game.Controls());
    }

    [Fact]
    public void Sorting_keeps_the_general_for_an_item_and_dismissing_him_puts_the_item_down()
    {
        game.Game.Dll.AddDaoJu(Core.Catalog.ItemKind.ReviveWater);
        game.Run("press 道具库\npress BtnShiYong\npress ChoooseJiangLing #2");
        var generals = game.Shown<SortedGenerals>().Single();
        var chosen = generals.Chosen!.id;
        game.Press("BtnPaiXu");
        Assert.Equal(chosen, generals.Chosen.id);

        game.Run("press BtnJieGu\npress Yes");
        Assert.Null(game.Game.Dll.GetJiangLingByJiangLingId(chosen));
        Assert.False(game.CanPress("使用"));
        game.Press("ChoooseDaoJu");
        Assert.True(game.CanPress("使用"));
    }
}
