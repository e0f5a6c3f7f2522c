using System.Runtime.InteropServices;

namespace Shanhe.Engine.Audio;

/// <summary>
/// A sound's mono samples at <see cref="Mixer.SampleRate"/>, in steps of 1 / <see cref="Mixer.FullScale"/>, outside the collected
/// heap: a tune's megabytes go back to the system the moment it is let go, not at some later collection.
/// </summary>
public sealed unsafe class Clip : IDisposable
{
    short* start;

    public Clip(int length)
    {
        Length = length;
        start = (short*)NativeMemory.AllocZeroed((nuint)length, sizeof(short));
    }

    ~Clip() => NativeMemory.Free(start);

    public int Length { get; }

    public bool IsDisposed => start is null;

    public Span<short> Samples
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new(start, Length);
        }
    }

    public static Clip Of(ReadOnlySpan<short> samples)
    {
        var clip = new Clip(samples.Length);
        samples.CopyTo(clip.Samples);
        return clip;
    }

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
        GC.SuppressFinalize(this);
    }
}
