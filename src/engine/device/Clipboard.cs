using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>The system's clipboard while a window is open; otherwise one that only this program sees.</summary>
public static class Clipboard
{
    static string own = "";

    /// <summary>The text on the clipboard, or the empty text.</summary>
    public static string Text
    {
        get => GameWindow.Current != null ? SDL_GetClipboardText() ?? "" : own;
        set
        {
            own = value;
            if (GameWindow.Current != null)
                SDL_SetClipboardText(value);
        }
    }
}
