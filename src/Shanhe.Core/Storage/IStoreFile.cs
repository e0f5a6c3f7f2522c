namespace Shanhe.Core.Storage;

/// <summary>Where a <see cref="KeyValueStore"/> keeps its values between runs. A value is a string or an int.</summary>
public interface IStoreFile
{
    /// <summary>The value under the key: a string, an int, an <see cref="UnreadableValue"/>, or null when there is none.</summary>
    /// <param name="largest">The most bytes of text that may be loaded; a longer text is unreadable.</param>
    /// <exception cref="IOException">The disk did not answer.</exception>
    object? Read(string key, long largest);

    /// <summary>Every key that starts with the prefix, with the size of its value, without loading any value.</summary>
    IEnumerable<(string Key, long Bytes)> Sizes(string prefix = "");

    /// <summary>The first characters of the text under the key, however long it is; null when it holds no text.</summary>
    /// <exception cref="IOException">The disk did not answer.</exception>
    string? ReadStart(string key, long characters) => null;

    /// <summary>
    /// Writes all of the changes or none of them; a null value deletes its key, and an <see cref="UnreadableValue"/> copies
    /// what the file holds under <see cref="UnreadableValue.StoredUnder"/>, before any other change is made.
    /// </summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    void Write(IReadOnlyDictionary<string, object?> changes);
}
