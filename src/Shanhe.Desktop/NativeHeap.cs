using System.Runtime.InteropServices;

namespace Shanhe.Desktop;

/// <summary>
/// The C library's heap, where all pixels live. Left to itself, glibc keeps freed pictures in a heap for each thread that baked them,
/// and the process grows by hundreds of megabytes that it does not use.
/// </summary>
static partial class NativeHeap
{
    const int TrimThresholdOption = -1, MmapThresholdOption = -3, ArenaMaxOption = -8, OwnMappingFromBytes = 256 << 10;

    /// <summary>
    /// The graphics driver takes some megabytes in small blocks for each frame that it draws, and frees them as the frame ends.
    /// Handed back to the system at once, they would come back as fresh pages in the next frame, each one a fault; so this much
    /// may stay free at the top of a heap. Between scenes, <see cref="ReturnFreePages"/> gives it back all the same.
    /// </summary>
    const int KeptFreeBytes = 8 << 20;

    /// <summary>
    /// Each thread that bakes or draws would otherwise get a heap of its own, up to eight for each core, and each keeps the gaps
    /// that its pictures left. The runtime has made a few before the game starts; from then on the threads share those.
    /// </summary>
    const int MostArenas = 2;

    static readonly bool IsGlibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// From now on a large block goes back to the system as soon as it is freed, and new threads share the heaps there are. It has
    /// to come before the graphics driver and the bakers start their threads; a second call changes nothing.
    /// </summary>
    public static void Configure()
    {
        if (!IsGlibc)
            return;
        _ = SetOption(MmapThresholdOption, OwnMappingFromBytes);
        _ = SetOption(TrimThresholdOption, KeptFreeBytes);
        _ = SetOption(ArenaMaxOption, MostArenas);
    }

    /// <summary>Gives back the gaps that small blocks have left.</summary>
    public static void ReturnFreePages()
    {
        if (IsGlibc)
            _ = Trim(0);
    }

    /// <summary>
    /// Megabytes that the heap has taken from the system, in use or kept free for reuse, and of those the ones kept free; null where
    /// the C library does not say.
    /// </summary>
    public static (double Held, double Free)? Megabytes()
    {
        if (!IsGlibc)
            return null;
        try
        {
            var usage = Usage();
            return ((usage.Arena + usage.Mapped) / 1e6, usage.Free / 1e6);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The first fields of glibc's mallinfo2: bytes in the heaps, in blocks mapped on their own, and free in the heaps.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct HeapUsage
    {
        public readonly nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, Mapped, MostUsed, FreeSmall, InUse, Free, TopFree;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapUsage Usage();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint spareBytes);
}
