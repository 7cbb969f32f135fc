namespace ScriptEngine.Story;

/// <summary>
/// The log of what was said, newest at the bottom: spoken lines, lines with their voices, monologues and stage directions, one
/// item each in the order they came. While it is shown the back key closes it.
/// </summary>
public class UILogWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public UIScrollRect? _scrollRect;
    public UIElement? _logList;
    public UIMonologueLogItem? _monologueLogItemPrefab;
    public UIMessageLogItem? _messageLogItemPrefab;
    public UIMessageVoiceLogItem? _messagevoiceLogItemPrefab;
    public UIDirectionLogItem? _directionLogItemPrefab;

    public UIMonologueLogItem? AddMonologueLog(string text)
    {
        var item = Add(_monologueLogItemPrefab);
        item?._messageLogText?.SetText(text);
        return item;
    }

    public UIMessageLogItem? AddMessageLog(string name, Color color, string text) => Fill(Add(_messageLogItemPrefab), name, color, text);

    /// <summary>A line with its voices: each release of its voice button runs the action.</summary>
    public UIMessageVoiceLogItem? AddMessageVoiceLog(string name, Color color, string text, Action playVoice)
    {
        var item = Fill(Add(_messagevoiceLogItemPrefab), name, color, text);
        item?._voiceButton?.TouchEnd(playVoice);
        return item;
    }

    public UIDirectionLogItem? AddDirectionLog(string text)
    {
        var item = Add(_directionLogItemPrefab);
        item?._directionLogText?.SetText(text);
        return item;
    }

    public void RemoveLog(UIElement? item)
    {
        if (item != null)
            Life.Destroy(item.Owner);
    }

    /// <summary>Shows the window at its newest item.</summary>
    public override void Open()
    {
        base.Open();
        _scrollRect?.ScrollToBottom();
    }

    public override void Close()
    {
        base.Close();
        _scrollRect?.StopMovement();
    }

    /// <summary>Closes it and forgets every item.</summary>
    public override void Clear()
    {
        Close();
        if (_logList == null)
            return;
        foreach (var child in _logList.Placement.Children.ToArray())
            Life.Destroy(child.Owner);
    }

    protected override void OnFrame()
    {
        if (Keys.Released(Key.Back))
            Engine?.CloseLogWindow();
    }

    T? Add<T>(T? prefab)
        where T : UIElement
    {
        if (prefab == null || _logList == null)
            return null;
        var item = Life.Clone(prefab, _logList.Placement);
        item.Owner.Active = true;
        return item;
    }

    static T? Fill<T>(T? item, string name, Color color, string text)
        where T : UIMessageLogItem
    {
        item?.SetName(name, color);
        item?._textLog?.SetText(text);
        return item;
    }
}

/// <summary>A line that nobody speaks aloud.</summary>
public class UIMonologueLogItem : UIElement<StoryEngine>
{
    public UIText? _messageLogText;
}

/// <summary>A spoken line: the speaker's name in the name's colour, and the line.</summary>
public class UIMessageLogItem : UIElement<StoryEngine>
{
    public UIText? _nameLog;
    public UIText? _textLog;

    public void SetName(string name, Color color)
    {
        _nameLog?.SetText(name);
        _nameLog?.SetColor(color);
    }

    public void SetName(string name) => SetName(name, UINameWindow.DefaultNameColor);
}

/// <summary>A spoken line with a button that plays its voices again.</summary>
public class UIMessageVoiceLogItem : UIMessageLogItem
{
    public UITouchButton? _voiceButton;
}

/// <summary>A stage direction.</summary>
public class UIDirectionLogItem : UIElement<StoryEngine>
{
    public UIText? _directionLogText;
}

/// <summary>The header's log button, and the log window's closer.</summary>
public class UILogButton : UIButton<StoryEngine>
{
    public void OnOpen() => Engine?.OpenLogWindow();

    public void OnClose() => Engine?.CloseLogWindow();
}
