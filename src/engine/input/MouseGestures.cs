using Lumivane.Engine.Device;

namespace Lumivane.Engine.Input;

/// <summary>Plays the two fingers that a mouse lacks: the right button drags with both, the wheel spreads and closes them.</summary>
static class MouseGestures
{
    const long LeftFinger = long.MinValue;
    const long RightFinger = long.MinValue + 1;
    const float SpreadPerNotch = 1.12f;
    const float PinchSeconds = 0.25f;

    /// <summary>How near the fingers come, as a part of their first reach, before they lift and take a new hold to close on.</summary>
    const float ClosestSpread = 0.25f;

    static bool fingersDown;
    static bool dragging;
    static Vector2 centre;
    static float spread;
    static float wantedSpread;
    static float pinchTimeLeft;

    // What a closing turn still wants once the fingers have met: a hand that pinches closed spreads again and pinches on, and the
    // wheel does the same, so that turning it out goes as far as turning it in.
    static float carried = 1;

    public static bool IsRightButtonHeld { get; set; }

    /// <summary>
    /// Moves the fingers for this frame, given how far the pointer went with the right button held and the turn of the wheel that
    /// nobody took in the last.
    /// </summary>
    public static void Step(Vector2 pointer, Vector2 pointerDelta, float notches)
    {
        bool turnsView = IsRightButtonHeld && Gyroscope.Device.IsListenedTo;
        if (turnsView)
            Gyroscope.Device.Drag(pointerDelta);

        dragging = IsRightButtonHeld && !turnsView;
        pinchTimeLeft = notches != 0 ? PinchSeconds : pinchTimeLeft - GameTime.UnscaledDelta;
        if (!dragging && pinchTimeLeft <= 0)
        {
            carried = 1;
            Lift();
        }
        else if (fingersDown)
            Move(pointer, notches);
        else if (Touches.Count == 0 && Touches.MultiTouch)
            Press(pointer, notches);
    }

    /// <summary>Ends a gesture, so that a real press can be the first finger. Answers whether fingers lift in this frame.</summary>
    public static bool Interrupt()
    {
        pinchTimeLeft = 0;
        carried = 1;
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
        wantedSpread = carried * MathF.Pow(SpreadPerNotch, notches);
        carried = 1;
        Touches.Press(LeftFinger, centre - Reach, isGesture: true);
        Touches.Press(RightFinger, centre + Reach, isGesture: true);
    }

    static void Move(Vector2 pointer, float notches)
    {
        if (dragging)
            centre = pointer;
        wantedSpread *= MathF.Pow(SpreadPerNotch, notches);
        spread = float.Lerp(spread, MathF.Max(wantedSpread, ClosestSpread), 0.5f);
        Touches.Move(LeftFinger, centre - Reach);
        Touches.Move(RightFinger, centre + Reach);
        if (dragging || wantedSpread >= ClosestSpread || spread > ClosestSpread * 1.05f)
            return;
        carried = wantedSpread / spread;
        pinchTimeLeft = PinchSeconds;
        Lift();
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
