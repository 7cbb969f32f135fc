namespace Halden;

/// <summary>
/// Reveals a text on a label a few characters at a time, at a number of seconds per character. Markup costs nothing and a step ends
/// at a line break; the reveal can be paused, resumed and skipped to the end.
/// </summary>
public sealed class UILabelAnimation : Component
{
    public enum TimeType
    {
        ENGINE,
        REALTIME,
    }

    public delegate void OnChanged(int index);

    public TimeType timeType = TimeType.ENGINE;
    public float speed;
    Label? _label;
    int _count;
    string _text = "";
    bool _isSkip;
    bool _isPause;

    public event OnChanged? onChanged;

    public static UILabelAnimation Get(Label label)
    {
        var animation = label.Owner.GetOrAdd<UILabelAnimation>();
        animation._label = label;
        return animation;
    }

    public IEnumerator AnimationCoroutine(string text)
    {
        yield return AnimationCoroutine(text, 0.2f);
    }

    public IEnumerator AnimationCoroutine(string text, float speed)
    {
        (this.speed, _isSkip, _text) = (speed, false, text);
        _label ??= Owner.Get<Label>();
        if (_label == null)
        {
            EngineLog.Error("not fount UILabel.");
            yield break;
        }
        _count = 0;
        _label.Text = "";
        float carry = 0;
        while (_count < _text.Length)
        {
            if (!_isPause)
            {
                float due = (carry + (timeType == TimeType.ENGINE ? GameTime.Delta : GameTime.UnscaledDelta)) / this.speed;
                ResolveNextIndex((int)due);
                carry = due - MathF.Floor(due);
                _label.Text = _text[.._count];
                onChanged?.Invoke(_count);
            }
            yield return null;
        }
    }

    public void Pause() => _isPause = true;

    public void Resume() => _isPause = false;

    public void Skip() => _isSkip = true;

    // Symbols of markup cost no characters; a step ends after a line feed and reveals one more than it inspected otherwise.
    void ResolveNextIndex(int count)
    {
        while (count >= 1 && _count < _text.Length)
        {
            if (_isSkip)
            {
                _count = _text.Length;
                return;
            }
            if (Markup.TryRead(_text, _count, out var tag))
            {
                _count += tag.Length;
                continue;
            }
            int i = 1;
            while (i <= count && _count + i < _text.Length && _text[_count + i - 1] != '\n')
                i++;
            _count += i;
            return;
        }
    }
}
