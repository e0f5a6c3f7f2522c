/*
 * Fills the left info panel for a troop from its model and the live generals, and gives the base
 * class the scouting panel and the order command.
 */
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Map.Hud;

/// <summary>The selected troop.</summary>
sealed class LeftBuDuiInfoManager : LeftInfoPanel
{
    readonly TBuDuiModel buduiModel;

    public LeftBuDuiInfoManager(MainGameSceneManager map, TBuDuiModel troop) : base(map)
    {
        buduiModel = troop;
        var generals = map.Live.GetJiangLingListByIdList(troop.jianglingidlist);
        string Told(int figure) => map.IsPlayer(troop.yanse) ? $"{figure}" : Unknown;

        // The first general gives the picture and the name, so the troop must have at least one:
        // an empty list throws here.
        Show(generals[0].touxiang, $"{generals[0].name}军团", troop.yanse, Button("变更命令", BtnBianGeng),
            Fact("city", "目标", Label(map.City(troop.tocityid).mingcheng)),
            Fact("soldiers", "兵力", Label(Told(generals.Sum(general => general.bingli)))),
            Fact("general", "将领", Label(Told(generals.Count))));
    }

    protected override Node Details() => new ZhenChaBuDuiPanelManager(Map, buduiModel);

    /// <summary>Changes the troop's orders.</summary>
    void BtnBianGeng() => HandOver(new BianGengPanelManager(Map, buduiModel));
}
