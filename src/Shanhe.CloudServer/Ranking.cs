namespace Shanhe.CloudServer;

/// <summary>
/// The places of the players who have uploaded a formation, kept in memory so that no request ranks the whole table:
/// more points first, then more power, then the earlier registration. Changes made during a request are undone if it fails.
/// </summary>
/// <param name="blockSize">How many standings a block holds as it is made, and half of what it may grow to.</param>
sealed class Ranking(int blockSize = Ranking.BlockSize)
{
    /// <summary>
    /// Small enough to shift quickly (a few tens of kilobytes), large enough that a million players make only some
    /// hundreds of blocks to count through.
    /// </summary>
    public const int BlockSize = 2048;

    /// <summary>The places whose reply is kept between changes: the leaderboard's.</summary>
    public const int HeadLength = 100;

    readonly List<Action> undo = [];
    List<List<Standing>> blocks = [];
    Dictionary<int, Standing> byPlayer = [];
    string? head;

    public int Count => byPlayer.Count;

    /// <summary>Places everyone anew, from standings in ranking order.</summary>
    public void Reset(IEnumerable<Standing> ordered)
    {
        head = null;
        var (oldBlocks, oldPlayers) = (blocks, byPlayer);
        undo.Add(() => (blocks, byPlayer) = (oldBlocks, oldPlayers));
        (blocks, byPlayer) = ([], []);
        foreach (var standing in ordered)
        {
            if (blocks is [.., var last] && last.Count < blockSize)
                last.Add(standing);
            else
                blocks.Add([standing]);
            byPlayer[standing.Id] = standing;
        }
    }

    /// <summary>1 for the first; 0 for a player without a formation.</summary>
    public int PlaceOf(int player)
    {
        if (!byPlayer.TryGetValue(player, out var standing))
            return 0;
        var (block, passed) = Find(standing);
        return passed + blocks[block].BinarySearch(standing) + 1;
    }

    /// <summary>The player at a place, counted from 1.</summary>
    public int? At(int place)
    {
        if (place < 1 || place > Count)
            return null;
        var index = place - 1;
        foreach (var block in blocks)
        {
            if (index < block.Count)
                return block[index].Id;
            index -= block.Count;
        }
        return null;
    }

    /// <summary>
    /// What is made of the first <see cref="HeadLength"/> places, made again only once a player among them, or one who
    /// enters or leaves them, has changed.
    /// </summary>
    public string Head(Func<string> make) => head ??= make();

    /// <summary>Places a player anew; null takes him out of the ranking. Whatever else he changed must come with it.</summary>
    public void Set(int player, Standing? standing)
    {
        Standing? before = byPlayer.TryGetValue(player, out var old) ? old : null;
        if (Count < HeadLength || blocks.Count == 0 || IsInHead(before) || IsInHead(standing))
            head = null;
        undo.Add(() => Apply(player, before));
        Apply(player, standing);
    }

    /// <summary>The request went through: what it changed stays.</summary>
    public void Keep() => undo.Clear();

    /// <summary>The request failed: takes back what it changed, newest first.</summary>
    public void Undo()
    {
        for (var change = undo.Count - 1; change >= 0; change--)
            undo[change]();
        if (undo.Count > 0)
            head = null;
        undo.Clear();
    }

    bool IsInHead(Standing? standing) =>
        standing is { } some && byPlayer[At(HeadLength)!.Value] is var last && some.CompareTo(last) <= 0;

    void Apply(int player, Standing? standing)
    {
        if (byPlayer.Remove(player, out var old))
            Remove(old);
        if (standing is { } added)
        {
            Insert(added);
            byPlayer[player] = added;
        }
    }

    void Insert(Standing standing)
    {
        if (blocks.Count == 0)
        {
            blocks.Add([standing]);
            return;
        }
        var (index, _) = Find(standing);
        var block = blocks[index];
        block.Insert(~block.BinarySearch(standing), standing);
        if (block.Count > 2 * blockSize)
        {
            blocks.Insert(index + 1, block.GetRange(blockSize, block.Count - blockSize));
            block.RemoveRange(blockSize, block.Count - blockSize);
        }
    }

    void Remove(Standing standing)
    {
        var (index, _) = Find(standing);
        var block = blocks[index];
        block.RemoveAt(block.BinarySearch(standing));
        if (block.Count == 0)
            blocks.RemoveAt(index);
    }

    /// <summary>The block that holds, or would hold, a standing, and the players in the blocks before it.</summary>
    (int Block, int Passed) Find(Standing standing)
    {
        var passed = 0;
        for (var index = 0; index < blocks.Count - 1; index++)
        {
            if (standing.CompareTo(blocks[index][^1]) <= 0)
                return (index, passed);
            passed += blocks[index].Count;
        }
        return (blocks.Count - 1, passed);
    }
}

/// <summary>What a player's place depends on.</summary>
readonly record struct Standing(int Points, int Power, int Id) : IComparable<Standing>
{
    public int CompareTo(Standing other) =>
        other.Points != Points ? other.Points.CompareTo(Points)
        : other.Power != Power ? other.Power.CompareTo(Power)
        : Id.CompareTo(other.Id);
}
