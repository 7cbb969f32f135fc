namespace Lumivane.Engine.Input;

/// <summary>
/// Plays a turn of the wheel over a clipped list that scrolls by itself as a short drag of the first finger: down at the pointer,
/// a few frames of movement, up, so that the list follows and glides on as it would under a finger.
/// </summary>
static class WheelDrag
{
    const long Finger = long.MinValue + 2;
    const float UnitsPerNotch = 90;
    const int MovingFrames = 4;

    static float pending;
    static Vector2 position;
    static Vector2 step;
    static int framesLeft;
    static bool isDown;

    /// <summary>Whether the first finger is the wheel's, which drags a list and sets no control.</summary>
    public static bool IsDown => isDown;

    /// <summary>Asks for a drag by a turn; positive is away from the player, which carries a list towards its start.</summary>
    public static void Request(float notches) => pending += notches;

    /// <summary>Moves the finger for this frame.</summary>
    public static void Step(Vector2 pointer)
    {
        if (isDown)
            Continue();
        else if (pending != 0 && Touches.Count == 0)
            Begin(pointer);
    }

    /// <summary>Lifts the finger, so that a real press can be the first; answers whether it lifts in this frame.</summary>
    public static bool Interrupt()
    {
        pending = 0;
        if (!isDown)
            return false;
        isDown = false;
        Touches.Lift(Finger);
        return true;
    }

    public static void Reset() => (pending, framesLeft, isDown) = (0, 0, false);

    static void Begin(Vector2 pointer)
    {
        float pixelsPerUnit = Device.GameScreen.Height / (float)Device.GameScreen.BaseHeight;
        (position, step, framesLeft, isDown) = (pointer, new Vector2(0, -pending * UnitsPerNotch * pixelsPerUnit / MovingFrames), MovingFrames, true);
        pending = 0;
        Touches.Press(Finger, position);
    }

    static void Continue()
    {
        if (framesLeft-- > 0)
        {
            position += step;
            Touches.Move(Finger, position);
            return;
        }
        isDown = false;
        Touches.Lift(Finger);
    }
}
