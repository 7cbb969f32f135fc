using Lumivane.Engine.Device;

namespace Lumivane.Engine.Input;

/// <summary>Plays the two fingers that a mouse lacks: the right button drags with both, the wheel spreads and closes them.</summary>
static class MouseGestures
{
    const long LeftFinger = long.MinValue;
    const long RightFinger = long.MinValue + 1;
    const float SpreadPerNotch = 1.12f;
    const float PinchSeconds = 0.25f;

    static bool fingersDown;
    static bool dragging;
    static Vector2 centre;
    static float spread;
    static float wantedSpread;
    static float pinchTimeLeft;

    public static bool IsRightButtonHeld { get; set; }

    /// <summary>
    /// Moves the fingers for this frame, given how far the pointer went with the right button held and the turn of the wheel that
    /// nobody took in the last.
    /// </summary>
    public static void Step(Vector2 pointer, Vector2 pointerDelta, float notches)
    {
        bool turnsView = IsRightButtonHeld && Gyroscope.IsListenedTo;
        if (turnsView)
            Gyroscope.Drag(pointerDelta);

        dragging = IsRightButtonHeld && !turnsView;
        pinchTimeLeft = notches != 0 ? PinchSeconds : pinchTimeLeft - GameTime.UnscaledDelta;
        if (!dragging && pinchTimeLeft <= 0)
            Lift();
        else if (fingersDown)
            Move(pointer, notches);
        else if (Touches.Count == 0 && Touches.MultiTouch)
            Press(pointer, notches);
    }

    /// <summary>Ends a gesture, so that a real press can be the first finger. Answers whether fingers lift in this frame.</summary>
    public static bool Interrupt()
    {
        pinchTimeLeft = 0;
        IsRightButtonHeld = false;
        Lift();
        return Touches.HasChanged(LeftFinger);
    }

    static Vector2 Reach => new(GameScreen.Width / 8f * spread, 0);

    static void Press(Vector2 pointer, float notches)
    {
        fingersDown = true;
        centre = pointer;
        spread = 1;
        wantedSpread = MathF.Pow(SpreadPerNotch, notches);
        Touches.Press(LeftFinger, centre - Reach, isGesture: true);
        Touches.Press(RightFinger, centre + Reach, isGesture: true);
    }

    static void Move(Vector2 pointer, float notches)
    {
        if (dragging)
            centre = pointer;
        wantedSpread *= MathF.Pow(SpreadPerNotch, notches);
        spread = float.Lerp(spread, wantedSpread, 0.5f);
        Touches.Move(LeftFinger, centre - Reach);
        Touches.Move(RightFinger, centre + Reach);
    }

    static void Lift()
    {
        if (!fingersDown)
            return;
        fingersDown = false;
        Touches.Lift(LeftFinger);
        Touches.Lift(RightFinger);
    }
}
