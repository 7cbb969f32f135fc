using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Opens an http or https address and refuses any other. Without a window it is only logged.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning("Browser: only http and https addresses are opened.");
            return false;
        }
        EngineLog.Info($"Browser: {url.Scheme}://{url.Authority}{url.AbsolutePath}");
        return GameWindow.Current == null || SDL_OpenURL(url.AbsoluteUri);
    }
}
