/*
 * Drives the item panel through a game on its own, checking that the chosen general survives
 * sorting and that dismissing him clears the chosen item.
 */
using Shanhe.Dev.Play;
using Shanhe.Game.Domestic;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Tests.Domestic;

public sealed class ItemUsePanelTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sorting_keeps_the_general_for_an_item_and_dismissing_him_puts_the_item_down()
    {
        game.AddSave(4);
        game.Game.Dll.AddDaoJu(ItemKind.ReviveWater);
        game.OpenAlone(context => new DaoJuShiYongPanelManager(context.Dll));
        game.Press("ChoooseJiangLing", 2);
        var generals = game.Shown<SortedGenerals>().Single();
        var chosen = generals.Chosen!.id;
        // Sorting may move him to another row, so his id is compared and not his position.
        game.Press("BtnPaiXu");
        Assert.Equal(chosen, generals.Chosen.id);

        game.Run("press BtnJieGu\npress Yes");
        Assert.Null(game.Game.Dll.GetJiangLingByJiangLingId(chosen));
        // The use button works again only after an item is picked anew.
        Assert.False(game.CanPress("使用"));
        game.Press("ChoooseDaoJu");
        Assert.True(game.CanPress("使用"));
    }
}
