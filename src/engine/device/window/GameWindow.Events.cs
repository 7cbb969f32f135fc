/*
 * Turns SDL's event queue into the window's own state and into calls on InputFeed. ReadEvents
 * drives it all: it first brings text entry, cursor and screen saver in line with what the game
 * wants, then drains the queue through three readers that act on separate event types, and last
 * checks for a lost X11 window. Mouse and finger positions reach InputFeed through ToGame, which
 * expects pixels, so each source is scaled before the call. Presses count only inside the game's
 * area, while moves and releases pass from anywhere.
 */
using Lumivane.Engine.Input;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Lumivane.Engine.Device;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// 25 ms in the nanoseconds of SDL's timestamps. After a release at 1,000,000,000, a press at
    /// exactly the same position is an echo until 1,024,999,999 and a real press from 1,025,000,000
    /// on.
    /// </summary>
    const ulong EchoNanoseconds = 25_000_000;

    /// <summary>
    /// Several codes may share one Key. Codes missing here, such as letters, are dropped as keys
    /// and reach the game as text input events instead.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> KeyOfCode = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Back,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Back,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LALT] = Key.Alt,
        [SDL_Keycode.SDLK_RALT] = Key.Alt,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LGUI] = Key.Command,
        [SDL_Keycode.SDLK_RGUI] = Key.Command,
    };

    /// <summary>
    /// Tried before KeyOfCode, and only while IsShortcut accepts the modifiers. The codes follow
    /// the keyboard layout, not the key's place.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Action> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = () => InputFeed.Edit(new TextEdit(TextEditKind.SelectAll)),
        [SDL_Keycode.SDLK_C] = () => InputFeed.Edit(new TextEdit(TextEditKind.Copy)),
        [SDL_Keycode.SDLK_X] = () => InputFeed.Edit(new TextEdit(TextEditKind.Cut)),
        [SDL_Keycode.SDLK_V] = InputFeed.Paste,
    };

    /// <summary>
    /// Not null while the progress cursor is set, so it also tells FollowBusyIndicator what it did
    /// last.
    /// </summary>
    SDL_Cursor* busyCursor;
    (ulong Time, Vector2 Position) lastRelease;

    /// <summary>Whether the player has asked to close the window, or it has been destroyed from outside.</summary>
    public bool IsCloseRequested { get; private set; }

    /// <summary>Whether the window is minimised.</summary>
    public bool IsMinimised { get; private set; }

    /// <summary>Whether the window has the keyboard.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Pixels to one unit of window coordinates: 2 where a window 400 units wide has 800 pixels. It
    /// is asked afresh because it can change when the window moves to another display.
    /// </summary>
    float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>Takes in what has happened to the window, and passes the player's input to <see cref="InputFeed"/>.</summary>
    public void ReadEvents()
    {
        FollowTextEntry();
        FollowBusyIndicator();
        // Equal values mean disagreement: the saver is on though the game stays awake, or off
        // though it need not. SDL is called only then.
        if (SDL_ScreenSaverEnabled() == GameScreen.StaysAwake)
            _ = GameScreen.StaysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            ReadWindowEvent(next);
            ReadPointerEvent(next);
            ReadKeyboardEvent(next);
        }
        X11WindowWatch.Settle();
        // The second test keeps the message from being repeated at each later call.
        if (X11WindowWatch.IsLost && !IsCloseRequested)
        {
            EngineLog.Info("The window was destroyed from outside; the game ends as it does when the window is closed.");
            IsCloseRequested = true;
            window.IsSurfaceLost = true;
        }
    }

    void ReadWindowEvent(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                // A key or button held now may be released where this window never hears of it,
                // and would then seem stuck. Losing the focus is treated alike.
                InputFeed.LetGo();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                HasFocus = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = false;
                InputFeed.LetGo();
                break;
        }
    }

    void ReadPointerEvent(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(ToGame(new Vector2(next.motion.x, next.motion.y) * Density));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                ReadButton(next.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(next.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReadFinger(next.tfinger);
                break;
        }
    }

    void ReadButton(in SDL_MouseButtonEvent button)
    {
        var position = ToGame(new Vector2(button.x, button.y) * Density);
        // The move comes first, so that a press or release happens at the button's own position
        // even if no motion event preceded it.
        InputFeed.MoveMouse(position);
        if (button.Button == SDLButton.SDL_BUTTON_RIGHT)
            InputFeed.SetRightButton(button.down);
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        if (!button.down)
        {
            // A release is passed on wherever it happens, so a drag that ends on the bars still
            // ends. One that follows an ignored press comes through too.
            InputFeed.ReleaseMouse();
            lastRelease = (button.timestamp, position);
        }
        else if (IsInArea(position) && !IsEcho(button.timestamp, position))
        {
            InputFeed.PressMouse();
        }
    }

    // A window manager that catches clicks and replays them makes a very short one, such as a touch pad's, arrive twice.
    bool IsEcho(ulong time, Vector2 position) => time < lastRelease.Time + EchoNanoseconds && position == lastRelease.Position;

    void ReadFinger(in SDL_TouchFingerEvent finger)
    {
        // A laptop's touch pad reports fingers too, but it moves the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // Clears the sign bit, so the id is never negative.
        long id = (long)finger.fingerID & long.MaxValue;
        // SDL gives finger positions as fractions of the window, so they are scaled by its pixel
        // size, not by Density: 0.25 of 2000 pixels is 500.
        var position = ToGame(new Vector2(finger.x, finger.y) * pixelSize);
        if (finger.type == SDL_EVENT_FINGER_MOTION)
            InputFeed.MoveFinger(id, position);
        else if (finger.type != SDL_EVENT_FINGER_DOWN)
            InputFeed.LiftFinger(id, cancelled: finger.type == SDL_EVENT_FINGER_CANCELED);
        else if (IsInArea(position))
            InputFeed.PressFinger(id, position);
    }

    static void ReadKeyboardEvent(in SDL_Event next)
    {
        switch (next.Type)
        {
            // Control with an arrow is not in Shortcuts and falls through to the next case as a
            // plain key. Repeats are not filtered, so a held shortcut runs again.
            case SDL_EVENT_KEY_DOWN when IsShortcut(next.key.mod) && Shortcuts.TryGetValue(next.key.key, out var shortcut):
                shortcut();
                break;
            case SDL_EVENT_KEY_DOWN when KeyOfCode.TryGetValue(next.key.key, out var key):
                InputFeed.PressKey(key, next.key.repeat);
                break;
            case SDL_EVENT_KEY_UP when KeyOfCode.TryGetValue(next.key.key, out var key):
                InputFeed.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // The unfinished composition is cleared first, or it would stand beside the final
                // text that replaces it.
                InputFeed.Compose("");
                InputFeed.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(next.edit.GetText() ?? "");
                break;
        }
    }

    // Control with Alt is how some keyboards type their third characters.
    static bool IsShortcut(SDL_Keymod modifiers) =>
        (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (modifiers & SDL_Keymod.SDL_KMOD_ALT) == 0;

    /// <summary>
    /// SDL counts y down from the window's top, the game up from the area's bottom. With a window
    /// 1000 pixels high and the area at (50, 100), the pixel (250, 200) becomes (200, 700).
    /// </summary>
    Vector2 ToGame(Vector2 windowPixels) => new(windowPixels.X - area.X, pixelSize.Y - windowPixels.Y - area.Y);

    // Screens are parked beside the area, where a press on the bars would reach them.
    bool IsInArea(Vector2 position) => position.X >= 0 && position.Y >= 0 && position.X <= area.Width && position.Y <= area.Height;

    void FollowTextEntry()
    {
        if (TextEntry.IsActive)
        {
            var field = TextEntry.Area;
            // Reverses ToGame for the field's top edge, then turns pixels into window units. With
            // a height of 1000, area.Y 100, field.Y 200 and a field 50 high, the top is at pixel
            // 650, or 325 at density 2.
            var box = new Vector4(area.X + field.X, pixelSize.Y - area.Y - field.Y - field.Height, field.Width, field.Height) / Density;
            var rectangle = new SDL_Rect { x = (int)box.X, y = (int)box.Y, w = (int)box.Z, h = (int)box.W };
            SDL_SetTextInputArea(Handle, &rectangle, 0);
        }
        // Switched only on a difference, and after the area is set, so that an input method opens
        // beside the field.
        if (TextEntry.IsActive != SDL_TextInputActive(Handle))
            _ = TextEntry.IsActive ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
    }

    void FollowBusyIndicator()
    {
        if (BusyIndicator.IsShown && busyCursor == null)
        {
            busyCursor = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_PROGRESS);
            SDL_SetCursor(busyCursor);
        }
        else if (!BusyIndicator.IsShown && busyCursor != null)
        {
            // SDL returns to its default cursor when the current one is destroyed, so none is set
            // here.
            SDL_DestroyCursor(busyCursor);
            busyCursor = null;
        }
    }
}
