/*
 * Buys, sells and combines items through CloudMarket, which each button handler calls before
 * anything on the screen changes. A refused purchase or combination is shown by Comm.Show, which
 * then returns true and ends the handler. Otherwise the handler plays its effect and calls
 * InitView, which brings the coins and the shelf up to date.
 */
using Shanhe.Core.Cloud;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Cloud;

/// <summary>The cloud realm's shop: buys, sells and combines items (daoju).</summary>
sealed class YDaoJuSceneManager : CloudScene
{
    /// <summary>An offer's usual height, and its tallest where the shop has room for them all.</summary>
    static readonly (float Usual, float Tallest) OfferHeight = (116, 200);

    readonly CloudMarket market;
    readonly ItemShelf shelf;
    readonly Dictionary<int, Button> buyButtons = [];

    public YDaoJuSceneManager(GameContext game) : base(game)
    {
        market = new CloudMarket(Yun);
        // The condition reads the shelf field only when it is called; while these arguments are
        // being built the field is still null, hence the "!".
        shelf = new ItemShelf(
            columns: 6,
            Button($"出售 (钱币+{CloudMarket.SalePrice})", BtSellDaoYu),
            MainButton("六张合一", BtHeChengDaoYu).ShownWhen(() => CloudMarket.CanCombine(shelf!.Chosen)));
        var offers = Grid(2, YunCommMethod.GameDaoJuList.Select(Offer));
        CloudPage("道具", Row(
            Framed(Heading("商店"), new TallerRows(offers, () => offers.Children, OfferHeight, perRow: 2, gap: 16).Grow()).Grow(),
            Framed(Row(Heading("我的道具").Grow(), Caption("到「将领」中使用")), shelf.Grow()).Width(940)));
        InitView();
    }

    /// <summary>
    /// Also records the buy button under the item's leixing, where BtnBuyDaoJu looks it up to place
    /// its effect.
    /// </summary>
    Node Offer(TDaoJuModel item) => ListRow(
        Icon(item.tupian, 96),
        Label(item.mingcheng).Grow(),
        Stat("money", "", Label($"{YunCommMethod.GetDaoJuJiageByLeiXing(item.leixing)}")).Width(168),
        buyButtons[item.leixing] = Button("购买", BtnBuyDaoJu, item.leixing)).Pad(16, 10);

    void InitView()
    {
        // The coins in the page's head come from Profile, a copy that stays old until it is read
        // again.
        ReadProfile();
        shelf.Show(Yun.GetAllDaoJu());
    }

    void BtnBuyDaoJu(int leixing)
    {
        if (Comm.Show(market.Buy(leixing)))
            return;
        Add(new XgSjManager(buyButtons[leixing].Bounds.Center()));
        InitView();
    }

    void BtSellDaoYu()
    {
        market.Sell(shelf.Chosen);
        shelf.Sparkle();
        InitView();
    }

    void BtHeChengDaoYu()
    {
        if (Comm.Show(market.Combine(shelf.Chosen)))
            return;
        shelf.Sparkle();
        InitView();
    }
}
