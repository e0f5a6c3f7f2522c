namespace Shanhe.Core.Battle;

/// <summary>When a skill that is ready goes off. A close-range skill always does once an enemy is in reach.</summary>
public enum SkillRelease
{
    /// <summary>When the player says so.</summary>
    ByHand,

    /// <summary>At once, unless it is a close-range skill.</summary>
    Automatic,

    /// <summary>At once, whatever the skill.</summary>
    AtOnce,
}
