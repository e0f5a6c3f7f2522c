namespace Shanhe.Core.Battle;

/// <summary>The rules that differ between the two sides of one battle. Chances are so many in a hundred.</summary>
public sealed record SideRules(int FireArrowChance, int BoltStunChance, SkillRelease Release)
{
    /// <summary>Added to every general and soldier.</summary>
    public UnitValues Bonus { get; init; }

    /// <summary>The assassins wait for the player's word, rather than pick their own moment.</summary>
    public bool BlinksByHand { get; init; }

    public bool HealsOneUnitSilently { get; init; }
}
