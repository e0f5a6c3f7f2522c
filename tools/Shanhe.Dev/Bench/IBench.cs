namespace Shanhe.Dev.Bench;

/// <summary>Some figures of <c>./dev bench</c>.</summary>
interface IBench
{
    /// <summary>What its figures' names begin with.</summary>
    string Name { get; }

    IEnumerable<(string Figure, double Value)> Measure();
}
