using System.Runtime.InteropServices;

namespace Lumivane.Engine.Rendering;

/// <summary>What keeps a driver that draws on the processor fast, and its memory in bounds.</summary>
static unsafe class SoftwareDriver
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;

    /// <summary>
    /// How many objects deleted from the device in one frame tell that a screen has let its pictures and meshes go, as a change of
    /// display does; an effect that ends lets go of a few.
    /// </summary>
    internal const int ObjectsOfAScreen = 32;

    /// <summary>
    /// From how many threads the driver fills the practice yard's courtyard, multisampled, in less time than the copy of its kept
    /// picture adds to the drawing thread (<see cref="Camera.BackdropCopyPays"/>): the copy costs that thread about 7.5 ms a frame
    /// more than drawing the courtyard, and saves the fill threads 60 to 78 ms between them, so it breaks even at 8 to 10 threads.
    /// </summary>
    internal const int ThreadsThatOutrunACopy = 10;

    static delegate* unmanaged<nuint, int> trim;

    /// <summary>The driver's threads that fill pixels: its own setting, else one for each processor that this process may run on.</summary>
    internal static int FillThreads =>
        int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out int threads) && threads >= 0 ? Math.Max(threads, 1) : Environment.ProcessorCount;

    /// <summary>
    /// The driver allocates and frees tens of megabytes in every frame, in blocks of 64 KB. Left alone, the GNU C library hands them
    /// back to the system each time, and the page faults make a frame up to three times as long: so it keeps them. What is larger,
    /// the storage of pictures and vertex buffers among it, gets a mapping of its own that goes back whole when it is freed, rather
    /// than a place among the blocks that outlives it as a hole.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library) || !NativeLibrary.TryGetExport(library, "mallopt", out nint function))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)function;
        setOption(TrimThresholdOption, 96 << 20);
        setOption(MapThresholdOption, 128 << 10);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trimming))
            trim = (delegate* unmanaged<nuint, int>)trimming;
    }

    /// <summary>
    /// Gives the system back the pages of what the C library keeps freed, once a screen's objects have gone from the device: the
    /// blocks that the next frames take again come back at the cost of a few page faults, and the rest stays out of memory.
    /// </summary>
    public static void HandBackFreedMemory()
    {
        if (trim != null)
            trim(0);
    }
}
