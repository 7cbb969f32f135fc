namespace ScriptEngine.Story;

/// <summary>The story's lines: the typewriter of the message window, auto mode, the end of a line, and the log.</summary>
public sealed class MessageManager : AbstractManager<StoryEngine>
{
    /// <summary>One entry of the log: a spoken line, or a stage direction; <see cref="View"/> is its item in the log window.</summary>
    public sealed record LogItem(string Name, Color Color, string Text, IReadOnlyList<VoiceFile> VoiceFiles, bool IsDirection = false)
    {
        public UIElement? View { get; init; }
    }

    readonly List<LogItem> logList = [];
    ValueTween<float>? messageTween;
    bool isWaitMessageEnd;
    int waitCount;

    /// <summary>Seconds per character of the typewriter.</summary>
    public float Interval { get; set; } = 0.05f;

    /// <summary>Seconds a typed line stays in auto mode.</summary>
    public float WaitTime { get; set; } = 2;

    /// <summary>The typing time of the current line.</summary>
    public float MessageDuration { get; private set; }

    /// <summary>Auto mode. Setting it leaves the break icons as they are; <see cref="ChangeAutoMode"/> also shows or hides them.</summary>
    public bool IsAuto { get; set; }

    public IReadOnlyList<LogItem> LogList => logList;

    public bool IsTyping => messageTween is { IsPlaying: true };

    /// <summary>A line stands and waits for the player's touch.</summary>
    public bool IsWaitingForTouch => isWaitMessageEnd;

    /// <summary>
    /// Records a line: with voices, an item that replays them; without a speaker, a monologue; else a spoken line. Answers the log
    /// window's item, none without a log window.
    /// </summary>
    public UIElement? AddLog(string name, Color color, string text, List<VoiceFile> voiceFiles)
    {
        var window = Engine!.UI.LogWindow;
        List<VoiceFile> voices = [.. voiceFiles];
        UIElement? view = voices.Count > 0
            ? window?.AddMessageVoiceLog(name, color, text, () =>
            {
                StopLogVoice();
                foreach (var file in voices)
                {
                    if (file.Clip is { } clip)
                        PlayLogVoice(clip);
                }
            })
            : string.IsNullOrEmpty(name) ? window?.AddMonologueLog(text) : window?.AddMessageLog(name, color, text);
        logList.Add(new LogItem(name, color, text, voices) { View = view });
        return view;
    }

    public LogItem AddDirectionLog(string text)
    {
        var item = new LogItem("", Color.White, text, [], IsDirection: true) { View = Engine!.UI.LogWindow?.AddDirectionLog(text) };
        logList.Add(item);
        return item;
    }

    /// <summary>Takes the item out of the log window; none does nothing.</summary>
    public void RemoveLog(UIElement? item)
    {
        if (item is null)
            return;
        logList.RemoveAll(entry => ReferenceEquals(entry.View, item));
        Engine!.UI.LogWindow?.RemoveLog(item);
    }

    /// <summary>Replays a voice of the log through the framework's voice player.</summary>
    public void PlayLogVoice(SoundClip clip) => Halden.SoundManager.PlayVoice(clip);

    public void StopLogVoice() => Halden.SoundManager.StopVoice();

    /// <summary>Shows the name and builds the typewriter of the line, which starts with nothing shown.</summary>
    public void SetMessage(string name, Color color, string text)
    {
        messageTween?.Stop();
        var window = Engine!.UI.MessageWindow;
        window?.SetName(name, color);
        window?.SetMessage(text);
        int length = text.Length;
        MessageDuration = Interval * length;
        messageTween = Engine.Tween.To(0f, 1f, MessageDuration, shown => window?.SetVisibleLength((int)MathF.Ceiling(length * shown)));
    }

    public void PlayMessage() => messageTween?.Play();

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

    /// <summary>Ends when the typewriter stands at its end; none when there is no line.</summary>
    public IWaitable? WaitForTypewriting() => messageTween is { } tween ? Wait.Until(() => tween.IsCompleted || !tween.IsPlaying) : null;

    /// <summary>
    /// Ends at the player's touch; in auto mode only after the wait time, and then touches do nothing. Leaving auto mode during the
    /// wait leaves the line waiting for a touch.
    /// </summary>
    public IWaitable WaitForMessageEnd(float waitTime)
    {
        var story = Engine!;
        isWaitMessageEnd = true;
        var wait = ++waitCount;
        if (IsAuto)
        {
            // A voice shorter than the typing leaves no time to wait. The time is this line's: one that a touch ended before it ran
            // out does not end a later line when it does.
            story.Tween.Wait(Math.Max(0, waitTime)).OnComplete(() =>
            {
                if (IsAuto && wait == waitCount)
                    isWaitMessageEnd = false;
            }).Play();
        }
        var touch = story.UI.TouchScreen;
        var entry = touch?.TouchStart(() =>
        {
            if (!IsAuto)
                isWaitMessageEnd = false;
        });
        return Wait.Until(() =>
        {
            if (isWaitMessageEnd)
                return false;
            if (entry is not null)
                touch?.RemoveEvent(entry);
            return true;
        });
    }

    /// <summary>Auto mode on; a line that waits for a touch ends at once, as if touched.</summary>
    public void StartAutoMode()
    {
        if (isWaitMessageEnd)
            Engine!.UI.TouchScreen?.DispatchEvent(TouchButton.TouchEventType.Start);
        ChangeAutoMode(true);
    }

    public void StopAutoMode() => ChangeAutoMode(false);

    /// <summary>Sets auto mode; the break icons are drawn only when a touch is awaited.</summary>
    public void ChangeAutoMode(bool isAuto)
    {
        IsAuto = isAuto;
        var ui = Engine!.UI;
        ui.MessageWindow?.SetVisibleBreakIcon(!isAuto);
        ui.DirectionWindow?.SetVisibleBreakIcon(!isAuto);
    }

    protected override void OnClear()
    {
        messageTween?.Stop();
        messageTween = null;
        isWaitMessageEnd = false;
        logList.Clear();
    }
}
