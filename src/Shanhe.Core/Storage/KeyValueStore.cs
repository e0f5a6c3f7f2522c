using System.Text;

namespace Shanhe.Core.Storage;

/// <summary>
/// Everything the game remembers. A value is loaded from the file the first time it is asked for, and kept; reads and
/// writes touch only memory. The frame loop then either commits all that the frame wrote as one transaction or rolls it
/// back, so no caller ever flushes. A list is parsed once while its text stays the same, and one that is written is
/// formatted once, when the frame is accepted or its text is asked for; each reader gets a copy of its own.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Far more than the game writes under any one key.</summary>
    public const long UsualLargest = 64L << 20;

    readonly IStoreFile? file;
    readonly Func<string, long> largest;

    // What has been loaded or changed; null marks a key known to hold nothing.
    readonly Dictionary<string, object?> values = [];
    readonly Dictionary<string, object?> beforeThisFrame = [];
    readonly Dictionary<string, object?> unwritten = [];

    // Values as they were last parsed or written, with the text that they were parsed from or formatted to.
    readonly Dictionary<string, Parsed> parsed = [];

    /// <param name="file">Null keeps the values in memory only.</param>
    /// <param name="largest">The most bytes that a key's text may have; a longer one was not written by the game.</param>
    public KeyValueStore(IStoreFile? file = null, Func<string, long>? largest = null)
    {
        this.file = file;
        this.largest = largest ?? (_ => UsualLargest);
    }

    /// <summary>Every key, for tools. The game itself only asks for keys it knows.</summary>
    public IReadOnlyCollection<string> Keys => KeysStartingWith("");

    /// <summary>How many texts have been parsed into values: for tests and benches.</summary>
    public int Parses { get; private set; }

    /// <summary>The string, int or <see cref="UnreadableValue"/> under the key.</summary>
    public object? this[string key]
    {
        get
        {
            if (parsed.TryGetValue(key, out var entry) && entry.Format is not null)
                Format(key, entry);
            if (!values.TryGetValue(key, out var value))
                values[key] = value = file?.Read(key, largest(key));
            return value;
        }
    }

    /// <summary>A missing key reads as the empty text.</summary>
    /// <exception cref="DamagedDataException">The key holds something other than a text.</exception>
    public string GetString(string key) => this[key] switch
    {
        null => "",
        string text => text,
        _ => throw new DamagedDataException(key),
    };

    /// <summary>A missing key reads as 0.</summary>
    /// <exception cref="DamagedDataException">The key holds something other than a whole number.</exception>
    public int GetInt(string key) => this[key] switch
    {
        null => 0,
        int number => number,
        _ => throw new DamagedDataException(key),
    };

    /// <summary>
    /// The text under the key, or the first characters of one that is too long to be loaded, for reading what is left of it;
    /// null when the key holds no text.
    /// </summary>
    public string? ReadStart(string key, long characters) => this[key] switch
    {
        string text => text,
        UnreadableValue { Kind: "text" } unread => file?.ReadStart(unread.StoredUnder, characters),
        _ => null,
    };

    public void SetString(string key, string value) => Replace(key, value);

    public void SetInt(string key, int value) => Replace(key, value);

    public void DeleteKey(string key) => Replace(key, null);

    /// <summary>
    /// The value under the key, parsed from its text only if that text has not been parsed before, or null when nothing is stored there.
    /// The value that is kept never leaves the store: the caller gets a copy.
    /// </summary>
    /// <exception cref="DamagedDataException">The key holds something other than a text.</exception>
    public T? ReadParsed<T>(string key, Func<string, T> parse, Func<T, T> copy) where T : class
    {
        if (parsed.TryGetValue(key, out var entry) && entry.Value is T kept && (entry.Format is not null || ReferenceEquals(entry.Text, this[key])))
            return copy(kept);
        var text = GetString(key);
        if (text == "")
            return null;
        Parses++;
        var value = parse(text);
        parsed[key] = new Parsed(value, text, null);
        return copy(value);
    }

    /// <summary>Keeps a copy of the value under the key, to be formatted once, when the frame is accepted or its text is read.</summary>
    public void WriteParsed<T>(string key, T value, Func<T, T> copy, Func<T, string> format) where T : class =>
        parsed[key] = new Parsed(copy(value), null, kept => format((T)kept));

    /// <summary>The keys that begin so, without loading their values.</summary>
    public IReadOnlyCollection<string> KeysStartingWith(string prefix)
    {
        FormatAll();
        var keys = (file?.Sizes(prefix).Select(size => size.Key) ?? []).ToHashSet();
        foreach (var (key, value) in values.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            if (value is null)
                keys.Remove(key);
            else
                keys.Add(key);
        }
        return keys;
    }

    /// <summary>Moves whatever the key holds, readable or not, to a key of its own that nothing reads, and returns that key.</summary>
    public string SetAside(string key)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => number == 1 ? $"{key}.damaged" : $"{key}.damaged-{number}")
            .First(name => this[name] is null);
        Change(aside, this[key]);
        Replace(key, null);
        return aside;
    }

    /// <summary>Makes every change so far permanent.</summary>
    /// <exception cref="IOException">The disk refused. The changes stay in memory and go with the next commit.</exception>
    public void Commit()
    {
        Accept();
        if (unwritten.Count == 0)
            return;
        file?.Write(unwritten);
        foreach (var (key, value) in unwritten)
        {
            // A value that was moved is now in the file under its new key.
            if (value is UnreadableValue moved && moved.StoredUnder != key && ReferenceEquals(values[key], moved))
                values[key] = moved with { StoredUnder = key };
        }
        unwritten.Clear();
    }

    /// <summary>
    /// Formats what waits to be, and puts the changes so far beyond <see cref="Rollback"/> without touching the disk. A value
    /// that cannot be formatted throws here, with every change of the frame still to be rolled back.
    /// </summary>
    public void Accept()
    {
        FormatAll();
        foreach (var key in beforeThisFrame.Keys)
            unwritten[key] = values[key];
        beforeThisFrame.Clear();
    }

    /// <summary>Undoes every change since the last commit.</summary>
    public void Rollback()
    {
        foreach (var key in parsed.Where(pair => pair.Value.Format is not null).Select(pair => pair.Key).ToList())
            parsed.Remove(key);
        foreach (var (key, value) in beforeThisFrame)
            values[key] = value;
        beforeThisFrame.Clear();
    }

    /// <summary>A number that follows from the whole content. It loads every value, so it is for tools.</summary>
    public int Fingerprint()
    {
        var hash = new Sha256();
        foreach (var key in Keys.Order(StringComparer.Ordinal))
            hash.Append(Encoding.UTF8.GetBytes($"{key}={this[key]}\n"));
        return BitConverter.ToInt32(hash.Finish());
    }

    /// <summary>A number that follows from the keys and the sizes of their values, found without loading any of them.</summary>
    public int Outline()
    {
        if (file is null)
            return Fingerprint();
        var hash = new Sha256();
        foreach (var (key, bytes) in file.Sizes().OrderBy(size => size.Key, StringComparer.Ordinal))
            hash.Append(Encoding.UTF8.GetBytes($"{key}={bytes}\n"));
        return BitConverter.ToInt32(hash.Finish());
    }

    /// <summary>A value written as it is stands in for whatever was kept parsed or waits to be formatted.</summary>
    void Replace(string key, object? value)
    {
        parsed.Remove(key);
        Change(key, value);
    }

    void FormatAll()
    {
        foreach (var (key, entry) in parsed.Where(pair => pair.Value.Format is not null).ToList())
            Format(key, entry);
    }

    void Format(string key, Parsed entry)
    {
        // A value that cannot be formatted stays waiting, so that a rollback drops it with the rest of its frame; the mark
        // is cleared before the change, which reads the key again.
        var text = entry.Format!(entry.Value);
        entry.Format = null;
        Change(key, text);
        // An equal text leaves the stored one in place, and a watcher sees no change.
        entry.Text = values[key];
    }

    void Change(string key, object? value)
    {
        var old = this[key];
        if (Equals(old, value))
            return;
        beforeThisFrame.TryAdd(key, old);
        values[key] = value;
    }

    sealed class Parsed(object value, object? text, Func<object, string>? format)
    {
        public object Value { get; } = value;

        /// <summary>The text it was parsed from or formatted to; while <see cref="Format"/> is set, none yet.</summary>
        public object? Text { get; set; } = text;

        /// <summary>Set while the value waits to be formatted.</summary>
        public Func<object, string>? Format { get; set; } = format;
    }
}
