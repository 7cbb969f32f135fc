namespace Lumivane.Engine.Input;

/// <summary>The keys that a game can ask about. While text is being entered the keyboard belongs to <see cref="TextEntry"/>.</summary>
public enum Key
{
    None,

    /// <summary>The phone's back key: Escape.</summary>
    Back,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>Either Alt key; with Shift and Command, a modifier for tools that look around a scene.</summary>
    Alt,
    Shift,

    /// <summary>Either Command or Windows key.</summary>
    Command,
}

/// <summary>The state of the keys in this frame. A press and its release never fall in the same frame.</summary>
public static class Keys
{
    static uint held;
    static uint heldBefore;

    /// <summary>Whether a key is down.</summary>
    public static bool Held(Key key) => (held & Bit(key)) != 0;

    /// <summary>Whether a key went down in this frame.</summary>
    public static bool Pressed(Key key) => (held & ~heldBefore & Bit(key)) != 0;

    /// <summary>Whether a key came up in this frame.</summary>
    public static bool Released(Key key) => (~held & heldBefore & Bit(key)) != 0;

    internal static void StartFrame() => heldBefore = held;

    internal static bool HasChanged(Key key) => ((held ^ heldBefore) & Bit(key)) != 0;

    internal static void Set(Key key, bool down) => held = down ? held | Bit(key) : held & ~Bit(key);

    /// <summary>Forgets the held keys without reporting their release, which would act as a click.</summary>
    internal static void Reset() => held = heldBefore = 0;

    static uint Bit(Key key) => key == Key.None ? 0 : 1u << (int)key;
}
