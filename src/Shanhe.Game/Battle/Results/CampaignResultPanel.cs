/*
 * Works out the five figures that a campaign victory and defeat share, and passes them with the
 * subclass's own details and button to the base panel's Show.
 */
using Shanhe.Core.Campaign.Battles;

namespace Shanhe.Game.Battle.Results;

/// <summary>The end of a campaign battle: both sides' losses, and what became of the beaten generals.</summary>
abstract class CampaignResultPanel(BattleResult result) : BattleResultPanel(result is Victory)
{
    protected void Show(Node details, Button action)
    {
        var (own, enemy) = (result.Info.leftyanse, result.Info.rightyanse);
        // Captives and escapes belong to the beaten side: after a defeat that is the player's, so
        // the caption reads 我方被俘将领 in the left side's colour.
        var (beaten, whose) = result is Victory ? (enemy, "敌方") : (own, "我方");
        Show(
            [
                Figure("soldiers", "我方损兵", $"{result.Player.Losses}", own),
                Figure("soldiers", "敌方损兵", $"{result.Enemy.Losses}", enemy),
                Figure("power", "战损比", $"{result.LossRatio}%", own),
                Figure("captive", $"{whose}被俘将领", $"{result.Captured.Count}", beaten),
                Figure("order4", $"{whose}逃脱将领", $"{result.Escaped.Count}", beaten),
            ],
            details,
            action);
    }
}
