using System.Reflection;
using System.Collections;
using System.Globalization;

namespace Shanhe.Core.Tests.Support;

/// <summary>Objects whose every field holds a value of its own, so that what is carried or copied can be seen field by field.</summary>
static class FilledShapes
{
    public static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A new object whose fields all differ from those of any made with another <paramref name="seed"/>.</summary>
    public static object Filled(Type type, int seed)
    {
        var shape = Activator.CreateInstance(type)!;
        foreach (var (field, index) in FieldsOf(type).Select((field, index) => (field, index)))
            field.SetValue(shape, ValueFor(field.FieldType, seed * 100 + index, seed));
        return shape;
    }

    /// <summary>A copy of <paramref name="shape"/> with one field as another seed would have it.</summary>
    public static object WithOneChanged(Type type, int seed, FieldInfo changed)
    {
        var shape = Filled(type, seed);
        var other = Filled(type, seed + 1);
        changed.SetValue(shape, changed.GetValue(other));
        return shape;
    }

    /// <summary>Whether two values of a field are the same, looking into lists.</summary>
    public static bool Same(object? first, object? second) => Shown(first) == Shown(second);

    /// <summary>A field's value as text, a list's items one by one.</summary>
    public static string Shown(object? value) => value switch
    {
        string text => $"\"{text}\"",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Shown))}]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => $"{value}",
    };

    /// <summary>Every field of an object as text.</summary>
    public static string ShownWhole(object shape) => string.Join("; ", FieldsOf(shape.GetType()).Select(field => $"{field.Name}={Shown(field.GetValue(shape))}"));

    static object ValueFor(Type type, int number, int seed) => type switch
    {
        _ when type == typeof(int) => number,
        _ when type == typeof(float) => number + 0.5f,
        _ when type == typeof(bool) => seed % 2 == 1,
        _ when type == typeof(string) => $"v{number}",
        _ when type == typeof(Vector2) => new Vector2(number, -number),
        _ when type == typeof(Vector3) => new Vector3(number, -number, number * 2),
        _ when type == typeof(List<int>) => new List<int> { number, number + 1 },
        _ when type == typeof(List<string>) => new List<string> { $"v{number}", $"w{number}" },
        _ when type == typeof(List<Vector2>) => new List<Vector2> { new(number, 1), new(2, number) },
        _ => throw new NotSupportedException($"No value for a {type.Name}: teach {nameof(FilledShapes)} one."),
    };
}
