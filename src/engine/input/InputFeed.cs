namespace Lumivane.Engine.Input;

/// <summary>
/// The one way in for input, used alike by the window, the robot and tests. What is fed shows from the start of the next frame, in
/// order; a change that would hide an earlier one of the same finger or key waits a frame. Positions are those of <see cref="Touch"/>.
/// </summary>
public static class InputFeed
{
    const long Mouse = -1;

    // Each entry applies itself, or answers false to wait for the next frame.
    static readonly Queue<Func<bool>> waiting = new();
    static Vector2 mousePosition;
    // How far the mouse moved this frame while the right button was held: a jump to where the button goes down turns nothing.
    static Vector2 heldTravel;

    static InputFeed()
    {
        FrameLoop.Add(FramePhase.Input, StartFrame);
        EngineHost.Stopped += Reset;
    }

    /// <summary>Whether everything fed has been shown.</summary>
    public static bool IsDrained => waiting.Count == 0;

    /// <summary>Moves the mouse, and the first touch with it while the left button is down.</summary>
    public static void MoveMouse(Vector2 position) => ChangeFinger(Mouse, () =>
    {
        if (MouseGestures.IsRightButtonHeld)
            heldTravel += position - mousePosition;
        mousePosition = position;
        Touches.Hover(position);
        Touches.Move(Mouse, position);
    });

    /// <summary>Presses the left button where the mouse is.</summary>
    public static void PressMouse() => waiting.Enqueue(() => TryPress(Mouse, mousePosition));

    /// <summary>Releases the left button.</summary>
    public static void ReleaseMouse() => ChangeFinger(Mouse, () => Touches.Lift(Mouse));

    /// <summary>Moves the mouse, presses and releases: two frames in all.</summary>
    public static void Click(Vector2 position)
    {
        MoveMouse(position);
        PressMouse();
        ReleaseMouse();
    }

    /// <summary>Presses or releases the right button.</summary>
    public static void SetRightButton(bool down) => Do(() => MouseGestures.IsRightButtonHeld = down);

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public static void TurnWheel(float notches) => Do(() => Wheel.Notches += notches);

    /// <summary>Puts a finger of a touch screen down. The number, zero or more, is any that its source tells it from others by.</summary>
    public static void PressFinger(long id, Vector2 position) => waiting.Enqueue(() => TryPress(id, position));

    /// <summary>Moves a finger that is down.</summary>
    public static void MoveFinger(long id, Vector2 position) => ChangeFinger(id, () => Touches.Move(id, position));

    /// <summary>Lifts a finger.</summary>
    public static void LiftFinger(long id, bool cancelled = false) =>
        ChangeFinger(id, () => Touches.Lift(id, cancelled ? TouchPhase.Cancelled : TouchPhase.Ended));

    /// <summary>Presses a key. A repeat of a held key only edits text.</summary>
    public static void PressKey(Key key, bool isRepeat = false) => ChangeKey(key, () =>
    {
        if (TextEntry.IsActive)
            TextEntry.Add(key);
        else if (!isRepeat)
            Keys.Set(key, true);
    });

    /// <summary>Releases a key.</summary>
    public static void ReleaseKey(Key key) => ChangeKey(key, () => Keys.Set(key, false));

    /// <summary>Types into the field that has the keyboard.</summary>
    public static void Type(string text) => Edit(new TextEdit(TextEditKind.Insert, text));

    /// <summary>Hands an edit to the field that has the keyboard.</summary>
    public static void Edit(TextEdit edit) => Do(() => TextEntry.Add(edit));

    /// <summary>Types the clipboard's text.</summary>
    public static void Paste() => Do(TextEntry.Paste);

    /// <summary>Sets the text that the input method is composing.</summary>
    public static void Compose(string text) => Do(() => TextEntry.Composition = TextEntry.IsActive ? text : "");

    /// <summary>Cancels every touch and forgets every key, as when the window loses the focus.</summary>
    public static void LetGo() => waiting.Enqueue(() =>
    {
        if (Touches.PrimaryPressed)
            return false;
        MouseGestures.Interrupt();
        Touches.CancelAll();
        Keys.Reset();
        return true;
    });

    static void StartFrame()
    {
        float untaken = Wheel.Take();
        heldTravel = default;
        Touches.StartFrame();
        Keys.StartFrame();
        TextEntry.StartFrame();
        while (waiting.TryPeek(out var apply) && apply())
            waiting.Dequeue();
        MouseGestures.Step(mousePosition, heldTravel, untaken);
        WheelDrag.Step(mousePosition);
    }

    static void Reset()
    {
        waiting.Clear();
        (mousePosition, heldTravel) = (default, default);
        Wheel.Take();
        MouseGestures.Interrupt();
        WheelDrag.Reset();
        Keys.Reset();
        TextEntry.StartFrame();
    }

    static bool TryPress(long source, Vector2 position)
    {
        bool gestureLifts = MouseGestures.Interrupt();
        if (WheelDrag.Interrupt() || gestureLifts || Touches.HasChanged(source))
            return false;
        Touches.Press(source, position);
        return true;
    }

    static void ChangeFinger(long source, Action change) => Do(change, unless: () => Touches.HasChanged(source));

    static void ChangeKey(Key key, Action change) => Do(change, unless: () => Keys.HasChanged(key));

    static void Do(Action change, Func<bool>? unless = null) => waiting.Enqueue(() =>
    {
        if (unless?.Invoke() == true)
            return false;
        change();
        return true;
    });
}
