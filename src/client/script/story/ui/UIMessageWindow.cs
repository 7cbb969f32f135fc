namespace ScriptEngine.Story;

/// <summary>The window of a spoken line: the speaker's name plate, the line as far as it is typed, and the page-break icon.</summary>
public class UIMessageWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public UIWindow? _nameWindow;
    public UIText? _nameText;
    public UIText? _messageText;
    public UIElement? _breakIcon;

    string fullText = "";

    /// <summary>The whole line, of which <see cref="SetVisibleLength"/> shows the start.</summary>
    public string Text => fullText;

    /// <summary>Shows the name plate with the name in its colour, or hides it for a line without a speaker.</summary>
    public void SetName(string name, Color color)
    {
        if (_nameWindow != null)
        {
            if (string.IsNullOrEmpty(name))
                _nameWindow.Close();
            else
                _nameWindow.Open();
        }
        _nameText?.SetText(name);
        _nameText?.SetColor(color);
    }

    public void SetMessage(string text)
    {
        fullText = text;
        SetVisibleLength(0);
    }

    /// <summary>Shows the first characters of the line, counted in 16-bit units.</summary>
    public void SetVisibleLength(int length) => _messageText?.SetText(fullText[..Math.Clamp(length, 0, fullText.Length)]);

    public void ShowBreakIcon() => _breakIcon?.SetActive(true);

    public void HideBreakIcon() => _breakIcon?.SetActive(false);

    /// <summary>Closes the window and its name plate, empties the line and hides the icon.</summary>
    public override void Close()
    {
        base.Close();
        _nameWindow?.Close();
        SetMessage("");
        HideBreakIcon();
    }
}

/// <summary>The plate of the speaker's name.</summary>
public class UINameWindow : UIWindow<StoryEngine>
{
    /// <summary>The colour of a name that the script gives none.</summary>
    public static readonly Color DefaultNameColor = Color.FromBytes(21, 176, 237, 255);
}
