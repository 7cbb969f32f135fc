using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumivane.Engine.Audio;

/// <summary>
/// Keeps ALSA from printing its own complaints to the terminal while the sound output is looked for. On a machine without a
/// sound device ALSA writes a screen of "ALSA lib ..." lines before SDL reports that there is no output, and the game then runs
/// silently anyway. Where the library is missing (not Linux, or no ALSA) nothing happens.
/// </summary>
static unsafe class QuietAlsa
{
    /// <summary>Silences ALSA's messages until the returned scope is disposed, which gives ALSA back its own handler.</summary>
    public static IDisposable While()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return Scope.None;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(library);
            return Scope.None;
        }
        var setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        return new Scope(library, setHandler);
    }

    // ALSA's handler takes a format and its arguments after these five; a handler that reads none of them may leave them unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    sealed class Scope(nint library, delegate* unmanaged[Cdecl]<nint, int> setHandler) : IDisposable
    {
        public static readonly IDisposable None = new Scope(0, null);

        public void Dispose()
        {
            if (library == 0)
                return;
            setHandler(0);
            NativeLibrary.Free(library);
            library = 0;
        }
    }
}
