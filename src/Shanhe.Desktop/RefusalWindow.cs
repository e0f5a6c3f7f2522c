using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>
/// Shows why the game cannot start, in a small window of its own drawn with a Chinese font, until the player closes it.
/// The system's own message box cannot be trusted with Chinese on every desktop.
/// </summary>
static unsafe class RefusalWindow
{
    const int Width = 960, Margin = 40, FontSize = 24, LineHeight = 36, ButtonWidth = 160, ButtonHeight = 52;

    static readonly SKColor Lacquer = SKColor.Parse("#2E2420"), LacquerDeep = SKColor.Parse("#1D1614");
    static readonly SKColor Bronze = SKColor.Parse("#B98F4A"), BronzeLight = SKColor.Parse("#E8C97E");
    static readonly SKColor Text = SKColor.Parse("#F3E9D2"), MainAction = SKColor.Parse("#A83228");

    /// <summary>Waits until the player has read the message.</summary>
    /// <returns>False when there is no Chinese font or no window to be had, and nothing was shown.</returns>
    public static bool Show(string message)
    {
        // The game's own font first: a system may have no Chinese font at all, and its message box then shows none.
        var manager = SKFontManager.Default;
        var shipped = Path.Combine(ShippedFont.Folder, "LXGWWenKai-Regular.ttf");
        var typeface = (File.Exists(shipped) ? SKTypeface.FromFile(shipped) : null) is { } own && HasChinese(own)
            ? own
            : new[] { "LXGW WenKai", "KaiTi", "Kaiti SC" }.Select(family => manager.MatchFamily(family)).FirstOrDefault(HasChinese)
                ?? manager.MatchCharacter('汉');
        if (!HasChinese(typeface))
            return false;
        using var font = new SKFont(typeface, FontSize) { Subpixel = true };
        var lines = Wrap(message, text => font.MeasureText(text), Width - 2 * Margin);
        var height = Margin + 3 * FontSize + lines.Count * LineHeight + Margin + ButtonHeight + Margin;
        GlWindow window;
        try
        {
            window = GlWindow.ForMessage(Width, height);
        }
        catch (StartupException)
        {
            return false;
        }
        using (window)
        {
            window.Show();

            // The canvas is drawn in the window's points, which mouse events are given in too.
            var button = SKRect.Create((Width - ButtonWidth) / 2f, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
            while (!IsDismissed(button))
            {
                window.Render((canvas, size, _) =>
                {
                    // Should a desktop give the window more room than it asked for, the room is lacquer too.
                    canvas.Clear(LacquerDeep);
                    canvas.Save();
                    canvas.Scale(size.Width / Width);
                    Draw(canvas, font, lines, button, height);
                    canvas.Restore();
                });
                window.Present();
            }
        }
        return true;
    }

    static bool HasChinese(SKTypeface? typeface)
    {
        using var font = new SKFont(typeface);
        return typeface is not null && font.ContainsGlyph('山');
    }

    static bool IsDismissed(SKRect button)
    {
        SDL_Event next;
        if (!SDL_WaitEventTimeout(&next, 100))
            return false;
        do
        {
            var isPressed = next.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                && button.Contains(next.button.x, next.button.y);
            var isKey = next.Type == SDL_EventType.SDL_EVENT_KEY_DOWN
                && next.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE;
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED || isPressed || isKey)
                return true;
        }
        while (SDL_PollEvent(&next));
        return false;
    }

    static void Draw(SKCanvas canvas, SKFont font, List<string> lines, SKRect button, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [Lacquer, LacquerDeep], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, height, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = Bronze;
        canvas.DrawRect(8, 8, Width - 16, height - 16, paint);

        paint.Style = SKPaintStyle.Fill;
        paint.Color = BronzeLight;
        canvas.DrawText("游戏提示", Width / 2f, Margin + FontSize, SKTextAlign.Center, font, paint);
        paint.Color = Text;
        var top = Margin + FontSize * 3f;
        for (var i = 0; i < lines.Count; i++)
            canvas.DrawText(lines[i], Margin, top + i * LineHeight, SKTextAlign.Left, font, paint);

        paint.Color = MainAction;
        canvas.DrawRoundRect(button, 8, 8, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = BronzeLight;
        canvas.DrawRoundRect(button, 8, 8, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Text;
        canvas.DrawText("确定", button.MidX, button.MidY + FontSize * 0.35f, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// The message's lines, each broken where it would pass the width: between Chinese characters, or after a space or a path's
    /// separator, so that a folder's name is never cut in two.
    /// </summary>
    internal static List<string> Wrap(string message, Func<string, float> measure, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            var line = "";
            foreach (var piece in Pieces(paragraph))
            {
                if (line != "" && measure(line + piece) > width)
                {
                    lines.Add(line);
                    line = "";
                }
                // Only a piece wider than a whole line is broken inside.
                foreach (var character in piece.EnumerateRunes().Select(rune => rune.ToString()))
                {
                    if (line != "" && measure(line + character) > width)
                    {
                        lines.Add(line);
                        line = "";
                    }
                    line += character;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>What a line may be broken between: each Chinese character, and each word or part of a path with what ends it.</summary>
    static IEnumerable<string> Pieces(string paragraph)
    {
        var piece = "";
        foreach (var rune in paragraph.EnumerateRunes())
        {
            // The CJK blocks and the full-width forms begin here.
            var isWide = rune.Value >= 0x2E80;
            if (isWide && piece != "")
            {
                yield return piece;
                piece = "";
            }
            piece += rune.ToString();
            if (isWide || rune.Value is '\\' or '/' or ' ')
            {
                yield return piece;
                piece = "";
            }
        }
        if (piece != "")
            yield return piece;
    }
}
