namespace Shanhe.Engine.Audio;

/// <summary>Where the mixer gets its clips, by name.</summary>
public interface ISoundBank
{
    bool Has(string name);

    /// <summary>Seconds, known without making the samples.</summary>
    float LengthOf(string name);

    /// <summary>
    /// Mono samples at <see cref="Mixer.SampleRate"/>, in steps of 1 / <see cref="Mixer.FullScale"/>, made off the main thread. A bank
    /// may keep what it made for the next time; a cancelled making that is not yet done may stop.
    /// </summary>
    Task<short[]> SamplesOf(string name, CancellationToken cancel = default);
}
