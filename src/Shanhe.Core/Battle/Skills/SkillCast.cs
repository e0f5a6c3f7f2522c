namespace Shanhe.Core.Battle;

/// <summary>What a skill's release does. Each skill's row in <c>skills.txt</c> names one, and the effect it sets going.</summary>
public enum SkillCast
{
    /// <summary>The general's next ordinary blow is a critical strike; releases that wait are stored.</summary>
    Empower,

    /// <summary>Sets its effect going where the general stands; the effect finds its own targets.</summary>
    Cast,

    /// <summary>Sets its effect going a pace before the general, facing the way he faces.</summary>
    CastAhead,

    /// <summary>Sets its effect going on the general himself.</summary>
    CastOnSelf,

    /// <summary>Aims its effect at the nearest enemy not yet aimed at by this release.</summary>
    AimedShot,

    /// <summary>Sends its effect down three lanes from the general's own edge of the field.</summary>
    Lanes,

    /// <summary>Sends a volley of its effect from the general's own edge, each at an enemy.</summary>
    Volley,

    /// <summary>Its effect heals every unit of the general's own group.</summary>
    HealGroup,

    /// <summary>Its effect heals the weakest unit of the army, and every so many releases all of them.</summary>
    HealArmy,

    /// <summary>Roots enemies drawn at random.</summary>
    Root,

    /// <summary>Sends the nearest enemies back to their own edge of the field, with its effect where they come out.</summary>
    Banish,

    /// <summary>A dragon joins the general's army.</summary>
    Summon,
}
