/*
 * Shows one row for each gift pack and spends a pack at the press of its button. GiftPackUse
 * decides what is listed, what is already spent here and what using a pack does.
 */
using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Map.Panels;

/// <summary>Spends gift packs (libao) on this campaign.</summary>
sealed class LiBaoPanelManager : CampaignPanel
{
    readonly GiftPackUse gifts;

    public LiBaoPanelManager(CampaignAccess campaign) : base(campaign.Map, "礼包", new PanelSize(1700))
    {
        gifts = new GiftPackUse(campaign);
        InitView();
    }

    /// <summary>
    /// Replaces the whole body, so counts and buttons are read afresh after each use.
    /// </summary>
    void InitView() => Body = Column([.. gifts.Packs().Select(RowOf), Caption("礼包可在主菜单的「礼包」中获得，所有存档通用。").TextCenter()]);

    Node RowOf(TLiBaoModel pack) => ListRow(
        Icon($"libao{pack.bianma}", 144),
        Column(Heading(pack.mingcheng), Caption(pack.shuoming).Wrapped()).Gap(8).Justified(Align.Center).Grow(),
        Row(Caption("数量"), Label($"{pack.shuliang}")).Width(160),
        gifts.IsSpentHere(pack) ? Caption("本局已用").TextCenter().Width(200) : Button("使用", BtnUserLiBao, pack.bianma).Width(200)).Gap(24);

    void BtnUserLiBao(string code)
    {
        Comm.Show(gifts.Use(code));
        InitView();
    }
}
