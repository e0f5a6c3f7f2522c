using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;
using Shanhe.Game;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>Runs the game in its window: events in, sixty frames a second, pictures out.</summary>
sealed unsafe class WindowLoop(ShanheGame game, GlWindow window)
{
    /// <summary>A machine that falls further behind than this runs the game slower instead of freezing to catch up.</summary>
    const int MostFramesPerPicture = 5;

    const int HiddenWaitMilliseconds = 250;

    readonly FingerPinch fingers = new();
    volatile bool isClosing;

    TextField? typingInto;
    ServerClickTimes? serverTimes;

    /// <summary>Raised with the scene's name when its first picture is on the screen.</summary>
    public event Action<string>? SceneShown;

    Stage Stage => game.Context.Stage;

    public void Run()
    {
        using var times = serverTimes = ServerClickTimes.For(window);
        Stage.Input.Clipboard = new SystemClipboard();
        Stage.CardTextures = window.Textures;
        using var logOut = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
        Stage.Fit(window.Size, window.PixelSize);
        game.Open();
        var clock = Stopwatch.StartNew();
        double owed = Stage.FrameTime;
        Scene? shown = null;
        while (!isClosing && !game.Context.WantsToQuit)
        {
            PumpEvents();
            owed = Math.Min(owed + clock.Elapsed.TotalSeconds, MostFramesPerPicture * Stage.FrameTime);
            clock.Restart();
            if (window.IsOutOfSight || owed < Stage.FrameTime)
            {
                // Like a phone in a pocket, a minimised game stands still.
                SDL_WaitEventTimeout(null, window.IsOutOfSight ? HiddenWaitMilliseconds : 1);
                continue;
            }

            for (; owed >= Stage.FrameTime; owed -= Stage.FrameTime)
                game.Frame();
            window.Render(game.Draw);
            window.Present();
            FollowFocus();
            if (shown != Stage.Scene && (shown = Stage.Scene) is not null)
                SceneShown?.Invoke(shown.Name!);
        }
        game.Close();
    }

    /// <summary>A signal ends the game as closing the window does, so that the map is saved.</summary>
    void CloseInGoodOrder(PosixSignalContext signal) => signal.Cancel = isClosing = true;

    void FollowFocus()
    {
        if (typingInto != Stage.Input.Focus)
            window.SetTextArea((typingInto = Stage.Input.Focus)?.Bounds, Stage);
    }

    void PumpEvents()
    {
        // A fast mouse reports many times a frame; only where it ends up between other events matters.
        PointerMoved? lastMove = null;
        Stage.Fit(window.Size, window.PixelSize);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // The router tells a double click from a window system's repeat, and both from a slow frame, by when each came.
            var input = Translate(next) is { } translated
                ? translated with { Time = serverTimes?.TimeOf(next) ?? TimeSpan.FromTicks((long)(next.common.timestamp / 100)) }
                : null;
            if (input is PointerMoved move)
            {
                lastMove = move;
            }
            else if (input is not null)
            {
                PostLastMove();
                game.Post(input);
            }
        }
        PostLastMove();

        void PostLastMove()
        {
            if (lastMove is not null)
                game.Post(lastMove);
            lastMove = null;
        }
    }

    Vector2 ToCanvas(float x, float y) => Stage.ToCanvas(new Vector2(x, y), window.Size);

    /// <summary>A touch reports where it is as a fraction of the window's size.</summary>
    Vector2 TouchToCanvas(SDL_TouchFingerEvent touch) => ToCanvas(touch.x * window.Size.Width, touch.y * window.Size.Height);

    /// <summary>A touchpad's pinch says nothing of where it is, so it zooms about the pointer.</summary>
    Pinched PinchAtPointer(SDL_PinchFingerEvent pinch)
    {
        float x, y;
        SDL_GetMouseState(&x, &y);
        return new Pinched(ToCanvas(x, y), pinch.scale);
    }

    InputEvent? Touch(SDL_TouchFingerEvent touch)
    {
        var finger = (ulong)touch.fingerID;
        switch (touch.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers.Down(finger, TouchToCanvas(touch));
                return null;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                return fingers.Move(finger, TouchToCanvas(touch));
            default:
                fingers.Up(finger);
                return null;
        }
    }

    InputEvent? Translate(SDL_Event raw)
    {
        if (raw.Type == SDL_EventType.SDL_EVENT_QUIT)
            isClosing = true;
        if (raw.Type is SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED)
            window.NoteMove();
        var isPrimary = raw.button.Button == SDLButton.SDL_BUTTON_LEFT;
        return raw.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(ToCanvas(raw.motion.x, raw.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when isPrimary => new PointerDown(ToCanvas(raw.button.x, raw.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when isPrimary => new PointerUp(ToCanvas(raw.button.x, raw.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
                new WheelTurned(ToCanvas(raw.wheel.mouse_x, raw.wheel.mouse_y), raw.wheel.y - raw.wheel.x),
            SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP
                or SDL_EventType.SDL_EVENT_FINGER_CANCELED => Touch(raw.tfinger),
            SDL_EventType.SDL_EVENT_PINCH_UPDATE => PinchAtPointer(raw.pinch),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(raw.text.GetText() ?? ""),
            SDL_EventType.SDL_EVENT_TEXT_EDITING => new TextComposed(raw.edit.GetText() ?? ""),
            SDL_EventType.SDL_EVENT_KEY_DOWN => Translate(raw.key) is { } key ? new KeyPressed(key) : null,
            _ => null,
        };
    }

    Key? Translate(SDL_KeyboardEvent raw)
    {
        if (raw.key == SDL_Keycode.SDLK_RETURN && (raw.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            if (!raw.repeat)
                window.ToggleFullScreen();
            return null;
        }
        return raw.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !raw.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_V when (raw.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
            _ => null,
        };
    }
}
