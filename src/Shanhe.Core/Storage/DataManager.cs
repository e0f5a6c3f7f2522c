using System.Text.Json;

namespace Shanhe.Core.Storage;

/// <summary>
/// Records and lists in the store, each as one JSON text. Every read yields a private copy,
/// and throws <see cref="DamagedDataException"/> when the text cannot be read.
/// </summary>
public static class DataManager
{
    public static void UpdateDataForString(this KeyValueStore store, string date, string key) => store.SetString(key, date);

    /// <summary>The record under the key, which must be there.</summary>
    public static T Read<T>(this KeyValueStore store, string key) where T : class =>
        store.ReadOrNull<T>(key) ?? throw new DamagedDataException(key);

    /// <summary>The record under the key, or null when nothing is stored there.</summary>
    public static T? ReadOrNull<T>(this KeyValueStore store, string key) where T : class
    {
        var text = store.GetString(key);
        return text == "" ? null : Parse<T>(key, text);
    }

    /// <summary>The list under the key, which must be there.</summary>
    public static List<T> ReadList<T>(this KeyValueStore store, string key) =>
        store.ReadListOrNull<T>(key) ?? throw new DamagedDataException(key);

    /// <summary>The list under the key, or a new empty one when nothing is stored there.</summary>
    public static List<T> ReadListOrEmpty<T>(this KeyValueStore store, string key) => store.ReadListOrNull<T>(key) ?? [];

    public static void Write<T>(this KeyValueStore store, string key, T record) => store.UpdateDataForString(Json.Format(record), key);

    public static void WriteList<T>(this KeyValueStore store, string key, List<T> list)
    {
        if (StoredCopies.Of<T>() is { } copy)
            store.WriteParsed(key, list, items => items.ConvertAll(item => copy(item)), items => Json.Format(new Serialization<T>(items)));
        else
            store.Write(key, new Serialization<T>(list));
    }

    static List<T>? ReadListOrNull<T>(this KeyValueStore store, string key)
    {
        if (StoredCopies.Of<T>() is not { } copy)
            return store.GetString(key) == "" ? null : Checked(key, store.Read<Serialization<T>>(key).ToList());
        return store.ReadParsed(key, text => Checked(key, Parse<Serialization<T>>(key, text).ToList()), items => items.ConvertAll(item => copy(item)));
    }

    static T Parse<T>(string key, string text)
    {
        try
        {
            return Json.Parse<T>(text);
        }
        catch (JsonException error)
        {
            throw new DamagedDataException(key, error);
        }
    }

    static List<T> Checked<T>(string key, List<T>? list) =>
        list is null || list.Exists(item => item is null) ? throw new DamagedDataException(key) : list;
}
