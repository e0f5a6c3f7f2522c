/*
 * Closes the month's fighting with one button, which first moves the map into the domestic phase
 * through its own GoToNeiZheng and only then loads the town scene, leaving the map.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Notices;

/// <summary>The month is over; the domestic phase comes next.</summary>
sealed class NeiZhengTipPanelManager : IllustratedNotice
{
    readonly MainGameSceneManager map;

    public NeiZhengTipPanelManager(MainGameSceneManager map) : base("月末")
    {
        this.map = map;
        var month = CommMethond.ReadableDate(map.CommRecord.youxishijian);
        Show("art-month", $"{month}的战事告一段落。<br>请回都城处理内政。", MainButton("进入内政", GoToNeiZheng));
    }

    void GoToNeiZheng()
    {
        map.GoToNeiZheng();
        Comm.LoadScene(SceneNames.NeiZheng);
    }
}
