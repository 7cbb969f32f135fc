using System.Runtime.InteropServices;

namespace Lumivane.Engine.Input;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
    Cancelled,
}

/// <summary>One finger in this frame, in pixels of the game's area with the origin at the bottom left.</summary>
/// <param name="Finger">The lowest number that was free when the finger came down; it stays until the finger lifts.</param>
/// <param name="IsGesture">One of the two fingers that the wheel or the right button stands in for. It presses nothing.</param>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool IsGesture = false)
{
    /// <summary>Whether this is the finger's last frame.</summary>
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>The fingers on the screen; the left mouse button is one. A press and its release never fall in the same frame.</summary>
public static class Touches
{
    static readonly List<Touch> all = [];

    // What each entry of the list is known as to its source.
    static readonly List<long> sources = [];

    static Touches() => EngineHost.Stopped += Reset;

    /// <summary>This frame's touches, oldest first, including those that lift in it.</summary>
    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(all);

    /// <summary>How many touches this frame has.</summary>
    public static int Count => all.Count;

    /// <summary>When off, only the first finger counts and there are no two-finger gestures.</summary>
    public static bool MultiTouch { get; set; } = true;

    /// <summary>Where the first finger or the mouse is, or last was.</summary>
    public static Vector2 PrimaryPosition { get; private set; }

    /// <summary>Whether the first finger is down.</summary>
    public static bool PrimaryHeld { get; private set; }

    /// <summary>Whether the first finger came down in this frame.</summary>
    public static bool PrimaryPressed { get; private set; }

    /// <summary>Whether the first finger lifted in this frame.</summary>
    public static bool PrimaryReleased { get; private set; }

    internal static void StartFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].IsLifted)
            {
                all.RemoveAt(i);
                sources.RemoveAt(i);
            }
            else
            {
                all[i] = all[i] with { Delta = default, Phase = TouchPhase.Still };
            }
        }
    }

    /// <summary>Whether a finger came down or lifted in this frame, so that its next change has to wait for the next.</summary>
    internal static bool HasChanged(long source) =>
        sources.IndexOf(source) is >= 0 and var index && all[index].Phase is not (TouchPhase.Moved or TouchPhase.Still);

    internal static void Hover(Vector2 position)
    {
        if (!PrimaryHeld && !PrimaryReleased)
            PrimaryPosition = position;
    }

    internal static void Press(long source, Vector2 position, bool isGesture = false)
    {
        if (sources.Contains(source) || (!MultiTouch && all.Count > 0))
            return;
        int finger = 0;
        while (all.Exists(touch => touch.Finger == finger))
            finger++;
        sources.Add(source);
        all.Add(new Touch(finger, position, default, TouchPhase.Began, isGesture));
        FollowPrimary(all[^1]);
    }

    internal static void Move(long source, Vector2 position, TouchPhase phase = TouchPhase.Moved)
    {
        int index = sources.IndexOf(source);
        if (index < 0 || (phase == TouchPhase.Moved && all[index].Position == position))
            return;
        var touch = all[index];
        all[index] = touch with { Position = position, Delta = touch.Delta + position - touch.Position, Phase = phase };
        FollowPrimary(all[index]);
    }

    internal static void Lift(long source, TouchPhase phase = TouchPhase.Ended)
    {
        if (sources.IndexOf(source) is >= 0 and var index)
            Move(source, all[index].Position, phase);
    }

    internal static void CancelAll()
    {
        foreach (long source in sources)
            Lift(source, TouchPhase.Cancelled);
    }

    static void Reset()
    {
        all.Clear();
        sources.Clear();
        MultiTouch = true;
        PrimaryPosition = default;
        PrimaryHeld = false;
        StartFrame();
    }

    static void FollowPrimary(Touch touch)
    {
        if (touch.Finger != 0 || touch.IsGesture)
            return;
        PrimaryPosition = touch.Position;
        PrimaryHeld = !touch.IsLifted;
        PrimaryPressed |= touch.Phase == TouchPhase.Began;
        PrimaryReleased |= touch.IsLifted;
    }
}
