using System.Runtime.InteropServices;

namespace Shanhe.Desktop;

/// <summary>The C library's heap, where all pixels live.</summary>
static partial class NativeHeap
{
    const int MmapThresholdOption = -3, OwnMappingFromBytes = 64 << 10;

    /// <summary>
    /// Has a freed picture go back to the system. Left to itself, glibc keeps blocks of up to 32 MB in a heap for each thread that
    /// baked them, and the process grows by hundreds of megabytes that it does not use.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            _ = SetOption(MmapThresholdOption, OwnMappingFromBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
