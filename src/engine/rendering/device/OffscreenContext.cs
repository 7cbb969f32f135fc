using SDL;

namespace Lumivane.Engine.Rendering;

/// <summary>An OpenGL context that needs no display, for tests, the robot and content that is drawn with the renderer.</summary>
/// <remarks>It belongs to the thread that opened it. Cameras without a target draw into a stand-in for the window.</remarks>
public sealed class OffscreenContext : IDisposable
{
    readonly GlWindow window;
    RenderTarget? screen;

    /// <summary>Makes the context and attaches <see cref="Gpu"/> to it.</summary>
    /// <exception cref="NoGraphicsException">The machine has no OpenGL 3.3.</exception>
    public OffscreenContext(int screenWidth = 640, int screenHeight = 1138)
    {
        string? fault = null;
        window = TryOpen("offscreen", ref fault) ?? TryOpen(null, ref fault)
            ?? throw new NoGraphicsException(fault ?? "OpenGL 3.3 is needed, and this machine has neither EGL nor a display.");
        Resize(screenWidth, screenHeight);
    }

    /// <summary>Replaces the stand-in for the window with one of another size.</summary>
    public void Resize(int width, int height)
    {
        DestroyScreen();
        Gpu.ScreenTarget = screen = new RenderTarget(width, height, hasDepth: true) { Name = "Screen" };
        Gpu.ScreenArea = screen.Area;
    }

    public void Dispose()
    {
        DestroyScreen();
        window.Dispose();
    }

    static GlWindow? TryOpen(string? driver, ref string? fault)
    {
        if (GlWindow.StartVideo(driver) is not { } window)
            return null;
        fault = window.Create("Lumivane", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return fault == null ? window : null;
    }

    void DestroyScreen()
    {
        if (screen != null)
            Life.DestroyNow(screen);
        Gpu.ScreenTarget = null;
    }
}
