namespace Shanhe.Core.Common;

public static class ChanceExtensions
{
    /// <summary>One of the items, each as likely as the next.</summary>
    public static T Pick<T>(this IChance chance, IReadOnlyList<T> items) => items[chance.Next(0, items.Count)];

    /// <summary><paramref name="count"/> distinct integers below <paramref name="maxNum"/>, in the order drawn.</summary>
    public static List<int> GenerateNumber(this IChance chance, int maxNum, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, maxNum);
        var pool = Enumerable.Range(0, maxNum).ToList();
        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            var index = chance.Next(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return drawn;
    }
}
