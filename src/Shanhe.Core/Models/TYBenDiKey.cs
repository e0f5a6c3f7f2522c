namespace Shanhe.Core.Models;

/// <summary>The keyed digests that guard the stored cloud lists. An empty one guards nothing.</summary>
public sealed class TYBenDiKey
{
    /// <summary>Digest of the generals.</summary>
    public string JL = "";

    /// <summary>Digest of the items.</summary>
    public string DJ = "";

    /// <summary>Digest of the weapons.</summary>
    public string WQ = "";
}
