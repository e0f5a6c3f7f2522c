using System.Collections.Concurrent;
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>Every sound of the game, by name, synthesised on first use.</summary>
sealed class SoundBank : ISoundBank
{
    static readonly Dictionary<string, Recipe> Recipes =
        new([.. SoundEffects.All, .. Music.All.Select(tune => KeyValuePair.Create(tune.Key, tune.Value.Recipe))]);

    readonly ConcurrentDictionary<string, Task<float[]>> made = [];

    public IReadOnlyCollection<string> Names => Recipes.Keys;

    public bool Has(string name) => Recipes.ContainsKey(name);

    public float LengthOf(string name) => Recipes[name].Seconds;

    public Task<float[]> SamplesOf(string name) => made.GetOrAdd(name, _ => Task.Run(Recipes[name].Make));
}
