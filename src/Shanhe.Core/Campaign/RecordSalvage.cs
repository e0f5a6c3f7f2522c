using System.Collections.Frozen;
using System.Text.Json;

namespace Shanhe.Core.Campaign;

/// <summary>Reads the list of saves a record at a time, so that a bad value in one of them, or a cut, does not cost the others.</summary>
static class RecordSalvage
{
    // Every record is written with all of these, so a row without one of them has lost fields, not merely been given bad ones.
    static readonly FrozenSet<string> Members =
        JsonDocument.Parse(Json.Format(new TRecordModel())).RootElement.EnumerateObject().Select(field => field.Name).ToFrozenSet();

    /// <summary>What could be read of a stored list of saves.</summary>
    /// <param name="Rows">Every row that has all of its fields, each as the game writes it.</param>
    /// <param name="Stripped">
    /// The rows that have lost some of their fields, or hold in them what no play writes: the fields that are left whole, by
    /// name, each as its JSON text.
    /// </param>
    /// <param name="IsWhole">The text is a whole list, although some of its rows may be no records.</param>
    /// <param name="CutRow">The whole fields of the row where the text breaks off, by name, each as its JSON text.</param>
    public sealed record Salvaged(
        List<TRecordModel> Rows, List<Dictionary<string, string>> Stripped, bool IsWhole, Dictionary<string, string> CutRow);

    public static Salvaged Read(string text)
    {
        var found = ListSalvage.Read(text);
        var (rows, stripped) = (new List<TRecordModel>(), new List<Dictionary<string, string>>());
        foreach (var fields in found.Rows.Select(FieldsOf))
        {
            var whole = WholeFields(fields);
            if (whole.Count == fields.Count && Members.All(fields.ContainsKey))
                rows.Add(Parse(whole.Values));
            else
                stripped.Add(whole);
        }
        return new(rows, stripped, found.IsWhole, WholeFields(found.CutRow));
    }

    /// <summary>The fields that read, less those that hold what no play writes there.</summary>
    static Dictionary<string, string> WholeFields(Dictionary<string, string> fields)
    {
        var readable = fields.Where(pair => IsReadable(pair.Value)).ToDictionary();
        foreach (var name in StoredRows.Records.Faults(Parse(readable.Values)).Where(readable.ContainsKey).ToList())
            readable.Remove(name);
        return readable;
    }

    /// <summary>A record made of the fields that can be read, by name.</summary>
    public static TRecordModel Parse(IEnumerable<string> fields) => Json.Parse<TRecordModel>("{" + string.Join(',', fields) + "}");

    /// <summary>Whether a field, as its JSON text, reads as a field of a record.</summary>
    public static bool IsReadable(string field)
    {
        try
        {
            Parse([field]);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A row's fields by name, each as its JSON text; of a name written twice, the last.</summary>
    static Dictionary<string, string> FieldsOf(string row)
    {
        using var document = JsonDocument.Parse(row);
        var fields = new Dictionary<string, string>();
        foreach (var field in document.RootElement.EnumerateObject())
            fields[field.Name] = field.ToString();
        return fields;
    }
}
