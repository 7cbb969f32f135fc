using System.Runtime.InteropServices;

namespace Lumivane.Engine.Rendering;

/// <summary>What keeps a driver that draws on the processor fast.</summary>
static unsafe class SoftwareDriver
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;

    /// <summary>
    /// The driver allocates and frees tens of megabytes in every frame. Left alone, the GNU C library hands them back to the system
    /// each time, and the page faults make a frame up to three times as long.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library) || !NativeLibrary.TryGetExport(library, "mallopt", out nint function))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)function;
        setOption(TrimThresholdOption, 96 << 20);
        setOption(MapThresholdOption, 8 << 20);
    }
}
