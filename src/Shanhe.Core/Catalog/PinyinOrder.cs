using System.Collections.Frozen;

namespace Shanhe.Core.Catalog;

/// <summary>Compares texts as a Chinese dictionary does, whatever the machine's language. Other characters come first.</summary>
public sealed class PinyinOrder : IComparer<string>
{
    public static readonly PinyinOrder Instance = new();

    readonly FrozenDictionary<char, int> ranks = DataTable.Load("pinyin-order.txt", row => row.Text("characters"))
        .SelectMany(line => line).Index().ToDictionary(entry => entry.Item, entry => char.MaxValue + entry.Index).ToFrozenDictionary();

    public int Compare(string? x, string? y) => RanksOf(x).AsSpan().SequenceCompareTo(RanksOf(y));

    int[] RanksOf(string? text) => [.. (text ?? "").Select(character => ranks.GetValueOrDefault(character, character))];
}
