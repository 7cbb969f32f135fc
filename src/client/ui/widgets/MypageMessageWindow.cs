using Halden;

/// <summary>The speech window of the my-page room: the message is typed letter by letter and hidden after a display time.</summary>
public sealed class MypageMessageWindow : ComponentExtend
{
    public const float DURING_WAIT_TIME = 0.03332f;

    [Filled] public Label _myLabel = null!;

    Sprite? _sprite;
    bool _isMessage;
    readonly List<Routine> _tasks = [];

    public bool isMessage => _isMessage;

    Sprite? Window => _sprite ??= Owner.Get<Sprite>();

    protected override void OnFirstFrame() => _sprite = Owner.Get<Sprite>();

    /// <summary>Replaces any message being shown; the display time counts from now, not from the end of typing.</summary>
    public void StartMessage(string text, float waitTime)
    {
        foreach (var task in _tasks)
            task.Stop();
        _tasks.Clear();
        _tasks.Add(StartRoutine(Typing(text, waitTime)));
    }

    /// <summary>Shows the window only while a message is being shown.</summary>
    public void SetActive(bool active)
    {
        if (Window != null)
            Window.Alpha = active && _isMessage ? 1 : 0;
    }

    public void FinishMessage()
    {
        SetActive(false);
        _myLabel.Text = "";
    }

    IEnumerator Typing(string text, float waitTime)
    {
        _isMessage = true;
        var hide = StartRoutine(_StandByHide(waitTime));
        _tasks.Add(hide);
        var typed = new System.Text.StringBuilder();
        foreach (char letter in text)
        {
            typed.Append(letter);
            _myLabel.Text = typed.ToString();
            yield return Wait.Seconds(DURING_WAIT_TIME);
            if (!Owner.IsActiveInScene)
                yield break;
        }
        yield return hide;
        _isMessage = false;
    }

    IEnumerator _StandByHide(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        FinishMessage();
    }
}
