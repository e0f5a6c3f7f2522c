using System.Text.Json;

namespace Shanhe.Core.Campaign;

/// <summary>Reads the list of saves a record at a time, so that a bad value in one of them, or a cut, does not cost the others.</summary>
static class RecordSalvage
{
    /// <summary>What could be read of a stored list of saves.</summary>
    /// <param name="Rows">Every row that is whole.</param>
    /// <param name="IsWhole">The text is a whole list, although some of its rows may be no records.</param>
    /// <param name="CutRow">The fields of the row where the text breaks off, by name, each as its JSON text.</param>
    public sealed record Salvaged(List<TRecordModel> Rows, bool IsWhole, Dictionary<string, string> CutRow);

    public static Salvaged Read(string text)
    {
        var found = ListSalvage.Read(text);
        return new([.. found.Rows.Select(Salvage)], found.IsWhole, found.CutRow);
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

    /// <summary>A damaged record keeps the fields that can be read but loses its scenario, and so is never played with made-up values.</summary>
    static TRecordModel Salvage(string row)
    {
        using var document = JsonDocument.Parse(row);
        var fields = document.RootElement.EnumerateObject().Select(field => field.ToString()).ToList();
        var readable = fields.FindAll(IsReadable);
        var record = Parse(readable);
        if (readable.Count < fields.Count)
            record.citylistname = "";
        return record;
    }
}
