/*
 * Backs the stage input's clipboard with SDL's, turning null reads into empty text.
 */
using Shanhe.Engine.Input;
using static SDL.SDL3;

namespace Shanhe.Desktop;

sealed class SystemClipboard : IClipboard
{
    public string Text { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
}
