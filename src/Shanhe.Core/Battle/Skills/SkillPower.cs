namespace Shanhe.Core.Battle;

/// <summary>Which of the general's values the skill's damage or healing is added to.</summary>
public enum SkillPower
{
    /// <summary>It carries no amount.</summary>
    None,

    /// <summary>His soldiers' strength.</summary>
    Strength,

    /// <summary>His intelligence.</summary>
    Wits,

    /// <summary>Whichever of the two is greater.</summary>
    Best,
}
