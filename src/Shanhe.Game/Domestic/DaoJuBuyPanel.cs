/*
 * Lays out a stall for each offer of the ItemStore and rebuilds them all after a purchase, so that
 * prices and owned counts are current.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The shop, where items (daoju) are bought with gems.</summary>
sealed class DaoJuBuyPanel : ModalPanel
{
    readonly ItemStore store;
    /// <summary>
    /// Keyed by the item's leixing; each rebuild overwrites the entry with the label now on screen.
    /// </summary>
    readonly Dictionary<int, Node> priceTags = [];

    public DaoJuBuyPanel(ItemStore store) : base("购买道具", new PanelSize(1700, 820))
    {
        this.store = store;
        InitView();
    }

    void InitView() => Body = Row(store.Offers().Select(StallOf)).Gap(24);

    Node StallOf(ItemOffer offer)
    {
        var price = Label($"{offer.Price}").Colored(offer.IsSpecial ? Notice.Green.ToSkia() : Palette.Text);
        priceTags[offer.Item.leixing] = price;
        return Well(
            Icon(offer.Item.tupian, 176),
            Heading(offer.Item.mingcheng).TextCenter(),
            Caption(offer.Item.miaoshu).Wrapped().TextCenter().Grow(),
            Row(Caption($"已有 {offer.Item.shuliang}").Grow(), offer.IsSpecial ? Heading("特惠") : null, Icon("gem"), price),
            Button("购买", BtnBuy, offer.Item.leixing)).Grow();
    }

    void BtnBuy(int leixing)
    {
        if (Comm.Show(store.Buy(leixing)))
            return;
        // The tip takes its position from the price tag before InitView replaces that tag with a
        // new one.
        Add(new MoveUpTipManager("+ 1", priceTags[leixing].Bounds.Center()));
        InitView();
    }
}
