using System.Collections.Concurrent;
using System.Collections.Frozen;
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>Every sound of the game, by name, synthesised on first use.</summary>
sealed class SoundBank : ISoundBank
{
    static readonly FrozenDictionary<string, Recipe> Recipes =
        SoundEffects.All.Concat(Music.All.Select(tune => KeyValuePair.Create(tune.Key, tune.Value.Recipe))).ToFrozenDictionary();

    readonly ConcurrentDictionary<string, Task<float[]>> made = [];

    public IReadOnlyCollection<string> Names => Recipes.Keys;

    public bool Has(string name) => Recipes.ContainsKey(name);

    public float LengthOf(string name) => Recipes[name].Seconds;

    public Task<float[]> SamplesOf(string name) => made.GetOrAdd(name, _ => Task.Run(Recipes[name].Make));
}
