using System.Runtime.InteropServices;

namespace Shanhe.Game.Sound;

/// <summary>
/// Zeroed floats that the collector does not hold: a large array would stay in its heap as garbage until the next full collection,
/// which may come only after the next scene has taken its own memory.
/// </summary>
sealed unsafe class NativeSamples : IDisposable
{
    float* start;

    public NativeSamples(int length)
    {
        Length = length;
        start = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(start is null, this);
            return new(start, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
