namespace ScriptEngine.Story;

/// <summary>Stage directions, shown line by line: each line fades in over its duration, the next follows after the interval.</summary>
public class UIDirectionWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface: the text of each line is a copy of this one.</summary>
    public UIText? _directionTextPrefab;
    public UIElement? _breakIcon;

    readonly List<UIText> _textList = [];
    string[] lines = [];
    float _duration;
    float _interval;
    bool _isComplete;

    public void Initialize(string text, float duration, float interval)
    {
        foreach (var line in _textList)
            Life.Destroy(line.Owner);
        _textList.Clear();
        lines = text.Split('\n');
        (_duration, _interval, _isComplete) = (duration, interval, false);
        HideBreakIcon();
    }

    public override void Open()
    {
        base.Open();
        StartRoutine(ShowLines());
    }

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete || !IsActive);

    public void ShowBreakIcon() => _breakIcon?.SetActive(true);

    public void HideBreakIcon() => _breakIcon?.SetActive(false);

    IEnumerator ShowLines()
    {
        foreach (var line in lines)
        {
            if (_directionTextPrefab != null)
            {
                var text = Life.Clone(_directionTextPrefab, Placement);
                text.Owner.Active = true;
                text.SetText(line);
                _textList.Add(text);
                for (float time = 0; time < _duration; time += GameTime.Delta)
                {
                    text.Alpha = _duration > 0 ? time / _duration : 1;
                    yield return null;
                }
                text.Alpha = 1;
            }
            yield return Wait.Seconds(_interval);
        }
        _isComplete = true;
    }
}

/// <summary>The episode's title card: shown for a while when opened.</summary>
public class UITitleWindow : UIWindow<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public UIText? _episodeText;
    public UIText? _titleText;
    public float _showTime = 2.5f;

    bool _isComplete;

    public void SetTitle(string episode, string title)
    {
        _episodeText?.SetText(episode);
        _titleText?.SetText(title);
    }

    public override void Open()
    {
        base.Open();
        _isComplete = false;
        StartRoutine(Show());
    }

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete || !IsActive);

    IEnumerator Show()
    {
        yield return Wait.Seconds(_showTime);
        _isComplete = true;
    }
}
