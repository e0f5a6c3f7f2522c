using SDL;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using SkiaSharp;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>A native window with a Skia surface on its OpenGL context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    const uint Rgba8 = 0x8058;

    /// <summary>Room for a frame of the greatest battle. A scene that needed more would send its pictures to the driver again every frame.</summary>
    const long TextureBudget = 72 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRContext skia;
    readonly GlTextures? textures;
    GRBackendRenderTarget? target;

    /// <summary>The stencil bits that the driver gave the window, which Skia is told of: none, unless it gives some unasked.</summary>
    readonly int stencilBits;

    /// <summary>The icon, until it is given to the window with the first frame.</summary>
    Task<byte[]?>? icon;

    // A canvas does not keep its surface alive, and the process dies if the surface is collected.
    SKSurface? surface;

    /// <summary>The window's place and size when it was last neither full screen nor maximised.</summary>
    SKRectI ordinary;

    /// <summary>Opens a window of this size, in points, in the middle of the main display.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public GlWindow(int width, int height) : this(new SKSizeI(width, height), placement: null) { }

    /// <summary>
    /// Opens a window for a message, of just this size in points, in the middle of the main display: it takes neither the game's
    /// smallest size nor its shapes, and cannot be resized.
    /// </summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public static GlWindow ForMessage(int width, int height) => new(new SKSizeI(width, height), placement: null, isForGame: false);

    /// <summary>Opens the window where it was left, or else at a sixteen-by-nine size that suits the main display.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public GlWindow(WindowPlacement? placement) : this(size: null, placement) { }

    GlWindow(SKSizeI? size, WindowPlacement? placement, bool isForGame = true)
    {
        // The drawing is read and painted on another core while the display and OpenGL come up, and the game is made.
        icon = Task.Run(WindowIcon.Bake);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Shanhe needs a display, and found none.");

        // No depth or stencil buffer: Skia draws all that the game draws on the window without one, the same to the pixel. Beside
        // the window's pixels it would cost as much again as they do, 15 MB at 2560×1440, which a software OpenGL keeps in this process.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var opening = size ?? DefaultSize;
        window = SDL_CreateWindow("山河", opening.Width, opening.Height, isForGame ? Flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE : Flags);
        gl = window is null ? null : SDL_GL_CreateContext(window);
        if (gl is null)
            throw new StartupException($"Shanhe needs OpenGL, and could not get it: {SDL_GetError()}");
        int stencil;
        stencilBits = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil) ? stencil : 0;
        if (isForGame)
        {
            SDL_SetWindowMinimumSize(window, WindowPlacement.Smallest.Width, WindowPlacement.Smallest.Height);
            SDL_SetWindowAspectRatio(window, Stage.NarrowestShape, Stage.WidestShape);
        }
        Place(size, placement?.FitTo(Displays()));
        SDL_GL_SetSwapInterval(1);

        // GLX answers for any name at all, and Skia would go on to call an EGL that is not there.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        skia = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException("Shanhe needs OpenGL 2.1 or newer, which this graphics driver does not offer.");
        skia.SetResourceCacheLimit(TextureBudget);
        textures = GlTextures.Find(name => SDL_GL_GetProcAddress(name));
    }

    /// <summary>Puts the window on the screen. It opens hidden, so that a game that is refused at its start shows none.</summary>
    public void Show()
    {
        SDL_ShowWindow(window);
        NoteMove();
    }

    /// <summary>The graphics card that the window draws with.</summary>
    public GRContext Card => skia;

    /// <summary>Textures on <see cref="Card"/> that the game may write parts of.</summary>
    public ICardTextures? Textures => textures;

    /// <summary>The X11 display that the window is on, or zero on any other system.</summary>
    public nint X11Display => SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);

    public bool IsOutOfSight => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>The window's size, in the units that the pointer is reported in.</summary>
    public SKSize Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new SKSize(width, height);
        }
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>Where the window is now, to be opened there again.</summary>
    public WindowPlacement Placement
    {
        get
        {
            NoteMove();
            var display = SDL_GetDisplayName(SDL_GetDisplayForWindow(window)) ?? "";
            return new WindowPlacement(display, ordinary.Left, ordinary.Top, ordinary.Width, ordinary.Height,
                Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN), Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED));
        }
    }

    /// <summary>Notes the window's place and size, unless it fills its display: call it whenever the window moves or is resized.</summary>
    public void NoteMove()
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;
        int x, y, width, height;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &width, &height);
        ordinary = SKRectI.Create(x, y, width, height);
    }

    /// <summary>Turns the input method on for a field at this place on the canvas, or off for null.</summary>
    public void SetTextArea(SKRect? field, Stage stage)
    {
        if (field is not { } box)
        {
            SDL_StopTextInput(window);
            return;
        }
        var place = SKRectI.Round(stage.ToSurface(box, Size));
        var area = new SDL_Rect { x = place.Left, y = place.Top, w = place.Width, h = place.Height };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>The window's size in pixels, which a dense screen makes larger than <see cref="Size"/>.</summary>
    public SKSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSize(width, height);
        }
    }

    /// <summary>Draws one frame.</summary>
    /// <param name="finish">Waits until the graphics driver has really drawn it.</param>
    public void Render(Action<SKCanvas, SKSize, GRContext> draw, bool finish = false)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface is null || target!.Size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, stencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        draw(surface.Canvas, new SKSize(width, height), skia);
        skia.Flush(submit: true, synchronous: finish);
    }

    /// <summary>Shows the frame that was drawn.</summary>
    public void Present()
    {
        if (icon is not null)
        {
            WindowIcon.Set(window, icon.GetAwaiter().GetResult());
            icon = null;
        }
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        textures?.Close();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;

    static SKSizeI DefaultSize => new(1280, 720);

    /// <summary>The size of a first window, in points, where a point is a pixel.</summary>
    public static SKSize FirstSize => DefaultSize;

    /// <summary>The displays there are, and the parts of them that windows may use.</summary>
    static List<DisplayArea> Displays()
    {
        var displays = new List<DisplayArea>();
        int count;
        var ids = SDL_GetDisplays(&count);
        if (ids is null)
            return displays;
        for (var i = 0; i < count; i++)
        {
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(ids[i], &usable))
                displays.Add(new DisplayArea(SDL_GetDisplayName(ids[i]) ?? "", SKRectI.Create(usable.x, usable.y, usable.w, usable.h)));
        }
        SDL_free(ids);
        return displays;
    }

    /// <summary>
    /// Puts the window where it was left. A first window is sixteen by nine, as large on the screen at any pixel density, and
    /// no larger than most of its display.
    /// </summary>
    void Place(SKSizeI? size, WindowPlacement? placement)
    {
        if (placement is { } left)
        {
            SDL_SetWindowSize(window, left.Width, left.Height);
            SDL_SetWindowPosition(window, left.X, left.Y);
            ordinary = SKRectI.Create(left.X, left.Y, left.Width, left.Height);
            if (left.IsMaximized)
                SDL_MaximizeWindow(window);
            if (left.IsFullScreen)
                SDL_SetWindowFullscreen(window, true);
            return;
        }
        if (size is null)
        {
            // Where a point is a pixel, a display at 200% wants a window twice as many points across.
            var enlargement = SDL_GetWindowDisplayScale(window) / Math.Max(SDL_GetWindowPixelDensity(window), 0.1f);
            var wanted = new SKSize(DefaultSize.Width * enlargement, DefaultSize.Height * enlargement);
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable) && (wanted.Width > 0.9f * usable.w || wanted.Height > 0.9f * usable.h))
                wanted = SKRect.Create(0.9f * usable.w, 0.9f * usable.h).AspectFit(wanted).Size;
            size = new SKSizeI(Math.Max((int)wanted.Width, WindowPlacement.Smallest.Width), Math.Max((int)wanted.Height, WindowPlacement.Smallest.Height));
            SDL_SetWindowSize(window, size.Value.Width, size.Value.Height);
        }
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);

        // Where the window is centred is asked for, not assumed: a system may tell of no move when a window opens just where it was
        // put, as Wine's does, and a window left full screen before it ever moved would come back to the screen's corner.
        NoteMove();
    }
}
