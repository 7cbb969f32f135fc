using Lumivane.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>The program's one window. The game sees the largest area of its own proportions in it, in real pixels.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const float ShareOfDisplayHeight = 0.88f;

    readonly GlWindow window;
    readonly SurfacePresenter? presenter;
    Vector2 pixelSize;
    PixelArea area;

    GameWindow(GlWindow window)
    {
        this.window = window;
        SDL_SetWindowMinimumSize(Handle, 180, 320);
        SDL_GL_SetSwapInterval(1);
        X11WindowWatch.Watch(Handle);
        presenter = SurfacePresenter.For(Handle);
        Measure();
    }

    /// <summary>The open window; there is none in tests and under the robot.</summary>
    public static GameWindow? Current { get; private set; }

    SDL_Window* Handle => window.Handle;

    /// <summary>Opens the window and attaches <see cref="Gpu"/> to it.</summary>
    /// <exception cref="NoGraphicsException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(string title)
    {
        // The mouse becomes a touch in our own input, and a touch must not come back as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Where there can be no Wayland session, merely trying for one prints an error.
        bool onlyX11 = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") == null;
        var window = GlWindow.StartVideo(onlyX11 ? "x11" : null);

        // With no display the library falls back to drivers that show nothing, and the player would wait for a window in vain.
        if (window == null || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            window?.Dispose();
            throw new NoGraphicsException("There is no display to open a window on.");
        }

        var size = Fit(int.MaxValue, ComfortableHeight());
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (window.Create(title, size.Width, size.Height, flags) is { } fault)
            throw new NoGraphicsException(fault);
        return Current = new GameWindow(window);
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present()
    {
        if (presenter != null)
            presenter.Present();
        else
            SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Sets the picture that stands for the window.</summary>
    public void SetIcon(SKBitmap picture)
    {
        using var plain = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var pixels = picture.PeekPixels())
            pixels.ReadPixels(plain.Info, plain.GetPixels(), plain.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            plain.Width, plain.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, plain.GetPixels(), plain.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Closes the window; every OpenGL object goes with it.</summary>
    public void Dispose()
    {
        Current = null;
        presenter?.Dispose();
        window.Dispose();
        X11WindowWatch.Forget();
        GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
    }

    internal void AskForAttention()
    {
        if (!HasFocus)
            SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    /// <summary>The largest area of the game's proportions that fits a window, centred between bars.</summary>
    internal static PixelArea Fit(int windowWidth, int windowHeight)
    {
        int width = (int)Math.Clamp(Math.Round((double)windowHeight * GameScreen.BaseWidth / GameScreen.BaseHeight), 1, windowWidth);
        int height = Math.Min(GameScreen.HeightFor(width), windowHeight);
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    static int ComfortableHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float natural = GameScreen.BaseHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        return (int)(SDL_GetDisplayUsableBounds(display, &usable) ? Math.Min(natural, usable.h * ShareOfDisplayHeight) : natural);
    }

    /// <summary>Whether the window covers its display; the player may make it so, the game never does.</summary>
    public bool IsFullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    internal void Measure()
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(Handle, &width, &height) || width <= 0 || height <= 0)
            return;
        pixelSize = new Vector2(width, height);
        presenter?.Resize(width, height);
        Gpu.ScreenArea = area = Fit(width, height);
        GameScreen.Resize(area.Width, area.Height);
    }
}
