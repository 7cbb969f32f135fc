namespace ScriptEngine.Story;

/// <summary>The story's lines: the typewriter of the message window, auto mode, the end of a line, and the log.</summary>
public sealed class MessageManager : AbstractManager<StoryEngine>
{
    /// <summary>One entry of the log: a spoken line, or a stage direction when it has no voice and no name.</summary>
    public sealed record LogItem(string Name, Color Color, string Text, IReadOnlyList<VoiceFile> VoiceFiles, bool IsDirection = false);

    readonly List<LogItem> logList = [];
    ValueTween<float>? messageTween;

    /// <summary>Seconds per character of the typewriter.</summary>
    public float Interval { get; set; } = 0.05f;

    /// <summary>Seconds a typed line stays in auto mode.</summary>
    public float WaitTime { get; set; } = 2;

    /// <summary>The typing time of the current line.</summary>
    public float MessageDuration { get; private set; }

    public bool IsAuto { get; set; }

    public IReadOnlyList<LogItem> LogList => logList;

    public bool IsTyping => messageTween is { IsPlaying: true };

    public LogItem AddLog(string name, Color color, string text, List<VoiceFile> voiceFiles)
    {
        var item = new LogItem(name, color, text, [.. voiceFiles]);
        logList.Add(item);
        return item;
    }

    public LogItem AddDirectionLog(string text)
    {
        var item = new LogItem("", Color.White, text, [], IsDirection: true);
        logList.Add(item);
        return item;
    }

    public void RemoveLog(LogItem item) => logList.Remove(item);

    /// <summary>Shows the name and builds the typewriter of the line, which starts with nothing shown.</summary>
    public void SetMessage(string name, Color color, string text)
    {
        messageTween?.Stop();
        var window = Engine!.UI.MessageWindow;
        window?.SetName(name, color);
        window?.SetMessage(text);
        MessageDuration = Interval * text.Length;
        messageTween = Engine.Tween.To(0f, text.Length, MessageDuration, shown => window?.SetVisibleLength((int)shown));
    }

    public void PlayMessage() => messageTween?.GotoAndPlay(0);

    public void StopMessage() => messageTween?.Stop();

    /// <summary>Moves the typewriter to a time, going on if it was playing.</summary>
    public void SeekMessage(float position)
    {
        if (messageTween is not { } tween)
            return;
        if (tween.IsPlaying)
            tween.GotoAndPlay(position);
        else
            tween.GotoAndStop(position);
    }

    /// <summary>Shows the whole line at once.</summary>
    public void CompleteMessage() => messageTween?.GotoAndStop(MessageDuration);

    public IWaitable WaitForTypewriting() => Wait.Until(() => messageTween is not { IsPlaying: true });

    /// <summary>In auto mode the line ends once the time has passed; otherwise at the next touch of the touch screen.</summary>
    public IEnumerator WaitForMessageEnd(float waitTime)
    {
        var isTouched = false;
        var entry = Engine!.UI.TouchScreen?.TouchStartOnce(() => isTouched = true);
        var waited = 0f;
        while (!isTouched || IsAuto)
        {
            if (IsAuto && waited >= waitTime)
                break;
            yield return null;
            waited += GameTime.Delta;
        }
        if (entry is not null)
            Engine.UI.TouchScreen?.RemoveEvent(entry);
    }

    protected override void OnClear()
    {
        messageTween?.Stop();
        messageTween = null;
        logList.Clear();
    }
}
