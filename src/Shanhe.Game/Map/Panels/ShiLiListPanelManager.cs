using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Map.Panels;

/// <summary>The factions (shili), largest first.</summary>
sealed class ShiLiListPanelManager : CampaignPanel
{
    readonly CampaignAccess campaign;

    public ShiLiListPanelManager(CampaignAccess campaign) : base(campaign.Map, "天下势力", PanelSize.Large)
    {
        this.campaign = campaign;
        var factions = FactionStandings.Of(campaign.Stored);
        var difficulty = GameConfig.GetChineseNanDuByXuHao(campaign.Stored.GetCurrentRecord().nandu);
        Body = Column(
            Row(Heading($"[{difficulty}] 当前势力数量：{factions.Count}").Grow(), MainButton("势力地图", BtnShiYiTu)),
            Grid(6, new[] { "排名", "势力", "城池", "将领", "兵力", "平均等级" }.Select(caption => Caption(caption).TextCenter())).Pad(0, 0, 24, 0),
            ScrollList("天下已无势力", factions.Select(RowOf)).Grow());
    }

    static Node RowOf(TShiLiModel faction, int index) => Grid(6,
        Label($"{index + 1}").InFactionColor(faction.yanse).TextCenter(),
        Row(FactionColors.Flag(faction.yanse), Label(faction.mingcheng).InFactionColor(faction.yanse).Grow()),
        Label($"{faction.citycount}座").TextCenter(),
        Label($"{faction.jianglingcount}名").TextCenter(),
        Label($"{faction.binglicount}").TextCenter(),
        Label($"Lv{faction.pingjunlevel}").TextCenter()).Pad(0, 16).On(Skins.Row);

    void BtnShiYiTu() => GoOnTo(new ShiLiMapPanelManager(campaign));
}
