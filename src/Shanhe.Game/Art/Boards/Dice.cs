namespace Shanhe.Game.Art.Boards;

/// <summary>A run of throws that follows from a cell and a salt. Scenery must not draw on the game's own chance.</summary>
struct Dice(int x, int y, int salt)
{
    readonly int seed = (int)Noise.Hash(x, y, salt);
    int thrown;

    public float Next() => Noise.White(seed, thrown++, 0);

    public float Between(float min, float max) => float.Lerp(min, max, Next());

    /// <summary>Up to <paramref name="reach"/> either way.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public bool Chance(float share) => Next() < share;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)(Next() * choices.Count)];
}
