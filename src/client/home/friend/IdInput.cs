namespace Home.Friend;

/// <summary>
/// What the fields of ids share, the search's and the invitation's: every letter comes in upper case, and the field tells whether it
/// holds text (before a typed character is added, and after every change), which switches the window's confirm button.
/// </summary>
public static class IdInput
{
    public const float INACTIVE_ALPHA = 0.3f;
    public const float ACTIVE_ALPHA = 1.0f;

    public static void Wire(TextField field, Action<bool> checkOk)
    {
        field.Validator = (text, index, added) =>
        {
            checkOk(text.Length > 0);
            return char.ToUpperInvariant(Utility.InputValidate(text, index, added));
        };
        field.Changed += () => checkOk(field.Value.Length > 0);
    }

    /// <summary>The confirm button takes presses and shows whole only while the field holds text.</summary>
    public static void SetConfirm(ZunaWindowButton? button, bool enabled)
    {
        if (button == null)
            return;
        button.enabledCollider = enabled;
        if (button.widget is { } widget)
            widget.Alpha = enabled ? ACTIVE_ALPHA : INACTIVE_ALPHA;
    }
}
