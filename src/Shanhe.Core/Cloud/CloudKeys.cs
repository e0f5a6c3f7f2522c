using System.Collections.Immutable;

namespace Shanhe.Core.Cloud;

/// <summary>The cloud realm's keys in the store. They belong to the device, not to a campaign.</summary>
static class CloudKeys
{
    public const string Profile = "TYunRecord";
    public const string Generals = "TYunJiangLing";
    public const string Weapons = "TYunWuQi";
    public const string Items = "TYunDaoJu";
    public const string Digests = "TYunBenDiKey";
    public const string EditedFormation = "TYTemp";
    public const string Battle = "TYBattleInfo";

    /// <summary>What goes when a profile is made anew.</summary>
    public static readonly ImmutableArray<string> Cleared =
        [Profile, Formation("1"), Formation("2"), Generals, Items, Weapons, EditedFormation, "TYunSLShiJian", Digests];

    /// <summary>What the realm holds besides the profile, which a damaged profile must never cost.</summary>
    public static readonly ImmutableArray<string> Held = [Generals, Weapons, Items, Formation("1"), Formation("2"), Digests];

    /// <summary>What the realm reads, and so what damage can be found in.</summary>
    public static readonly ImmutableArray<string> Read =
        [Profile, Formation("1"), Formation("2"), Generals, Items, Weapons, EditedFormation, Digests, Battle];

    public static string Formation(string index) => "TYunZhenXing" + index;
}
