using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Notices;

/// <summary>The victory screen. Leaving it completes the campaign's achievements.</summary>
sealed class EndWinTipManager(MainGameSceneManager map) : EndScreen(
    map, "一统山河", "art-victory", $"[{GameConfig.GetChineseNanDuByXuHao(map.CommRecord.nandu)}] {map.Scenario.miaoshu}", "gamewin")
{
    protected override void BtnEnd()
    {
        VictoryAchievements.Complete(Game.Dll);
        base.BtnEnd();
    }
}
