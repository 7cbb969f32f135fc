using Halden;

namespace Home.Dressing;

/// <summary>A line low on the observer's screen that tells what became of a tool's press; it shows for a moment, then fades.</summary>
public sealed class DressingNote : ComponentExtend
{
    const float NOTE_SECONDS = 3.5f, NOTE_FADE = 0.5f;

    [Filled] public Widget _widget = null!;
    [Filled] public Label _label = null!;
    Tween? _tween;

    /// <summary>What the note says now and whether it shows.</summary>
    public (string Text, float Alpha) shown => (_label.Text, _widget.Alpha);

    public void Show(string text)
    {
        _label.Text = text;
        _tween?.Kill();
        _widget.Alpha = 1;
        _tween = _widget.TweenAlpha(0, NOTE_FADE).Delayed(NOTE_SECONDS).For(this);
    }

    /// <summary>Gone at once, as when the observer's tools go.</summary>
    public void Hide()
    {
        _tween?.Kill();
        _tween = null;
        _widget.Alpha = 0;
    }
}
