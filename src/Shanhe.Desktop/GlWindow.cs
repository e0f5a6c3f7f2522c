using SDL;
using Shanhe.Engine.Nodes;
using SkiaSharp;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>A native window with a Skia surface on its OpenGL context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    const uint Rgba8 = 0x8058;
    const int StencilBits = 8;

    /// <summary>Room for a frame of the greatest battle. A scene that needed more would send its pictures to the driver again every frame.</summary>
    const long TextureBudget = 72 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRContext skia;
    GRBackendRenderTarget? target;

    // A canvas does not keep its surface alive, and the process dies if the surface is collected.
    SKSurface? surface;

    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public GlWindow(int width, int height)
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Shanhe needs a display, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("山河", width, height, Flags);
        gl = window is null ? null : SDL_GL_CreateContext(window);
        if (gl is null)
            throw new StartupException($"Shanhe needs OpenGL, and could not get it: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, 633, 292);
        SDL_SetWindowAspectRatio(window, Stage.NarrowestShape, Stage.WidestShape);
        SDL_GL_SetSwapInterval(1);

        // GLX answers for any name at all, and Skia would go on to call an EGL that is not there.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        skia = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new StartupException("Shanhe needs OpenGL 2.1 or newer, which this graphics driver does not offer.");
        skia.SetResourceCacheLimit(TextureBudget);
    }

    /// <summary>The graphics card that the window draws with.</summary>
    public GRContext Card => skia;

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
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        draw(surface.Canvas, new SKSize(width, height), skia);
        skia.Flush(submit: true, synchronous: finish);
    }

    /// <summary>Shows the frame that was drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;
}
