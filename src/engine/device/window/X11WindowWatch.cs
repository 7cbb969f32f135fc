using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumivane.Engine.Device;

/// <summary>
/// Turns the loss of the window on an X display into a request to close it. Xlib answers a fault by printing it and ending the
/// program, and so it does when the window is destroyed from outside (by another program, or by the server where no window
/// manager asks the game first: the next request on the window fails) and when the connection itself is cut: the game would
/// end without its quit path, losing what it has not saved yet. Here the window's destruction, a fault that names the window once
/// it is gone, and a cut connection each mark the window lost, and every fault after that is let go, since what it concerns is
/// gone. A fault about anything else goes to the handler that was there before, as it always did.
/// </summary>
static unsafe class X11WindowWatch
{
    const int DestroyNotify = 17;

    static delegate* unmanaged[Cdecl]<nint, nint, nint, int> getWindowAttributes;
    static delegate* unmanaged[Cdecl]<nint, nint> setErrorHandler;
    static delegate* unmanaged[Cdecl]<nint, nint> setIoErrorHandler;
    static delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> formerHandler;
    static nint formerIoHandler;
    static nint display;
    static ulong window;
    static XErrorEvent heldFault;
    static volatile bool hasHeldFault;
    static volatile bool isLost;

    /// <summary>Whether the window has been destroyed from outside, or its display has gone.</summary>
    public static bool IsLost => isLost;

    /// <summary>Whether a window of the X driver is watched.</summary>
    public static bool IsWatching => display != 0;

    /// <summary>Begins to watch a window of the X driver; on any other driver, or without Xlib, nothing happens.</summary>
    public static void Watch(SDL_Window* handle)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var xlib))
            return;
        var properties = SDL_GetWindowProperties(handle);
        display = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        window = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || window == 0)
            return;
        isLost = hasHeldFault = false;

        getWindowAttributes = (delegate* unmanaged[Cdecl]<nint, nint, nint, int>)NativeLibrary.GetExport(xlib, "XGetWindowAttributes");
        setErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(xlib, "XSetErrorHandler");
        setIoErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(xlib, "XSetIOErrorHandler");
        formerHandler = (delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)setErrorHandler(
            (nint)(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)&OnFault);
        formerIoHandler = setIoErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int>)&OnConnectionLost);

        // Without a handler of its own for the end of a cut connection, older Xlib ends the program once the handler above returns.
        if (NativeLibrary.TryGetExport(xlib, "XSetIOErrorExitHandler", out var setExitHandler))
            ((delegate* unmanaged[Cdecl]<nint, nint, nint, void>)setExitHandler)(display, (nint)(delegate* unmanaged[Cdecl]<nint, nint, void>)&OnConnectionEnd, 0);
        SDL_SetX11EventHook(&OnEvent, 0);
    }

    /// <summary>Settles a fault held back during the events just read: the window is lost, or the fault goes where it always went.</summary>
    public static void Settle()
    {
        if (!hasHeldFault)
            return;
        hasHeldFault = false;
        if (isLost)
            return;

        // Asking for the window's attributes is a round trip, which fails, and marks the window lost, once the window is gone.
        var attributes = stackalloc byte[512];
        if (getWindowAttributes(display, (nint)window, (nint)attributes) == 0 || isLost)
        {
            isLost = true;
            return;
        }
        var fault = heldFault;
        if (formerHandler != null)
            formerHandler(display, &fault);
    }

    /// <summary>Stops watching once the window and its display have been given back, and gives Xlib its former handlers.</summary>
    public static void Forget()
    {
        if (display == 0)
            return;
        SDL_SetX11EventHook(null, 0);
        setErrorHandler((nint)formerHandler);
        setIoErrorHandler(formerIoHandler);
        display = 0;
        window = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnEvent(nint userData, nint happened)
    {
        var destroyed = (XDestroyWindowEvent*)happened;
        if (destroyed->Type == DestroyNotify && destroyed->Window == window && window != 0)
            isLost = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnFault(nint from, XErrorEvent* fault)
    {
        if (isLost || from != display)
            return 0;
        if (fault->ResourceId == window)
        {
            // What the window's destruction makes fail names the window; anything that names it is weighed once the events are read.
            heldFault = *fault;
            hasHeldFault = true;
            return 0;
        }
        return formerHandler != null ? formerHandler(from, fault) : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint from)
    {
        if (from == display)
            isLost = true;
        else if (formerIoHandler != 0)
            ((delegate* unmanaged[Cdecl]<nint, int>)formerIoHandler)(from);
        return 0;
    }

    // Returning lets Xlib fail every later request quietly, until the display is closed with the window.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnConnectionEnd(nint from, nint userData) => isLost |= from == display;

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XDestroyWindowEvent
    {
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public nint Display;
        public ulong Event;
        public ulong Window;
    }
}
