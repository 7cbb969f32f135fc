namespace Lumivane.Engine.Audio;

/// <summary>
/// Sums every playing source. A <see cref="Speaker"/> drives it from the audio thread; without one, sounds pass silently with the
/// frames' real time, so the game behaves the same with no sound device and under the robot.
/// </summary>
public static class Mixer
{
    /// <summary>Frames a second of the output.</summary>
    public const int SampleRate = 44100;

    internal static readonly Lock Gate = new();

    static readonly List<Playback> playing = [];
    static float[] scratch = [];

    static Mixer()
    {
        FrameLoop.Add(FramePhase.End, Step);
        EngineHost.Stopped += Reset;
    }

    /// <summary>The names of the clips that are playing.</summary>
    public static IReadOnlyList<string> PlayingNames =>
        [.. playing.Where(playback => !playback.IsOver).Select(playback => playback.Source.Clip?.Name ?? "")];

    /// <summary>Whether something calls <see cref="Render"/>.</summary>
    internal static bool IsDriven { get; set; }

    internal static void Add(Playback playback)
    {
        lock (Gate)
            playing.Add(playback);
    }

    static void Step()
    {
        lock (Gate)
        {
            foreach (var playback in playing)
            {
                playback.Settle();
                if (!IsDriven)
                    playback.Skip(GameTime.UnscaledDelta);
            }
            playing.RemoveAll(static playback => playback.IsOver);
        }
    }

    /// <summary>Fills an interleaved stereo buffer with the next stretch of sound.</summary>
    internal static void Render(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            if (scratch.Length < output.Length)
                scratch = new float[output.Length];
            foreach (var playback in playing)
                MixOrEnd(playback, output);
        }
        foreach (ref float sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    static void Reset()
    {
        lock (Gate)
        {
            playing.ForEach(playback => playback.End());
            playing.Clear();
        }
    }

    // A failing filter would otherwise take the whole program down from the audio thread.
    static void MixOrEnd(Playback playback, Span<float> output)
    {
        try
        {
            playback.MixInto(output, scratch.AsSpan(0, output.Length));
        }
        catch (Exception exception)
        {
            playback.End();
            EngineLog.Exception(exception);
        }
    }
}
