namespace Shanhe.Core.Storage;

/// <summary>What was carried out of a damaged database into the one made in its place.</summary>
/// <param name="Saved">The keys whose values still read, and were carried over.</param>
/// <param name="Lost">The keys still found whose values no longer read.</param>
public sealed record Salvage(IReadOnlyList<string> Saved, IReadOnlyList<string> Lost);
