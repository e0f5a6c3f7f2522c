namespace Shanhe.Engine.Audio;

/// <summary>Where the mixer gets its clips, by name. Clips are made off the main thread.</summary>
public interface ISoundBank
{
    bool Has(string name);

    /// <summary>Seconds, known without making the samples.</summary>
    float LengthOf(string name);

    /// <summary>A clip that the bank keeps, made on first use: whoever asks only plays it.</summary>
    Task<Clip> SamplesOf(string name);

    /// <summary>A tune made for whoever asks, who disposes of it, from its start and just ahead of where it is played.</summary>
    IMusic MusicOf(string name);
}
