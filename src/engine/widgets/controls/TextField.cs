using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Lumivane.Engine.Device;
using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

/// <summary>The characters that a field without a validator accepts.</summary>
public enum CharacterFilter { Any, Digits, LettersAndDigits }

/// <summary>Answers the character to insert at an index of the text so far, in place of the one typed; 0 for none.</summary>
public delegate char CharacterValidator(string text, int index, char added);

/// <summary>
/// A text that the player edits, shown on a label. A click on the hit box of its object gives it the keyboard, which it keeps
/// until Enter, Escape or a press elsewhere.
/// </summary>
public partial class TextField : Component, IClickable
{
    [Copied] string text = "";
    int caret;
    bool isAllSelected;

    /// <summary>Raised whenever the value has changed, by code or by the player.</summary>
    public event Action? Changed;

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action? Submitted;

    /// <summary>Raised when the field gets the keyboard (true) and loses it (false).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Its colour is that of the text. For several lines, let it grow in height or give it a box that holds some.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the value is empty.</summary>
    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = Color.Grey;

    /// <summary>The most 16-bit characters; 0 is any number.</summary>
    public int MaxLength { get; set; }

    public bool IsPassword { get; set; }

    public bool IsMultiline { get; set; }

    public CharacterFilter Filter { get; set; }

    /// <summary>Replaces the filter. It is asked before each character is added.</summary>
    public CharacterValidator? Validator { get; set; }

    /// <summary>What is set passes the same checks as what is typed.</summary>
    [AllowNull]
    public string Value
    {
        get => text;
        set
        {
            string before = text;
            (text, caret) = ("", 0);
            Insert(value ?? "");
            Announce(before);
        }
    }

    public bool HasFocus
    {
        get => ReferenceEquals(Focused, this);
        set
        {
            if (value == HasFocus)
                return;
            if (value)
                TakeKeyboard();
            else
                GiveKeyboardBack();
            Show();
            FocusChanged?.Invoke(value);
        }
    }

    void IClickable.OnClick()
    {
        HasFocus = true;
        if (text != "" && Flat.TryToLocal(Label.Placement, WidgetInput.WorldPosition.XY(), out var point))
            MoveCaret(IndexAt(point));
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled() => HasFocus = false;

    protected override void OnFrame()
    {
        if (HasFocus && Touches.PrimaryPressed && WidgetInput.Pressed != Owner)
            HasFocus = false;
        for (int i = 0; HasFocus && i < TextEntry.Edits.Count; i++)
        {
            string before = text;
            Apply(TextEntry.Edits[i]);
            Announce(before);
        }
    }

    protected override void OnAfterFrame() => Show();

    void TakeKeyboard()
    {
        Focused?.HasFocus = false;
        Focused = this;
        MoveCaret(text.Length);
        var area = Label.Root is { } root
            ? Rect.FromCorners(root.UnitsToPixels(Label.ScreenRect.Min), root.UnitsToPixels(Label.ScreenRect.Max))
            : default;
        TextEntry.Begin(area);
    }

    void GiveKeyboardBack()
    {
        (Focused, isAllSelected) = (null, false);
        TextEntry.End();
    }

    void Apply(TextEdit edit)
    {
        switch (edit.Kind)
        {
            case TextEditKind.Insert:
                Insert(edit.Text);
                break;
            case TextEditKind.Submit when IsMultiline:
                Insert("\n");
                break;
            case TextEditKind.Submit:
                HasFocus = false;
                Submitted?.Invoke();
                break;
            case TextEditKind.Cancel:
                HasFocus = false;
                break;
            case TextEditKind.Backspace:
                Erase(Before(caret), caret);
                break;
            case TextEditKind.Delete:
                Erase(caret, After(caret));
                break;
            case TextEditKind.SelectAll:
                isAllSelected = true;
                break;
            case TextEditKind.Copy or TextEditKind.Cut when isAllSelected && !IsPassword:
                Clipboard.Text = text;
                if (edit.Kind == TextEditKind.Cut)
                    Erase(0, text.Length);
                break;
            default:
                MoveCaret(Destination(edit.Kind));
                break;
        }
    }

    int Destination(TextEditKind move) => move switch
    {
        TextEditKind.Left => isAllSelected ? 0 : Before(caret),
        TextEditKind.Right => isAllSelected ? text.Length : After(caret),
        TextEditKind.Home => text.AsSpan(0, caret).LastIndexOf('\n') + 1,
        TextEditKind.End => text.IndexOf('\n', caret) is >= 0 and var end ? end : text.Length,
        TextEditKind.Up or TextEditKind.Down when IsMultiline && text != "" => IndexOnNextLine(move == TextEditKind.Up ? 1 : -1),
        _ => caret,
    };

    int Before(int index) => Math.Max(0, index - (index >= 2 && char.IsLowSurrogate(text[index - 1]) ? 2 : 1));

    int After(int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    void MoveCaret(int index) => (caret, isAllSelected, blinkStart) = (Math.Clamp(index, 0, text.Length), false, GameTime.UnscaledElapsed);

    void Erase(int from, int to)
    {
        if (isAllSelected)
            (from, to) = (0, text.Length);
        text = text.Remove(from, to - from);
        MoveCaret(from);
    }

    void Insert(string typed)
    {
        Erase(caret, caret);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Rune.IsControl(rune) && !(IsMultiline && rune.Value == '\n'))
                continue;
            string accepted = string.Concat(rune.ToString().Select(Accept).Where(character => character != 0));
            if (MaxLength > 0 && text.Length + accepted.Length > MaxLength)
                break;
            text = text.Insert(caret, accepted);
            caret += accepted.Length;
        }
    }

    char Accept(char typed) => Validator?.Invoke(text, caret, typed) ?? Filter switch
    {
        CharacterFilter.Digits when !char.IsAsciiDigit(typed) => '\0',
        CharacterFilter.LettersAndDigits when !char.IsAsciiLetterOrDigit(typed) => '\0',
        _ => typed,
    };

    void Announce(string before)
    {
        Show();
        if (text != before)
            Changed?.Invoke();
    }
}
