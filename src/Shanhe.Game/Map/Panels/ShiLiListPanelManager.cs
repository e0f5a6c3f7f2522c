/*
 * Tabulates the factions' standings as they are when the panel is built, under the difficulty and
 * the number of factions, and leads on to the faction map.
 */
using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Map.Panels;

/// <summary>The factions (shili), largest first.</summary>
sealed class ShiLiListPanelManager : CampaignPanel
{
    /// <summary>
    /// Kept only to hand on to the map panel.
    /// </summary>
    readonly CampaignAccess campaign;

    public ShiLiListPanelManager(CampaignAccess campaign) : base(campaign.Map, "天下势力", PanelSize.Large)
    {
        this.campaign = campaign;
        var factions = FactionStandings.Of(campaign.Stored);
        var difficulty = GameConfig.GetChineseNanDuByXuHao(campaign.Stored.GetCurrentRecord().nandu);
        Body = Column(
            Row(Heading($"[{difficulty}] 当前势力数量：{factions.Count}").Grow(), MainButton("势力地图", BtnShiYiTu)),
            FigureTable("天下已无势力", ["排名", "势力", "城池", "将领", "兵力", "平均等级"], factions.Select(RowOf)).Grow());
    }

    /// <summary>
    /// The index counts from 0, so the first faction shows rank 1. The cells must keep the order of
    /// the six headings above.
    /// </summary>
    static Node RowOf(TShiLiModel faction, int index) => FigureRow(
    [
        Label($"{index + 1}").InFactionColor(faction.yanse),
        Label(faction.mingcheng).InFactionColor(faction.yanse),
        Label($"{faction.citycount}座"),
        Label($"{faction.jianglingcount}名"),
        Label($"{faction.binglicount}"),
        Label($"Lv{faction.pingjunlevel}"),
    ]);

    void BtnShiYiTu() => GoOnTo(new ShiLiMapPanelManager(campaign));
}
