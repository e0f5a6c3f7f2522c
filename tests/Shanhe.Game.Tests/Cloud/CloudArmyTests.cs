/*
 * Tests the cloud mode's generals, equipment, shop and forge. The driver enters the cloud as the
 * field is initialised, so each test starts with a profile. Tests put items and generals into the
 * store through Yun before loading the scene that shows them, then press controls and read the
 * store again.
 */
using Shanhe.Core.Cloud;

namespace Shanhe.Game.Tests.Cloud;

public sealed class CloudArmyTests : IDisposable
{
    readonly GameDriver game = new GameDriver().EnterCloud();

    YunDataController Yun => game.Game.Yun;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_draw_generals_up_to_the_limit_and_no_ten_large_ones_are_all_without_a_skill()
    {
        Yun.AddDaoJu(CloudItem.LargeDrawCard, 30);
        var cards = CountOf(CloudItem.LargeDrawCard);
        game.Run("load YJiangLingScene\npress ChoooseDaoJu #11");
        // Each draw waits for its message and dismisses it, as an open message would stand before
        // the next press.
        for (var draw = 0; draw < YunConfig.RosterLimit; draw++)
            game.Run("press BtnShiYong\nuntil text 恭喜你获得将领 1\ndismiss");
        game.Run("press BtnShiYong\nuntil text 最多21名将领！ 1");

        // The count was taken after the 30 cards were added, and the refused draw must not cost
        // one: 22 presses use 21 cards.
        Assert.Equal(cards - 21, CountOf(CloudItem.LargeDrawCard));
        // A general without a skill adds a 0 to the string and one with a skill adds another sign,
        // so ten zeros in a row mean ten such generals running.
        Assert.DoesNotContain(new string('0', 10), string.Concat(Yun.GetAllJiangLing().Select(general => Math.Sign(general.wujiangji))));
    }

    [Fact]
    public void A_general_takes_a_token_once_and_his_dismissal_destroys_what_he_wears()
    {
        var general = Yun.ChouJiangKa();
        // This gives a kind from 1 to 6 other than his own: 3 becomes 4, and 6 wraps round to 1. A
        // token of his own kind would be refused at once.
        var kind = general.bingzhong % 6 + 1;
        Yun.AddDaoJu(kind, 2);
        Yun.SaveAllWuQi([new TWuQiModel { id = "shield", tupian = "412", leixing = EquipmentKind.Shield, addfangyu = 5 }]);

        game.Run($"load YJiangLingScene\npress ChoooseDaoJu #{kind}\npress BtnShiYong\nuntil text 请选择要使用的将领！ 1\ndismiss");
        // The first use gives him the kind and the second is refused, though a token is left.
        game.Run("press ChoooseJiangLing\npress BtnShiYong\npress BtnShiYong\nuntil text 已经拥有 1\ndismiss");
        // The shield is put on, taken off and put on again, so he is wearing it when he is
        // dismissed.
        game.Run("press BtnWuQiPanel\npress BtnZhuangBei\npress BtnChooseJiangLingWuQi\npress BtnXieZai\npress BtnZhuangBei");
        Assert.Equal([general.bingzhong, kind], Yun.GetAllJiangLing()[0].allbingzhong);
        Assert.Equal(general.id, Yun.GetAllWuQi()[0].jianglingid);

        game.Run("press BtnJieGu\npress Yes");
        Assert.Equal((0, 0), (Yun.GetAllJiangLing().Count, Yun.GetAllWuQi().Count));
    }

    [Fact]
    public void A_piece_picked_from_one_generals_slot_can_be_taken_off_while_another_is_shown()
    {
        var (wearer, other) = (Yun.ChouJiangKa(), Yun.ChouJiangKa());
        (wearer.tongshuai, other.tongshuai) = (90, 10);
        Yun.SaveJiangLinList([wearer, other]);
        Yun.SaveAllWuQi([new TWuQiModel { id = "shield", tupian = "412", leixing = EquipmentKind.Shield, jianglingid = wearer.id }]);

        // The shield is picked while the wearer, expected as #1, is shown; then the other is
        // chosen, so the removal must go by the piece and not by the general on screen.
        game.Run("load YJiangLingScene\npress ChoooseJiangLing #1\npress BtnChooseJiangLingWuQi\npress ChoooseJiangLing #2");
        game.Press("卸下");

        Assert.Equal("", Yun.GetAllWuQi().Single().jianglingid);
    }

    [Fact]
    public void The_shop_buys_combines_and_sells_and_the_forge_refuses_a_finished_weapon()
    {
        Yun.UpdateRecord(record => record.qian = 300);
        Yun.SaveAllDaoJu([new TDaoJuModel { leixing = CloudItem.SmallDrawCard, shuliang = 5 }]);
        Yun.SaveAllWuQi([new TWuQiModel { id = "sword", tupian = "113", leixing = EquipmentKind.Weapon, level = 10 }]);

        // Combining takes six cards, and five are one short.
        game.Run("load YDaoJuScene\npress BtHeChengDaoYu\nuntil text 需要6个道具才能合成更高道具！ 1\ndismiss");
        // The first purchase brings the sixth card and the second fails for lack of money.
        // Combining then turns six small cards into one medium, hence 0 and 1.
        game.Run("press BtnBuyDaoJu:9\npress BtnBuyDaoJu:9\nuntil text 钱币不足! 1\ndismiss\npress BtHeChengDaoYu");
        Assert.Equal((0, 1), (CountOf(CloudItem.SmallDrawCard), CountOf(CloudItem.MediumDrawCard)));

        game.Run("load YZhuangBeiScene\npress BtnDuanZao:30\nuntil text 该装备已经满级 1\ndismiss\npress BtSellZhuangBei");
        Assert.Equal((10, 0), (Yun.GetYunRecord().qian, Yun.GetAllWuQi().Count));
    }

    /// <summary>
    /// Single throws unless there is exactly one entry of this kind, so a used-up item must stay
    /// listed with a count of 0.
    /// </summary>
    int CountOf(int kind) => Yun.GetAllDaoJu().Single(item => item.leixing == kind).shuliang;
}
