/*
 * Gives its subclasses one layout for looking into a city or troop: totals on top, generals on the
 * left, details of one on the right. A subclass calls Show with the generals and its totals;
 * clicking a row then goes through ChoooseJiangLing, which updates both the highlight and the
 * details.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Ui.Generals;
using static Shanhe.Game.Ui.Generals.GeneralColumn;

namespace Shanhe.Game.Map.Panels;

/// <summary>What a city or a troop holds: its totals, its generals, and the details of the chosen one.</summary>
abstract class ScoutingPanel(MainGameSceneManager map, string title) : CampaignPanel(map, title, PanelSize.Full)
{
    readonly GeneralDetails details = new();
    readonly MainGameSceneManager map = map;
    TJiangLingModel? chosen;

    protected void Show(List<TJiangLingModel> generals, params IEnumerable<Node> totals)
    {
        var table = new GeneralTable("此处没有将领", GeneralColumn.Name, Level, TongShuai, WuLi, ZhiLi, TiLi, BingLi, BingZhong, JiNeng)
        {
            Choose = ChoooseJiangLing,
            IsChosen = general => general == chosen,
        };
        table.Show(EquippedGeneral.All(generals, map.Stored.GetAllWuQi()));
        Body = Column(Row(totals).Gap(56).Pad(Margin, 16).On(Skins.Well), Row(table.Grow(), details).Grow());
        // Opens on the first general; with an empty list nobody is chosen and the details are left
        // untouched.
        if (generals is [var first, ..])
            ChoooseJiangLing(first);
    }

    protected Node Faction(string yanse) =>
        Row(
            FactionColors.Flag(yanse),
            Label(GameConfig.GetShiLiNameByYanSe(yanse, map.CommRecord.citylistname)).InFactionColor(yanse)).Gap(8);

    void ChoooseJiangLing(TJiangLingModel general)
    {
        // The table's IsChosen compares against this field, so setting it moves the highlight.
        chosen = general;
        details.Show(
            EquippedGeneral.Of(general, map.Stored.GetAllWuQi()),
            beside: Faction(general.yanse),
            GeneralDetails.SkillText(general));
    }
}
