namespace Lumivane.Engine.Input;

/// <summary>
/// The mouse wheel. A scroll view under the pointer takes it and scrolls; over another clipped panel it drags with the first finger,
/// so that a list that follows the finger scrolls too; when nothing takes it, it pinches.
/// </summary>
public static class Wheel
{
    /// <summary>This frame's turn that nobody has taken yet; positive is away from the player, towards the start of a list.</summary>
    public static float Notches { get; internal set; }

    /// <summary>Answers this frame's turn and leaves none for others.</summary>
    public static float Take()
    {
        float notches = Notches;
        Notches = 0;
        return notches;
    }

    /// <summary>Takes this frame's turn to be played as a drag of the first finger.</summary>
    internal static void TakeAsDrag() => WheelDrag.Request(Take());
}
