/*
 * Passes text to and from the system clipboard, reading null as empty.
 */
using SDL;

namespace Tandor.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }
}
