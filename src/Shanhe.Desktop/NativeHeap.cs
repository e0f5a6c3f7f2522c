using System.Runtime.InteropServices;

namespace Shanhe.Desktop;

/// <summary>
/// The C library's heap, where all pixels live. Left to itself, glibc keeps freed pictures in a heap for each thread that baked them,
/// and the process grows by hundreds of megabytes that it does not use.
/// </summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3, OwnMappingFromBytes = 256 << 10;

    static readonly bool IsGlibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>From now on a large block goes back to the system as soon as it is freed.</summary>
    public static void ReturnLargeBlocks()
    {
        if (IsGlibc)
            _ = SetOption(MmapThresholdOption, OwnMappingFromBytes);
    }

    /// <summary>Gives back the gaps that small blocks have left.</summary>
    public static void ReturnFreePages()
    {
        if (IsGlibc)
            _ = Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint spareBytes);
}
