using SDL;
using static SDL.SDL3;

namespace Lumivane.Engine.Rendering;

/// <summary>A window with an OpenGL 3.3 context, current on the thread that made it and attached to <see cref="Gpu"/>.</summary>
sealed unsafe class GlWindow : IDisposable
{
    SDL_GLContextState* context;

    GlWindow()
    {
    }

    public SDL_Window* Handle { get; private set; }

    /// <summary>Starts the system's video, with a named driver or its usual one; null when that cannot be done.</summary>
    public static GlWindow? StartVideo(string? driver)
    {
        // Otherwise the library would swallow Ctrl+C in programs that read no events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (driver != null)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        bool hasVideo = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return hasVideo ? new GlWindow() : null;
    }

    /// <summary>Makes the window and its context, or answers what went wrong and gives everything back.</summary>
    public string? Create(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context != null)
        {
            Gpu.Attach(name => SDL_GL_GetProcAddress(name));
            return null;
        }

        string fault = $"OpenGL 3.3 is needed, and this machine does not offer it ({SDL_GetError()?.TrimEnd('.')}).";
        Dispose();
        return fault;
    }

    /// <summary>
    /// Set once the window has been destroyed from outside: the context is then left for the end of the program. A frame is often
    /// under way when the window goes, and the driver that draws on the processor draws it into a surface that is gone; destroying
    /// the context then frees what the driver made for that surface, which on the GNU C library ended the program with
    /// "free(): invalid pointer" before the services had closed their store.
    /// </summary>
    public bool IsSurfaceLost { get; set; }

    public void Dispose()
    {
        if (context != null)
        {
            Gpu.Detach();
            if (!IsSurfaceLost)
                SDL_GL_DestroyContext(context);
        }
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}

/// <summary>The machine cannot give a window or an OpenGL 3.3 context; the message is one sentence for the player.</summary>
public sealed class NoGraphicsException(string message) : NotSupportedException(message);
