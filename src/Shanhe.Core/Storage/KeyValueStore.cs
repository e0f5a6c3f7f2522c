using System.Security.Cryptography;
using System.Text;

namespace Shanhe.Core.Storage;

/// <summary>
/// Everything the game remembers. Reads and writes touch only memory; the frame loop then either commits
/// all that the frame wrote as one transaction or rolls it back, so no caller ever flushes.
/// </summary>
public sealed class KeyValueStore
{
    readonly IStoreFile? file;
    readonly Dictionary<string, object> values;
    readonly Dictionary<string, object?> beforeThisFrame = [];
    readonly Dictionary<string, object?> unwritten = [];

    /// <param name="file">Null keeps the values in memory only.</param>
    public KeyValueStore(IStoreFile? file = null)
    {
        this.file = file;
        values = new(file?.ReadAll() ?? []);
    }

    /// <summary>Every key, for tools. The game itself only asks for keys it knows.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The string or int under the key, for tools.</summary>
    public object? this[string key] => values.GetValueOrDefault(key);

    /// <summary>A missing key reads as the empty text.</summary>
    public string GetString(string key) => this[key] as string ?? "";

    /// <summary>A missing key reads as 0.</summary>
    public int GetInt(string key) => this[key] as int? ?? 0;

    public void SetString(string key, string value) => Change(key, value);

    public void SetInt(string key, int value) => Change(key, value);

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>Makes every change so far permanent.</summary>
    /// <exception cref="IOException">The disk refused. The changes stay in memory and go with the next commit.</exception>
    public void Commit()
    {
        Accept();
        if (unwritten.Count == 0)
            return;
        file?.Write(unwritten);
        unwritten.Clear();
    }

    /// <summary>Puts the changes so far beyond <see cref="Rollback"/> without touching the disk.</summary>
    public void Accept()
    {
        foreach (var key in beforeThisFrame.Keys)
            unwritten[key] = this[key];
        beforeThisFrame.Clear();
    }

    /// <summary>Undoes every change since the last commit.</summary>
    public void Rollback()
    {
        foreach (var (key, value) in beforeThisFrame)
            Put(key, value);
        beforeThisFrame.Clear();
    }

    /// <summary>A number that follows from the whole content.</summary>
    public int Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            hash.AppendData(Encoding.UTF8.GetBytes($"{key}={value}\n"));
        return BitConverter.ToInt32(hash.GetHashAndReset());
    }

    void Change(string key, object? value)
    {
        var old = this[key];
        if (Equals(old, value))
            return;
        beforeThisFrame.TryAdd(key, old);
        Put(key, value);
    }

    void Put(string key, object? value)
    {
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
    }
}
