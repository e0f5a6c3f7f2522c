using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>
/// When each press and release really came, on an X11 display. SDL stamps X11's events with the moment that it reads them, so
/// that after a slow frame a quick double click reads as one press told twice over, as a window manager's repeat is. The display
/// server stamps every event with its own clock as it happens, and that is the time that the game is given.
/// </summary>
/// <remarks>
/// SDL hands each event from the server to a hook before it makes its own of it, and makes those at once: a button's event that
/// SDL makes while the hook still holds a server's time came from that server's event.
/// </remarks>
sealed unsafe partial class ServerClickTimes : IDisposable
{
    const int GenericEvent = 35, KeyPress = 2, MotionNotify = 6;

    // The input extension's events that carry a time: keys, buttons and motion, and touches.
    const int FirstDeviceEvent = 2, LastDeviceEvent = 6, FirstTouchEvent = 18, LastTouchEvent = 20;

    // Offsets on a 64-bit system: a core event's time after its type, serial, flag, display and three windows; an extension's
    // cookie's extension code, and its data, whose time follows the same head as the cookie's.
    const int CoreTime = 56, CookieExtension = 32, CookieKind = 36, CookieData = 48, DeviceEventTime = 40;

    readonly int inputExtension;
    GCHandle self;

    // The server's time of the event that SDL is making its own of, if it has one.
    uint? serverTime;
    readonly ServerClock clock = new();

    ServerClickTimes(int inputExtension)
    {
        this.inputExtension = inputExtension;
        self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&Hook, GCHandle.ToIntPtr(self));
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
    }

    /// <summary>Starts listening for the server's times, if the window is on an X11 display.</summary>
    public static ServerClickTimes? For(GlWindow window)
    {
        if (window.X11Display is 0 || SDL_GetCurrentVideoDriver() != "x11")
            return null;
        int opcode, firstEvent, firstError;
        return XQueryExtension(window.X11Display, "XInputExtension", &opcode, &firstEvent, &firstError) != 0
            ? new ServerClickTimes(opcode)
            : new ServerClickTimes(-1);
    }

    /// <summary>When an event happened, on the display server's clock.</summary>
    public TimeSpan TimeOf(in SDL_Event raw) => clock.TimeOf(raw.common.timestamp);

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;
        SDL_SetX11EventHook(null, 0);
        SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Hook(nint state, nint xEvent)
    {
        var times = (ServerClickTimes)GCHandle.FromIntPtr(state).Target!;
        times.serverTime = times.ServerTime((byte*)xEvent);
        return true;
    }

    uint? ServerTime(byte* xEvent)
    {
        var type = *(int*)xEvent;
        if (type is >= KeyPress and <= MotionNotify)
            return (uint)*(ulong*)(xEvent + CoreTime);
        var data = *(byte**)(xEvent + CookieData);
        if (type != GenericEvent || *(int*)(xEvent + CookieExtension) != inputExtension || data is null)
            return null;
        var kind = *(int*)(xEvent + CookieKind);
        return kind is >= FirstDeviceEvent and <= LastDeviceEvent or >= FirstTouchEvent and <= LastTouchEvent
            ? (uint)*(ulong*)(data + DeviceEventTime)
            : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Watch(nint state, SDL_Event* raw)
    {
        var times = (ServerClickTimes)GCHandle.FromIntPtr(state).Target!;
        if (raw->Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            && times.serverTime is { } server)
        {
            times.clock.Made(raw->common.timestamp, server);
        }
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);
}
