using SDL;
using static SDL.SDL3;

namespace Lumivane.Engine.Rendering;

/// <summary>An OpenGL context that needs no display, for tests and for content that is drawn with the renderer.</summary>
/// <remarks>It belongs to the thread that opened it. Cameras without a target draw into a stand-in for the window.</remarks>
public sealed unsafe class OffscreenContext : IDisposable
{
    readonly RenderTarget screen;
    SDL_Window* window;
    SDL_GLContextState* context;

    /// <summary>Makes the context and attaches <see cref="Gpu"/> to it.</summary>
    /// <exception cref="NotSupportedException">The machine has no OpenGL 3.3.</exception>
    public OffscreenContext(int screenWidth = 640, int screenHeight = 1138)
    {
        if (!Create("offscreen") && !Create(null))
            throw new NotSupportedException($"OpenGL 3.3 is not available: {SDL_GetError()}");
        Gpu.Attach(name => SDL_GL_GetProcAddress(name));
        Gpu.ScreenTarget = screen = new RenderTarget(screenWidth, screenHeight, hasDepth: true) { Name = "Screen" };
        Gpu.ScreenArea = screen.Area;
    }

    public void Dispose()
    {
        Life.DestroyNow(screen);
        Gpu.ScreenTarget = null;
        Gpu.Detach();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    bool Create(string? driver)
    {
        if (driver != null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        bool hasVideo = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!hasVideo)
            return false;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        window = SDL_CreateWindow("Lumivane", 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return context != null;
    }
}
