namespace Shanhe.Engine.Widgets;

/// <summary>What a button does, under the name that scripts know it by: <c>BtnStart</c>, <c>BtnSelectNanDu:2</c>.</summary>
public readonly record struct Handler(string Name, Action Run)
{
    public static Handler Of(Action method) => new(NameOf(method), method);

    /// <summary>A method with its argument bound. A number, text or enum value becomes part of the name.</summary>
    public static Handler Of<T>(Action<T> method, T argument) =>
        new(argument is IConvertible ? $"{NameOf(method)}:{argument}" : NameOf(method), () => method(argument));

    static string NameOf(Delegate method) => method.Method.Name.StartsWith('<')
        ? throw new ArgumentException("A lambda has no name: pass a method, or a Handler with a name of its own.", nameof(method))
        : method.Method.Name;
}
