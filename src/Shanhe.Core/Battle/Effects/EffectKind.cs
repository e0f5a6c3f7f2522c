namespace Shanhe.Core.Battle;

/// <summary>Everything on the field that is not a unit. What falls or is thrown turns into its blast on landing.</summary>
public enum EffectKind
{
    /// <summary>An arrow.</summary>
    GongJian,

    /// <summary>A fire arrow.</summary>
    GongJianHuo,

    /// <summary>A magic bolt.</summary>
    MoFaDan,

    /// <summary>A dragon's fireball.</summary>
    LongDan,

    /// <summary>A bomb in the air.</summary>
    ZhaDan,

    /// <summary>A bomb going off.</summary>
    ZhaDanBlast,

    /// <summary>The spark of an ordinary hit.</summary>
    AbBoom,

    /// <summary>The burst of a skill's hit: icy, or fiery when tinted.</summary>
    IceBoom,

    /// <summary>The splash of a dragon's fireball.</summary>
    FireBoom,

    /// <summary>A swordsman's dodge.</summary>
    ShanBi,

    /// <summary>The puff where an assassin turns up.</summary>
    CiKeShanHou,

    /// <summary>A raised shield.</summary>
    LiDun,

    /// <summary>The stars over a stunned unit.</summary>
    YunXuan,

    /// <summary>The flash of a critical strike.</summary>
    Skill001,

    /// <summary>The taiji circle around its caster.</summary>
    Skill002,

    /// <summary>A dash of lightning through the ranks.</summary>
    Skill003,

    /// <summary>The golden armour of an invulnerable general.</summary>
    Skill004,

    /// <summary>His aura, which softens hits on the friends within it.</summary>
    Skill004FuJia,

    /// <summary>A burst of frost around its caster.</summary>
    Skill005,

    /// <summary>A burst of flame before its caster.</summary>
    Skill006,

    /// <summary>The bonds of a rooted unit.</summary>
    Skill008,

    /// <summary>The gate that a banished unit comes out of.</summary>
    Skill009,

    /// <summary>The sunset arrow, which seeks a general.</summary>
    Skill010,

    /// <summary>An ice arrow.</summary>
    Skill011,

    /// <summary>An arrow of light that crosses the field.</summary>
    Skill012,

    /// <summary>A falling meteor.</summary>
    Skill014,

    /// <summary>A meteor striking.</summary>
    Skill014Blast,

    /// <summary>A bolt of lightning.</summary>
    Skill015,

    /// <summary>A falling rock of ice.</summary>
    Skill016,

    /// <summary>A rock of ice shattering.</summary>
    Skill016Blast,

    /// <summary>One crossbow bolt of a volley.</summary>
    Skill017,

    /// <summary>A heal, of either healing skill.</summary>
    Skill018,
}
