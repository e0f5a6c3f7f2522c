/*
 * Builds the item store's page in the town: two counters, each opening a new panel on the game's
 * shared DLLController, and the player's gem count.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The item store (daojuku).</summary>
sealed class DaoJuKuManager : TownRoom
{
    public DaoJuKuManager(GameContext game) : base(game) => Page(
        "bg-store", "道具库",
        Counters(("shop", "购买道具", "用宝石购买", BtnGouMai), ("general", "使用道具", "复活、升级、授予兵符", BtnShiYong)),
        Gems);

    void BtnGouMai() => Comm.AddPrefab(new DaoJuBuyPanel(new ItemStore(Game.Dll)));

    void BtnShiYong() => Comm.AddPrefab(new DaoJuShiYongPanelManager(Game.Dll));
}
