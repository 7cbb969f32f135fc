using Lumivane.Engine.Device;

namespace Lumivane.Engine.Input;

/// <summary>What the keyboard asks of a text field.</summary>
public enum TextEditKind
{
    /// <summary>Typed, composed or pasted text.</summary>
    Insert,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,

    /// <summary>Enter.</summary>
    Submit,

    /// <summary>Escape, which is not the back key while text is being entered.</summary>
    Cancel,
}

/// <summary>One edit; only <see cref="TextEditKind.Insert"/> has a text.</summary>
public readonly record struct TextEdit(TextEditKind Kind, string Text = "");

/// <summary>The keyboard, the input method and paste, lent to one text field at a time.</summary>
public static class TextEntry
{
    static readonly List<TextEdit> edits = [];

    static readonly Dictionary<Key, TextEditKind> EditOfKey = new()
    {
        [Key.Back] = TextEditKind.Cancel,
        [Key.Enter] = TextEditKind.Submit,
        [Key.Backspace] = TextEditKind.Backspace,
        [Key.Delete] = TextEditKind.Delete,
        [Key.Left] = TextEditKind.Left,
        [Key.Right] = TextEditKind.Right,
        [Key.Up] = TextEditKind.Up,
        [Key.Down] = TextEditKind.Down,
        [Key.Home] = TextEditKind.Home,
        [Key.End] = TextEditKind.End,
    };

    static TextEntry() => EngineHost.Stopped += End;

    /// <summary>Whether a field has the keyboard.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>Where the field is, in pixels of the game's area; the input method shows its candidates beside it.</summary>
    public static Rect Area { get; private set; }

    /// <summary>This frame's edits, in the order they were made.</summary>
    public static IReadOnlyList<TextEdit> Edits => edits;

    /// <summary>The text that the input method is still composing, to be shown at the caret.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>Takes the keyboard, or tells the input method that the field has moved.</summary>
    public static void Begin(Rect area = default)
    {
        IsActive = true;
        Area = area;
    }

    /// <summary>Gives the keyboard back.</summary>
    public static void End()
    {
        IsActive = false;
        Composition = "";
    }

    internal static void StartFrame() => edits.Clear();

    internal static void Add(TextEdit edit)
    {
        if (IsActive)
            edits.Add(edit);
    }

    internal static void Add(Key key)
    {
        if (EditOfKey.TryGetValue(key, out var kind))
            Add(new TextEdit(kind));
    }

    internal static void Paste() => Add(new TextEdit(TextEditKind.Insert, Clipboard.Text.ReplaceLineEndings("\n")));
}
