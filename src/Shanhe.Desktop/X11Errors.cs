using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shanhe.Desktop;

/// <summary>
/// Keeps the X server's complaint about one request from ending the game. Xlib's own handler prints the error and exits, and a
/// window that the window manager has just destroyed can still be named by a request on its way, as SDL's asking where the
/// closing window stands is: a game closed with alt+F4 then ended with exit code 1 about one time in six. SDL's handlers that
/// trap the errors of its own calls pass the others on to this one.
/// </summary>
static unsafe class X11Errors
{
    /// <summary>Call before SDL opens the display.</summary>
    public static void Survive()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var x11)
            && NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var set))
        {
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)set)(&Ignore);
        }
    }

    // The error names a request that has already failed, and its window is gone: there is nothing left to do for it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Ignore(nint display, nint error) => 0;
}
