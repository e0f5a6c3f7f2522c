namespace Shanhe.Engine.Audio;

/// <summary>A tune as the mixer plays it: its samples in order, round and round, as far as they are made. Disposed, its making stops.</summary>
public interface IMusic : IDisposable
{
    /// <summary>Copies the next samples, as many as are made, and returns how many. Called on the audio device's thread.</summary>
    int Read(Span<short> into);
}
