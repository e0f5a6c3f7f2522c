using SDL;
using Shanhe.Game.Art;
using SkiaSharp;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>The game's icon on its window, for the title bar and the task bar, baked from the same drawing as the published builds' icons.</summary>
static unsafe class WindowIcon
{
    const int Size = 256;

    /// <summary>The icon's pixels as SDL takes them: straight alpha, bytes in the order red, green, blue, alpha. Any thread may bake them.</summary>
    public static byte[]? Bake()
    {
        using var picture = PressedDrawings.Open("app-icon");
        using var painted = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        painted.Canvas.Clear(SKColors.Transparent);
        painted.Canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
        painted.Canvas.DrawPicture(picture);

        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* start = pixels)
            return painted.ReadPixels(info, (nint)start, info.RowBytes, 0, 0) ? pixels : null;
    }

    /// <summary>Gives the window its icon. A window without one still works, so a refusal from SDL is passed over.</summary>
    public static void Set(SDL_Window* window, byte[]? pixels)
    {
        if (pixels is null)
            return;
        fixed (byte* start = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PIXELFORMAT_RGBA32, (nint)start, Size * 4);
            if (surface is null)
                return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
