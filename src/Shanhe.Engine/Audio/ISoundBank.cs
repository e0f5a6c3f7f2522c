namespace Shanhe.Engine.Audio;

/// <summary>Where the mixer gets its clips, by name.</summary>
public interface ISoundBank
{
    bool Has(string name);

    /// <summary>Seconds, known without making the samples.</summary>
    float LengthOf(string name);

    /// <summary>Mono samples at <see cref="Mixer.SampleRate"/>, made once and off the main thread.</summary>
    Task<float[]> SamplesOf(string name);
}
