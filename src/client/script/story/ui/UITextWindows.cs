namespace ScriptEngine.Story;

/// <summary>
/// Stage directions, shown line by line: each line waits the interval, then fades in over the duration. A touch, unless auto mode
/// is on, brings in at once every line that is not yet whole.
/// </summary>
public class UIDirectionWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface: the element that holds the lines, and the template of one line.</summary>
    public UIElement? _directions;
    public UIText? _directionTextPrefab;
    public UIBreakIcon? _breakIcon;

    List<UIText>? _directionTextList;
    List<string> _textList = [];
    float _duration;
    float _interval;
    bool _isComplete;
    AbstractTween? _sequence;

    /// <summary>The line elements made by the last <see cref="Open"/>.</summary>
    public IReadOnlyList<UIText> DirectionTextList => _directionTextList ??= [];

    /// <summary>Splits the text into lines at each line feed (empty lines stay) and keeps the timing.</summary>
    public void Initialize(string text, float duration, float interval)
    {
        _textList = [.. text.Split('\n')];
        (_duration, _interval) = (duration, interval);
    }

    public override void Open()
    {
        base.Open();
        _isComplete = false;
        var lines = _directionTextList ??= [];
        var parent = (_directions ?? this).Placement;
        List<AbstractTween> fades = [];
        foreach (var line in _textList)
        {
            if (_directionTextPrefab == null)
                break;
            var text = Life.Clone(_directionTextPrefab, parent);
            text.Owner.Active = true;
            text.SetText(line);
            text.Alpha = 0;
            lines.Add(text);
            if (line.Length > 0 && Engine is { } engine)
                fades.Add(engine.Tween.Serial(engine.Tween.Wait(_interval), engine.Tween.To(0f, 1f, _duration, alpha => text.Alpha = alpha)));
        }
        if (Engine is not { } story)
        {
            _isComplete = true;
            return;
        }
        _sequence = story.Tween.Serial(fades).OnComplete(() => _isComplete = true).Play();
        story.UI.TouchScreen?.TouchStartOnce(() =>
        {
            if (!story.Message.IsAuto && _sequence is { IsPlaying: true } sequence)
            {
                sequence.Stop();
                ShowAll();
            }
        });
    }

    /// <summary>Every line not yet whole fades to full from where it stands, all together, in what is left of its fade.</summary>
    public void ShowAll()
    {
        if (Engine is not { } story)
        {
            _isComplete = true;
            return;
        }
        List<AbstractTween> rest = [];
        foreach (var text in DirectionTextList.Where(text => text.Alpha < 1))
        {
            float from = text.Alpha;
            rest.Add(story.Tween.To(from, 1f, (1 - from) * _duration, alpha => text.Alpha = alpha));
        }
        _sequence = story.Tween.Parallel(rest).OnComplete(() => _isComplete = true).Play();
    }

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete);

    public void ShowBreakIcon() => _breakIcon?.Show();

    public void HideBreakIcon() => _breakIcon?.Hide();

    public void SetVisibleBreakIcon(bool isVisible) => _breakIcon?.SetVisible(isVisible);

    /// <summary>Hides the window and takes its lines away.</summary>
    public override void Close()
    {
        base.Close();
        _sequence?.Stop();
        foreach (var line in DirectionTextList)
            Life.Destroy(line.Owner);
        _directionTextList?.Clear();
        HideBreakIcon();
        _isComplete = false;
    }
}

/// <summary>The episode's title card: it fades in after half a second, stays two, and fades out; four seconds in all.</summary>
public class UITitleWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public UIText? _episodeText;
    public UIText? _titleText;

    bool _isComplete;
    AbstractTween? _animation;

    public void SetTitle(string episode, string title)
    {
        _episodeText?.SetText(episode);
        _titleText?.SetText(title);
    }

    public override void Open()
    {
        base.Open();
        _isComplete = false;
        Alpha = 0;
        if (Engine is not { } story)
        {
            _isComplete = true;
            return;
        }
        _animation = story.Tween.Chain(0f, alpha => Alpha = alpha)
            .To(0, 0.5f).To(1, 0.5f).To(1, 2).To(0, 0.5f).To(0, 0.5f)
            .OnComplete(() => _isComplete = true)
            .Play();
    }

    public override void Close()
    {
        base.Close();
        _animation?.Stop();
        _isComplete = false;
    }

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete);
}

