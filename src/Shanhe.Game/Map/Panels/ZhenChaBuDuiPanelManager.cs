/*
 * Reads a troop's generals from the live map by its id list and shows them under its faction,
 * target and strength.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>Scouting (zhencha) a troop (budui).</summary>
sealed class ZhenChaBuDuiPanelManager : ScoutingPanel
{
    public ZhenChaBuDuiPanelManager(MainGameSceneManager map, TBuDuiModel troop) : base(map, "部队详情")
    {
        // The first general gives the army its name, so the list has to hold at least one.
        var generals = map.Live.GetJiangLingListByIdList(troop.jianglingidlist);
        Show(
            generals,
            Heading($"{generals[0].name}军团").InFactionColor(troop.yanse),
            Faction(troop.yanse),
            Stat("city", "目的地", Label(map.City(troop.tocityid).mingcheng)),
            Stat("general", "将领", Label($"{generals.Count}")),
            Stat("soldiers", "兵力", Label($"{generals.Sum(general => general.bingli)}")));
    }
}
