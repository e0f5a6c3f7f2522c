using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>Every sound of the game, by name.</summary>
sealed class SoundBank : ISoundBank
{
    public bool Has(string name) => name == "button";

    public float LengthOf(string name) => 0.15f;

    public Task<float[]> SamplesOf(string name) => Task.FromResult(new float[(int)(LengthOf(name) * Mixer.SampleRate)]);
}
