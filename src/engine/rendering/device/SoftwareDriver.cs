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
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trimming))
            trim = (delegate* unmanaged<nuint, int>)trimming;
    }

    static delegate* unmanaged<nuint, int> trim;

    /// <summary>
    /// Hands what is kept back to the system: each of the driver's threads has an arena of its own, and together they keep a hundred
    /// megabytes and more that the next frames do not need once a screen has let its pictures and meshes go.
    /// </summary>
    public static void HandBackFreedMemory()
    {
        if (trim != null)
            trim(0);
    }
}
