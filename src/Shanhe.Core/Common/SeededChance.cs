namespace Shanhe.Core.Common;

/// <summary>Chance that follows from a seed.</summary>
/// <param name="seed">Decides every draw.</param>
/// <param name="idSalt">Mixed into ids only, so that a second run with the same seed does not repeat the ids already saved.</param>
public sealed class SeededChance(int seed, int idSalt = 0) : IChance
{
    readonly Random draws = new(seed);
    readonly Random ids = new(~seed ^ idSalt);

    public int Next(int min, int max) => draws.Next(min, max);

    public string NewId() => ids.GetHexString(32, lowercase: true);
}
