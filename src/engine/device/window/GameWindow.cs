using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>The program's one window, with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const float ShareOfDisplayHeight = 0.88f;

    readonly SDL_Window* handle;
    readonly SDL_GLContextState* context;

    GameWindow(SDL_Window* handle, SDL_GLContextState* context, bool isOffscreen)
    {
        this.handle = handle;
        this.context = context;
        IsOffscreen = isOffscreen;
        Gl = GL.GetApi(GetProcAddress);
        DeviceFacts.GraphicsName = Gl.GetStringS(StringName.Renderer);
        DeviceFacts.GraphicsVersion = Gl.GetStringS(StringName.Version);
        if (!isOffscreen)
        {
            SDL_SetWindowMinimumSize(handle, 180, 320);
            SDL_GL_SetSwapInterval(1);
        }
        Measure();
    }

    /// <summary>The open window, if there is one.</summary>
    public static GameWindow? Current { get; private set; }

    /// <summary>The OpenGL functions of the window's context.</summary>
    public GL Gl { get; }

    /// <summary>Whether nobody sees the window.</summary>
    public bool IsOffscreen { get; }

    /// <summary>The width of the whole window in pixels, bars included.</summary>
    public int PixelWidth { get; private set; }

    /// <summary>The height of the whole window in pixels, bars included.</summary>
    public int PixelHeight { get; private set; }

    /// <summary>Where in the window the game is drawn; its size is that of <see cref="GameScreen"/>.</summary>
    public Rect Area { get; private set; }

    internal static bool IsShown => Current is { IsOffscreen: false };

    /// <summary>Opens the window.</summary>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        if (Current != null)
            throw new InvalidOperationException("A window is open already.");

        // The mouse becomes a touch in our own input, and a touch must not come back as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        string failure = "";
        var window = options.Offscreen ? TryOpen(options, "offscreen", ref failure) : null;
        return Current = window ?? TryOpen(options, null, ref failure) ?? throw new WindowException(failure);
    }

    /// <summary>The address of an OpenGL function, or zero.</summary>
    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(handle);

    /// <summary>Sets the picture that stands for the window.</summary>
    public void SetIcon(SKBitmap picture)
    {
        using var plain = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var pixels = picture.PeekPixels())
            pixels.ReadPixels(plain.Info, plain.GetPixels(), plain.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            plain.Width, plain.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, plain.GetPixels(), plain.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Closes the window; every OpenGL object goes with it.</summary>
    public void Dispose()
    {
        if (Current != this)
            return;
        Current = null;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
    }

    internal void AskForAttention()
    {
        if (!IsOffscreen && !HasFocus)
            SDL_FlashWindow(handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    /// <summary>The largest area of the game's proportions that fits a window, centred between bars.</summary>
    internal static Rect Fit(int windowWidth, int windowHeight)
    {
        const double Tallness = (double)GameScreen.BaseHeight / GameScreen.BaseWidth;
        int width = (int)Math.Clamp(Math.Round(windowHeight / Tallness), 1, windowWidth);
        int height = (int)Math.Clamp(Math.Round(width * Tallness), 1, windowHeight);
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    static GameWindow? TryOpen(WindowOptions options, string? driver, ref string failure)
    {
        if (!StartVideo(driver, mustShow: !options.Offscreen))
        {
            if (failure == "")
                failure = "There is no display to open a window on.";
            return null;
        }

        var handle = CreateWindow(options);
        var context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context != null)
            return new GameWindow(handle, context, options.Offscreen);

        failure = $"OpenGL 3.3 is needed, and this machine does not offer it ({SDL_GetError()?.TrimEnd('.')}).";
        if (handle != null)
            SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return null;
    }

    static bool StartVideo(string? driver, bool mustShow)
    {
        if (driver == null)
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        else
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return false;

        // With no display the library falls back to drivers that show nothing, and the player would wait for a window in vain.
        if (!mustShow || SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev"))
            return true;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return false;
    }

    static SDL_Window* CreateWindow(WindowOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (options.Offscreen
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var size = options.Offscreen ? Fit(options.Width, int.MaxValue) : Fit(int.MaxValue, ComfortableHeight());
        return SDL_CreateWindow(options.Title, (int)size.Width, (int)size.Height, flags);
    }

    static int ComfortableHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float natural = GameScreen.BaseHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        return (int)(SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(natural, usable.h * ShareOfDisplayHeight) : natural);
    }

    void Measure()
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(handle, &width, &height) || width <= 0 || height <= 0)
            return;
        (PixelWidth, PixelHeight) = (width, height);
        Area = Fit(width, height);
        GameScreen.Resize((int)Area.Width, (int)Area.Height);
    }
}
