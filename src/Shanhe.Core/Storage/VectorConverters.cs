/*
 * Converts vectors to and from JSON objects that hold one number per axis under lower-case names.
 * Both converters read through ReadAxes, which fills a Vector3, and the two-dimensional one then
 * drops z.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Shanhe.Core.Storage;

/// <summary>A vector as <c>{"x":…,"y":…}</c>.</summary>
sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Vector3Converter.ReadAxes(ref reader).AsVector2();

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x"u8, value.X);
        writer.WriteNumber("y"u8, value.Y);
        writer.WriteEndObject();
    }
}

/// <summary>A vector as <c>{"x":…,"y":…,"z":…}</c>.</summary>
sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadAxes(ref reader);

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x"u8, value.X);
        writer.WriteNumber("y"u8, value.Y);
        writer.WriteNumber("z"u8, value.Z);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Starts on the opening brace and stops on the closing one, where a converter has to leave the
    /// reader. An axis that is missing stays 0, and of one given twice the last counts.
    /// </summary>
    public static Vector3 ReadAxes(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("Expected a vector.");

        var vector = Vector3.Zero;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Gives 0, 1 or 2 for x, y or z, which is also the vector's index. A longer name, or
            // another letter such as "X", gives -1.
            var axis = reader.ValueSpan is [var letter] ? "xyz"u8.IndexOf(letter) : -1;
            reader.Read();
            if (axis >= 0)
                vector[axis] = reader.GetSingle();
            else
                reader.Skip();
        }
        return vector;
    }
}
