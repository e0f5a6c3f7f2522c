/*
 * Builds the armoury's page in the town, whose three counters open the panels for wearing, forging
 * and collecting equipment. Each press makes a new panel, which reads the stored equipment afresh.
 */
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Game.Domestic;

/// <summary>The armoury (wuqiku).</summary>
sealed class WuQiKuManager : TownRoom
{
    public WuQiKuManager(GameContext game) : base(game) => Page(
        "bg-armoury", "武器库",
        Counters(
            ("fangyu", "装备", "为将领穿戴兵器和盾牌", BtnZhuangBei),
            ("forge", "锻造", "用宝石强化闲置装备", BtnDuanZao),
            ("trophy", "收藏", "集齐二十四种装备", BtnWuQiDaShi)),
        Gems);

    void BtnZhuangBei() => Comm.AddPrefab(new ZhuangBeiPanelManager(Game.Dll));

    void BtnDuanZao() => Comm.AddPrefab(new DuanZaoPanelManager(Game.Dll));

    void BtnWuQiDaShi() => Comm.AddPrefab(new ZBShouCangPanelManager(new Armoury(Game.Dll)));
}
