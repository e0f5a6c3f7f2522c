using System.Runtime.InteropServices;
using Shanhe.Desktop;
using Shanhe.Dev.Bench;

namespace Shanhe.Game.Tests.Desktop;

[Trait("Needs", "Xvfb")]
public sealed partial class X11ErrorsTests
{
    /// <summary>
    /// A request that names a window the server no longer has, as one on its way while the window manager closes the game's window
    /// does: with Xlib's own handler the process ends there with exit code 1, taking the test run with it.
    /// </summary>
    [Fact]
    public unsafe void A_request_about_a_window_that_is_gone_does_not_end_the_game()
    {
        using var screen = new VirtualDisplay(320, 200);
        var display = XOpenDisplay(screen.Name);
        Assert.NotEqual(0, display);
        try
        {
            X11Errors.Survive();
            int x, y;
            nuint child;
            // The answer comes back at once, and with it the error that Xlib would have ended the process on.
            Assert.Equal(0, XTranslateCoordinates(display, 0x7FFFFF, XDefaultRootWindow(display), 0, 0, &x, &y, &child));
            _ = XSync(display, 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, int* toX, int* toY, nuint* child);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
