using System.Collections.Immutable;

namespace Shanhe.Core.Campaign;

/// <summary>
/// How large a value the game can write under each key, with a wide margin. A text beyond it was put there by
/// something else, or by damage, and is not loaded at all.
/// </summary>
public static class StoredSizes
{
    const long MegaByte = 1 << 20;

    // A month adds a few hundred bytes to a chronicle, so a thousand years of play stay well under these.
    static readonly ImmutableArray<(string Prefix, long Largest)> Largest =
    [
        (StoreKeys.Records, 1 * MegaByte),
        (StoreKeys.Chronicle, 16 * MegaByte),
        (StoreKeys.Hall, 64 * MegaByte),
    ];

    /// <summary>The most bytes that the text under the key can have.</summary>
    public static long For(string key) =>
        Largest.FirstOrDefault(limit => key.StartsWith(limit.Prefix, StringComparison.Ordinal)) is { Prefix: not null } found
            ? found.Largest
            : 16 * MegaByte;
}
