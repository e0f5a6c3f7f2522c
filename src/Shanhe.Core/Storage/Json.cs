using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Shanhe.Core.Storage;

/// <summary>The JSON form of every record that is stored or sent. The types are listed in <see cref="JsonTypes"/>.</summary>
public static class Json
{
    // Chinese is written as it stands; these texts never go into a web page.
    static readonly JsonSerializerOptions Options =
        new(JsonTypes.Default.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format<T>(T value) => JsonSerializer.Serialize(value, TypeInfo<T>());

    /// <exception cref="JsonException">The text is not the JSON of a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize(text, TypeInfo<T>()) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
}
