/*
 * Joins a forging view to CloudMarket: handlers pass it the chosen idle piece, then InitView reads
 * the profile and the idle pieces again.
 */
using Shanhe.Core.Cloud;
using Shanhe.Game.Ui.Equipment;

namespace Shanhe.Game.Cloud;

/// <summary>Forges and sells the cloud realm's idle equipment (zhuangbei).</summary>
sealed class YZhuangBeiSceneManager : CloudScene
{
    readonly CloudMarket market;
    readonly ForgeView forge;

    public YZhuangBeiSceneManager(GameContext game) : base(game)
    {
        market = new CloudMarket(Yun);
        // The button is enabled only with a piece chosen, which BtSellZhuangBei relies on. The
        // lambda reads forge later, once it is assigned.
        var sell = Button($"出售 (钱币+{CloudMarket.SalePrice})", BtSellZhuangBei).Silent().EnabledWhen(() => forge!.Idle.Chosen is not null);
        forge = new ForgeView("money", CloudMarket.ForgingOdds, BtnDuanZao, sell, columns: 10, showsLevel: true, largestTile: 320);
        CloudPage("装备", Framed(forge.Grow()));
        InitView();
    }

    void InitView()
    {
        ReadProfile();
        forge.Idle.Show(Yun.GetAllKongXianWuQi());
    }

    void BtSellZhuangBei()
    {
        market.Sell(forge.Idle.Chosen!);
        forge.Sparkle();
        InitView();
    }

    void BtnDuanZao(int kouqian)
    {
        // The forging notice is shown and the view refreshed, whatever the outcome.
        Comm.Show(market.Forge(forge.Idle.Chosen!, kouqian));
        InitView();
    }
}
