namespace Shanhe.Core.Storage;

/// <summary>A stored value that must be there is missing or cannot be read.</summary>
public sealed class DamagedDataException(string key, Exception? cause = null)
    : Exception($"The value stored under '{key}' is missing or unreadable.", cause)
{
    public string Key { get; } = key;
}
