namespace Shanhe.Core.Storage;

/// <summary>The wrapper in which a list is stored: <c>{"target":[…]}</c>.</summary>
public sealed class Serialization<T>(List<T> target)
{
    public List<T> target = target;

    public List<T> ToList() => target;
}
