namespace Shanhe.Core.Storage;

/// <summary>Where a <see cref="KeyValueStore"/> keeps its values between runs. A value is a string or an int.</summary>
public interface IStoreFile
{
    IEnumerable<KeyValuePair<string, object>> ReadAll();

    /// <summary>Writes all of the changes or none of them; a null value deletes its key.</summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    void Write(IReadOnlyDictionary<string, object?> changes);
}
