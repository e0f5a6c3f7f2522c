using Shanhe.Core.Battle;

namespace Shanhe.Core.Cloud;

/// <summary>The units that each side of a match lost, and the points that this is worth.</summary>
public readonly record struct MatchLosses(int Own, int Enemy)
{
    public const int DefeatPoints = 2;

    const int FewestVictoryPoints = 3, MostVictoryPoints = 10;

    public static MatchLosses Of(BattleOutcome outcome) => new(LossOf(outcome.Left), LossOf(outcome.Right));

    /// <summary>Own losses for a hundred of the enemy's.</summary>
    public int Percent => (int)(Ratio * 100);

    /// <summary>The cheaper a ranked victory, the more it earns.</summary>
    public int VictoryPoints => Math.Max(FewestVictoryPoints, MostVictoryPoints - (int)(Ratio * 10));

    float Ratio => Enemy > 0 ? (float)Own / Enemy : 0;

    // Summoned dragons can leave a side with more units than it came with.
    static int LossOf(ArmyOutcome army) => Math.Max(0, army.AllCount - army.ShengYuCount);
}
