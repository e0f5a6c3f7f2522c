namespace Shanhe.Core.Storage;

/// <summary>
/// A stored value that no rule of the game writes: a fraction, raw bytes, a number past the range of an int, or a text
/// far longer than the game makes. It is never loaded, only named, so that it costs no memory; it can be set aside.
/// </summary>
/// <param name="Kind">What the file holds: "real", "blob", "integer" or "text".</param>
/// <param name="Bytes">Its size in the file.</param>
/// <param name="StoredUnder">The key under which the file holds it now.</param>
public sealed record UnreadableValue(string Kind, long Bytes, string StoredUnder)
{
    public override string ToString() => $"(unreadable {Kind} of {Bytes} bytes)";
}
