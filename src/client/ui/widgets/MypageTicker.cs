using Halden;
using Network;

/// <summary>The news ticker of the my-page room: each text slides in from the right, rests, and scrolls out to the left.</summary>
public sealed class MypageTicker : ComponentExtend
{
    const float SCROLL_SECONDS_PER_CHARACTER = 0.2f;

    public float _moveTime = 0.6f;
    public float _waitTime = 2;

    List<TickerInfo> _tickerList = [];
    int _nextTickerIndex;
    Label _myLabel = null!;
    Routine? _tickerRoutine;
    Tween? _tickerTweener;

    protected override void OnCreated() => _myLabel = Owner.Get<Label>()!;

    public void SetInfo(List<TickerInfo> list) => _tickerList = list;

    /// <summary>Starts again from the first text.</summary>
    public void ExecuteMoving()
    {
        if (_tickerRoutine is { IsDone: false })
        {
            _tickerRoutine.Stop();
            _tickerTweener?.Kill();
            InitializePosition();
        }
        _nextTickerIndex = 0;
        // With no texts the task would end at once, and the band that holds the label is then hidden: nothing to start.
        _tickerRoutine = _tickerList.Count > 0 ? StartRoutine(Ticking()) : null;
    }

    void InitializePosition() => x = ScreenManager.Instance.baseWidth;

    IEnumerator Ticking()
    {
        while (_tickerList.Count > 0)
        {
            InitializePosition();
            _myLabel.Text = _tickerList[_nextTickerIndex % _tickerList.Count].text;
            _nextTickerIndex = (_nextTickerIndex + 1) % _tickerList.Count;
            _tickerTweener = Placement.TweenLocalX(0, _moveTime).Eased(Ease.Linear);
            yield return Wait.Seconds(_moveTime + _waitTime);
            int length = _myLabel.Text.Length + 2;
            float seconds = length * SCROLL_SECONDS_PER_CHARACTER;
            _tickerTweener = Placement.TweenLocalX(_myLabel.FontSize * -length, seconds).Eased(Ease.Linear);
            yield return Wait.Seconds(seconds);
            yield return Wait.EndOfFrame;
        }
    }
}
