/*
 * Checks how the soldiers left on both sides, out of 100 each, become own losses, a percentage and
 * victory points.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Cloud;

namespace Shanhe.Core.Tests.Cloud;

public sealed class MatchLossesTests
{
    /// <summary>
    /// The percentage is own losses over enemy losses: 7 against 10 gives 70. An enemy without
    /// losses gives 0 instead of a division by zero, and a surplus of own soldiers counts as no
    /// loss.
    /// </summary>
    [Theory]
    [InlineData(71, 0, 29, 29, 8)]
    [InlineData(93, 90, 7, 70, 3)]
    [InlineData(0, 60, 100, 250, 3)]
    [InlineData(0, 100, 100, 0, 10)]
    [InlineData(102, 0, 0, 0, 10)] // two dragons more than it came with
    public void Losses_decide_the_ratio_and_the_points(int ownLeft, int enemyLeft, int own, int percent, int points)
    {
        var losses = MatchLosses.Of(new BattleOutcome(true, new(100, ownLeft, [], []), new(100, enemyLeft, [], [])));

        Assert.Equal((own, percent, points), (losses.Own, losses.Percent, losses.VictoryPoints));
    }
}
