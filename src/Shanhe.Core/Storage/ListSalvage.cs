using System.Text;
using System.Text.Json;

namespace Shanhe.Core.Storage;

/// <summary>Reads what is left of a damaged stored list, a row at a time, even when its text breaks off.</summary>
public static class ListSalvage
{
    /// <summary>What could be read of a stored list.</summary>
    /// <param name="Rows">The JSON text of every row that is a whole object.</param>
    /// <param name="IsWhole">The text is a whole list, although some of its rows may be no objects.</param>
    /// <param name="CutRow">The fields of the row where the text breaks off, by name, each as its JSON text.</param>
    public sealed record Found(List<string> Rows, bool IsWhole, Dictionary<string, string> CutRow);

    public static Found Read(string text)
    {
        var (rows, cut) = (new List<string>(), new Dictionary<string, string>());
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, default);
        try
        {
            if (!EnterList(ref reader))
                return new(rows, false, cut);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var start = (int)reader.TokenStartIndex;
                var isRow = reader.TokenType == JsonTokenType.StartObject;
                if (!reader.TrySkip())
                    return new(rows, false, isRow ? FieldsOf(bytes.AsSpan(start)) : cut);
                if (isRow)
                    rows.Add(Encoding.UTF8.GetString(bytes, start, (int)reader.BytesConsumed - start));
            }
            return new(rows, reader.TokenType == JsonTokenType.EndArray, cut);
        }
        catch (JsonException)
        {
            return new(rows, false, cut);
        }
    }

    /// <summary>The row as a <typeparamref name="T"/>; null when it does not read as one.</summary>
    public static T? Parse<T>(string row) where T : class
    {
        try
        {
            return Json.Parse<T>(row);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The rows of a damaged list that hold every field that the game writes in a <typeparamref name="T"/>, each of the kind it
    /// writes there, and so read as the row that was stored.
    /// </summary>
    public static List<T> WholeRows<T>(string text) where T : class, new()
    {
        using var written = JsonDocument.Parse(Json.Format(new T()));
        var kinds = written.RootElement.EnumerateObject().ToDictionary(field => field.Name, field => KindOf(field.Value.ValueKind));
        return [.. Read(text).Rows.Where(row =>
        {
            using var document = JsonDocument.Parse(row);
            var fields = new Dictionary<string, JsonValueKind>();
            foreach (var field in document.RootElement.EnumerateObject())
                fields[field.Name] = KindOf(field.Value.ValueKind);
            return kinds.All(kind => fields.TryGetValue(kind.Key, out var found) && found == kind.Value);
        }).Select(Parse<T>).OfType<T>()];

        static JsonValueKind KindOf(JsonValueKind kind) => kind == JsonValueKind.False ? JsonValueKind.True : kind;
    }

    /// <summary>Whether a row of the list lacks one of the fields that the game writes in every <typeparamref name="T"/>.</summary>
    public static bool HasStrippedRows<T>(string text) where T : new()
    {
        var members = MembersOf<T>();
        return Read(text).Rows.Exists(row => IsStripped(row, members));
    }

    /// <summary>The rows of a whole list that hold every field the game writes in a <typeparamref name="T"/>, and those that do not.</summary>
    public static (List<string> Whole, List<string> Stripped) SplitStrippedRows<T>(string text) where T : new()
    {
        var members = MembersOf<T>();
        var rows = Read(text).Rows;
        return (rows.FindAll(row => !IsStripped(row, members)), rows.FindAll(row => IsStripped(row, members)));
    }

    /// <summary>Whether the text is a whole <typeparamref name="T"/> with every field that the game writes in one.</summary>
    public static bool IsWholeRecord<T>(string text) where T : class, new() =>
        text.TrimStart().StartsWith('{') && Parse<T>(text) is not null && !IsStripped(text, MembersOf<T>());

    /// <summary>
    /// The fields of a record that still read, by name, each as its JSON value, even when the text breaks off; a field that holds
    /// an object or a list ends the reading.
    /// </summary>
    public static Dictionary<string, string> FieldsOfRecord(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return FieldsOf(bytes).ToDictionary(field => field.Key, field => field.Value[(field.Value.IndexOf("\":", StringComparison.Ordinal) + 2)..]);
    }

    static HashSet<string> MembersOf<T>() where T : new()
    {
        using var written = JsonDocument.Parse(Json.Format(new T()));
        return written.RootElement.EnumerateObject().Select(field => field.Name).ToHashSet();
    }

    static bool IsStripped(string row, HashSet<string> members)
    {
        using var document = JsonDocument.Parse(row);
        return document.RootElement.ValueKind != JsonValueKind.Object
            || !members.IsSubsetOf(document.RootElement.EnumerateObject().Select(field => field.Name));
    }

    /// <summary>Steps into the array of the list's wrapper, or into a bare array.</summary>
    static bool EnterList(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
            return false;
        if (reader.TokenType == JsonTokenType.StartArray)
            return true;
        if (reader.TokenType != JsonTokenType.StartObject)
            return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isList = reader.ValueTextEquals(nameof(Serialization<>.target));
            if (!reader.Read())
                return false;
            if (isList)
                return reader.TokenType == JsonTokenType.StartArray;
            if (!reader.TrySkip())
                return false;
        }
        return false;
    }

    /// <summary>The plain fields of a row that breaks off, as far as they go.</summary>
    static Dictionary<string, string> FieldsOf(ReadOnlySpan<byte> row)
    {
        var fields = new Dictionary<string, string>();
        var reader = new Utf8JsonReader(row, isFinalBlock: false, default);
        try
        {
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                // The reader holds back a value that the end of the text may have cut, such as a number.
                if (!reader.Read() || reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    break;
                var value = Encoding.UTF8.GetString(row[(int)reader.TokenStartIndex..(int)reader.BytesConsumed]);
                fields[name] = $"\"{JsonEncodedText.Encode(name)}\":{value}";
            }
        }
        catch (JsonException)
        {
            // The fields read so far stand.
        }
        return fields;
    }
}
