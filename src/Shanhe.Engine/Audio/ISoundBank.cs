namespace Shanhe.Engine.Audio;

/// <summary>Where the mixer gets its clips, by name. Clips are made off the main thread.</summary>
public interface ISoundBank
{
    bool Has(string name);

    /// <summary>Seconds, known without making the samples.</summary>
    float LengthOf(string name);

    /// <summary>A clip that the bank keeps, made on first use: whoever asks only plays it.</summary>
    Task<Clip> SamplesOf(string name);

    /// <summary>A clip made for whoever asks, who disposes of it. Cancelled, a making that is not yet done may stop.</summary>
    Task<Clip> FreshSamplesOf(string name, CancellationToken cancel);
}
