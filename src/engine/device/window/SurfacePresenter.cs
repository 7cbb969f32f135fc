using Lumivane.Engine.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>
/// Shows the frames of a driver that draws on the processor in a window of an X display without letting the driver near the
/// window. That driver asks the server for the size of the window that it draws into at the first draw after each swap, and takes
/// what the failed answer leaves in memory that it never set when the window is gone: a window destroyed from outside while a frame
/// was under way had its buffers made again at a size such as 5,125 by 0, the driver's threads then wrote past them, and the game
/// ended in a segmentation fault or a corrupted heap before it could see that the window had gone. So cameras without a target
/// draw into a target of the window's size, whose picture is read back and put into the window's own surface, through requests that
/// merely fail once the window is gone; the context's window is never swapped, and so never measured again.
/// </summary>
sealed unsafe class SurfacePresenter : IDisposable
{
    readonly SDL_Window* window;
    RenderTarget? screen;
    byte[] rows = [];

    SurfacePresenter(SDL_Window* window) => this.window = window;

    /// <summary>A presenter where the driver draws on the processor into a window of an X display; null elsewhere.</summary>
    public static SurfacePresenter? For(SDL_Window* window)
    {
        if (!Gpu.IsSoftware || !X11WindowWatch.IsWatching)
            return null;

        // Else the library may give the window's surface a renderer of its own, which would draw with a context on the window.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return new SurfacePresenter(window);
    }

    /// <summary>Gives the picture the size of the window in pixels.</summary>
    public void Resize(int width, int height)
    {
        if (screen != null && screen.Width == width && screen.Height == height)
            return;
        Life.DestroyNow(screen);
        Gpu.ScreenTarget = screen = new RenderTarget(width, height, hasDepth: true) { Name = "Window" };
    }

    /// <summary>Puts the picture into the window; false when the window has no surface to take it.</summary>
    public bool Present()
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface == null || screen == null)
            return false;
        int width = Math.Min(surface->w, screen.Width), height = Math.Min(surface->h, screen.Height);
        int rowBytes = width * 4;
        if (rows.Length < rowBytes * height)
            rows = new byte[rowBytes * height];

        // The picture's rows start at the bottom and the surface's at the top; a smaller surface shows the picture's top left.
        screen.BindPicture();
        fixed (byte* read = rows)
        {
            Gpu.Api.ReadPixels(0, screen.Height - height, (uint)width, (uint)height, PixelFormat.Bgra, PixelType.UnsignedByte, read);
            bool isSame = surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            for (int row = 0; row < height; row++)
            {
                var from = read + (height - 1 - row) * rowBytes;
                var to = (byte*)surface->pixels + row * surface->pitch;
                if (isSame)
                    System.Buffer.MemoryCopy(from, to, rowBytes, rowBytes);
                else
                    SDL_ConvertPixels(width, 1, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)from, rowBytes, surface->format, (nint)to, surface->pitch);
            }
        }
        return SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        Life.DestroyNow(screen);
        screen = null;
        Gpu.ScreenTarget = null;
    }
}
