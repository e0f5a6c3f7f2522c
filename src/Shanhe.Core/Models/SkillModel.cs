using Shanhe.Core.Battle;

namespace Shanhe.Core.Models;

/// <summary>A general's battle skill.</summary>
public sealed class SkillModel
{
    /// <summary>Skill id, from 1.</summary>
    public int id;

    /// <summary>Three-digit code.</summary>
    public string bianma = "";

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>Picture key, "Skill" and the three-digit code.</summary>
    public string icon = "";

    /// <summary>Description.</summary>
    public string miaoshu = "";

    /// <summary>Damage or healing value.</summary>
    public float hurt = 1f;

    /// <summary>Unused.</summary>
    public float currentTime;

    /// <summary>Cooldown in seconds.</summary>
    public float cd = 1f;

    /// <summary>Unused.</summary>
    public string beizhu = "";

    /// <summary>How it acts in battle.</summary>
    public SkillRule rule = SkillRule.None;

    public SkillModel Copy() => (SkillModel)MemberwiseClone();
}
