namespace Shanhe.Core.Campaign;

/// <summary>The names of the tracks of technology.</summary>
public static class TechnologyTrack
{
    /// <summary>Attack.</summary>
    public const string GongJi = "GongJi";

    /// <summary>Defence.</summary>
    public const string FangYu = "FangYu";

    /// <summary>Commerce.</summary>
    public const string ShangYe = "ShangYe";

    /// <summary>Agriculture.</summary>
    public const string NongYe = "NongYe";

    /// <summary>Gems.</summary>
    public const string BaoShi = "BaoShi";

    /// <summary>Archers.</summary>
    public const string GongJian = "GongJian";

    /// <summary>Mages.</summary>
    public const string MoFa = "MoFa";
}
