namespace ScriptEngine.Story;

/// <summary>The window of a spoken line: the speaker's name plate, the line as far as it is typed, and the page-break icon.</summary>
public class UIMessageWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public UINameWindow? _nameWindow;
    public UIText? _messageText;
    public UIBreakIcon? _breakIcon;

    string fullText = "";

    /// <summary>The whole line, of which <see cref="SetVisibleLength"/> shows the start.</summary>
    public string Text => fullText;

    /// <summary>Shows the window; its name plate opens with it, and closes again at an empty name.</summary>
    public override void Open()
    {
        base.Open();
        _nameWindow?.Open();
    }

    /// <summary>Closes the window and its name plate, empties the line and hides the icon.</summary>
    public override void Close()
    {
        base.Close();
        _nameWindow?.Close();
        SetMessage("");
        HideBreakIcon();
    }

    /// <summary>Closes it, and draws its graphics again where a hide left them off.</summary>
    public override void Clear()
    {
        Close();
        SetVisible(true);
    }

    public void SetName(string name, Color color) => _nameWindow?.SetName(name, color);

    public void SetMessage(string text)
    {
        fullText = text;
        SetVisibleLength(0);
    }

    /// <summary>Shows the first characters of the line, counted in 16-bit units.</summary>
    public void SetVisibleLength(int length) => _messageText?.SetText(fullText[..Math.Clamp(length, 0, fullText.Length)]);

    public void ShowBreakIcon() => _breakIcon?.Show();

    public void HideBreakIcon() => _breakIcon?.Hide();

    /// <summary>Draws the icon or not, leaving it shown or hidden as it is.</summary>
    public void SetVisibleBreakIcon(bool isVisible) => _breakIcon?.SetVisible(isVisible);
}

/// <summary>The plate of the speaker's name, tinted in the name's colour.</summary>
public class UINameWindow : UIWindow<StoryEngine>
{
    /// <summary>The colour of a name that the script gives none.</summary>
    public static readonly Color DefaultNameColor = Color.FromBytes(21, 176, 237, 255);

    /// <summary>Set with the interface.</summary>
    public UIText? _nameText;
    public UIElement? _background;

    /// <summary>An empty name closes the plate.</summary>
    public void SetName(string name, Color color)
    {
        _nameText?.SetText(name);
        if (_background?.Owner.Get<Widget>() is { } tint)
            tint.Color = color;
        if (string.IsNullOrEmpty(name))
            base.Close();
    }

    public void SetName(string name) => SetName(name, DefaultNameColor);

    public override void Close()
    {
        base.Close();
        SetName("", DefaultNameColor);
    }
}

/// <summary>The marker at the end of a line that invites the player to go on; it bobs while it is shown.</summary>
public class UIBreakIcon : UIImage<StoryEngine>
{
    const float Rest = 0.16f;
    const float Move = 0.24f;
    const float Drop = 8;

    AbstractTween? _tween;

    /// <summary>Shows the icon bobbing down and back from where it stands now.</summary>
    public void Show()
    {
        if (_tween == null && Engine is { } engine)
        {
            var start = GetPosition();
            _tween = engine.Tween.Chain(start, SetPosition)
                .To(start, Rest)
                .By(new Vector2(0, -Drop), Move)
                .By(new Vector2(0, Drop), Move)
                .Loop();
        }
        _tween?.GotoAndPlay(0);
        SetActive(true);
    }

    public void Hide()
    {
        _tween?.Stop();
        SetActive(false);
    }
}
