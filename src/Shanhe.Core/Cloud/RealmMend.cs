using System.Collections.Immutable;

namespace Shanhe.Core.Cloud;

/// <summary>What the gate mended in the realm before it opened.</summary>
/// <param name="Told">What the player is told.</param>
/// <param name="SetAside">The keys whose old text was kept aside.</param>
public sealed record RealmMend(string Told, ImmutableArray<string> SetAside);
