namespace Lumivane.Engine;

/// <summary>The frame's clock. All values are seconds and stand still within a frame.</summary>
public static class GameTime
{
    /// <summary>A hitch longer than this does not make the game jump further.</summary>
    const double LongestFrame = 1.0 / 3;

    const int DefaultFrameRate = 30;

    /// <summary>The game time of this frame: its real length, capped, times <see cref="Scale"/>.</summary>
    public static float Delta { get; private set; }

    /// <summary>The real length of this frame.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Elapsed => (float)PreciseElapsed;

    /// <summary>Real time since the start.</summary>
    public static float UnscaledElapsed => (float)PreciseUnscaledElapsed;

    public static double PreciseElapsed { get; private set; }

    public static double PreciseUnscaledElapsed { get; private set; }

    /// <summary>How fast game time runs from the next frame on; 0 pauses it.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The frames a second that the game asks of its host.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>The wall clock, which the host supplies. Safe on any thread.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    internal static void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, LongestFrame) * Scale;
        FrameCount++;
        Delta = (float)scaled;
        UnscaledDelta = (float)seconds;
        PreciseElapsed += scaled;
        PreciseUnscaledElapsed += seconds;
    }

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        Delta = UnscaledDelta = 0;
        PreciseElapsed = PreciseUnscaledElapsed = 0;
        FrameCount = 0;
        Scale = 1;
        TargetFrameRate = DefaultFrameRate;
    }
}
