using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>
/// Keeps the system's display and sound libraries off the player's terminal, where they would tell of what the game handles
/// itself: a desktop without Wayland, a machine without a sound card. The terminal shows only the game's own lines.
/// </summary>
static unsafe class QuietLibraries
{
    /// <summary>Call before SDL opens the display or a sound device.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!CanReachWayland(Environment.GetEnvironmentVariable))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', VideoDriversBut("wayland")));

        // ALSA writes each step of a failed search for a card to the terminal unless it is given a handler of its own. SDL opens
        // the same library, so the handler holds for it; the game logs what it makes of a missing device.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&IgnoreAlsa);
    }

    /// <summary>
    /// Whether a Wayland client could find its compositor: by a socket handed to it, a socket's full path, or one in the runtime
    /// folder. Without any, the library writes that the runtime folder is missing and gives up.
    /// </summary>
    internal static bool CanReachWayland(Func<string, string?> environment) =>
        environment("WAYLAND_SOCKET") is { Length: > 0 }
        || environment("WAYLAND_DISPLAY") is ['/', ..]
        || environment("XDG_RUNTIME_DIR") is ['/', ..];

    static IEnumerable<string> VideoDriversBut(string left) =>
        Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>().Where(driver => driver != left);

    // The error's arguments follow the format, and are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }
}
