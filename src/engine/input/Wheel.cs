namespace Lumivane.Engine.Input;

/// <summary>The mouse wheel. A list under the pointer takes it and scrolls; when nothing takes it, it pinches.</summary>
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
}
