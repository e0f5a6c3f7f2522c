using System.Text.Json;

namespace Shanhe.Core.Campaign;

/// <summary>Reads the list of saves a record at a time, so that a bad value in one of them does not cost the others.</summary>
static class RecordSalvage
{
    /// <summary>The records of a stored list, or null when the text is no list of records at all.</summary>
    public static List<TRecordModel>? Read(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var rows = document.RootElement.GetProperty(nameof(Serialization<>.target)).EnumerateArray();
            return [.. rows.Where(row => row.ValueKind == JsonValueKind.Object).Select(Salvage)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A damaged record keeps the fields that can be read but loses its scenario, and so is never played with made-up values.</summary>
    static TRecordModel Salvage(JsonElement row)
    {
        var fields = row.EnumerateObject().Select(field => field.ToString()).ToList();
        var readable = fields.FindAll(IsReadable);
        var record = Parse(readable);
        if (readable.Count < fields.Count)
            record.citylistname = "";
        return record;
    }

    static bool IsReadable(string field)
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

    static TRecordModel Parse(List<string> fields) => Json.Parse<TRecordModel>("{" + string.Join(',', fields) + "}");
}
