/*
 * Turns a name into samples: SamplesOf makes a whole clip in the background from its recipe and
 * keeps it, while MusicOf makes a tune piece by piece, with a new maker for each feed.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>Every sound of the game, by name, synthesised when it is asked for: once and kept, or afresh for whoever asks.</summary>
sealed class SoundBank : ISoundBank
{
    static readonly FrozenDictionary<string, Recipe> Recipes =
        SoundEffects.All.Concat(Music.All.Select(tune => KeyValuePair.Create(tune.Key, tune.Value.Recipe))).ToFrozenDictionary();

    readonly ConcurrentDictionary<string, Task<Clip>> made = [];

    public IReadOnlyCollection<string> Names => Recipes.Keys;

    public bool Has(string name) => Recipes.ContainsKey(name);

    public float LengthOf(string name) => Recipes[name].Seconds;

    /// <summary>
    /// Callers racing for a new name may start the work twice, yet all get the one task that is
    /// stored.
    /// </summary>
    public Task<Clip> SamplesOf(string name) => made.GetOrAdd(name, static name => Task.Run(() => Recipes[name].Make()));

    public IMusic MusicOf(string name)
    {
        var maker = new TuneMaker(Music.All[name], Music.All[name].Level);
        var made = new float[MusicFeed.Piece];
        return new MusicFeed(name, piece =>
        {
            maker.Next(made.AsSpan(0, piece.Length));
            // A sample past full scale would not fit in a short, so it is clamped before it is
            // scaled.
            for (var i = 0; i < piece.Length; i++)
                piece[i] = (short)MathF.Round(Math.Clamp(made[i], -1, 1) * Mixer.FullScale);
        });
    }
}
