namespace Shanhe.Core.Tests.Support;

/// <summary>Chance that gives the listed draws first, and seeded ones after them.</summary>
sealed class ScriptedChance(params int[] draws) : IChance
{
    readonly Queue<int> script = new(draws);
    readonly SeededChance rest = new(seed: 1);

    public void Then(params int[] more) => Array.ForEach(more, script.Enqueue);

    public int Next(int min, int max)
    {
        if (!script.TryDequeue(out var draw))
            return rest.Next(min, max);
        Assert.InRange(draw, min, Math.Max(min, max - 1));
        return draw;
    }

    public string NewId() => rest.NewId();
}
