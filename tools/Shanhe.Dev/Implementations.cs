namespace Shanhe.Dev;

static class Implementations
{
    /// <summary>One of each class of this tool that implements the interface, by name: a new tour or bench needs no registering.</summary>
    public static IEnumerable<T> Of<T>() => typeof(Implementations).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
