using Halden;

namespace Game;

/// <summary>
/// The name over the skill row, placed from its window's left edge. A text that fits rests in the window's middle; one as wide as the
/// window or wider slides out to the left, comes in again from beyond the right edge and settles at its start.
/// </summary>
public sealed class BattleUIMainHeader : ComponentExtend
{
    [Filled] public Label _text = null!;
    [Filled] public Panel _panel = null!;

    Widget? _widget;
    TweenSequence? _seq;

    Widget Root => _widget ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    protected override void OnCreated() => Root.Alpha = 0;

    public void Show()
    {
        Root.Alpha = 0;
        Tween.CompleteFor(Root);
        Root.TweenAlpha(1, 0.1f);
        _seq?.Kill();
        _seq = null;
        float clip = _panel.Area.Width;
        _text.Placement.LocalPosition = new(Math.Max(0, (clip - _text.TextSize.X) / 2), 0, 0);
        if (_text.TextSize.X >= clip)
        {
            var sequence = Utility.GetTextSlideTween(_text, 0, clip);
            sequence.WhenKilled(() => { if (ReferenceEquals(_seq, sequence)) _seq = null; });
            _seq = sequence;
            sequence.Play();
        }
    }

    public void Hide()
    {
        Tween.CompleteFor(Root);
        Root.TweenAlpha(0, 0.1f);
        _seq?.Kill();
        _seq = null;
    }

    public void UpdateText(string? text)
    {
        _text.Placement.LocalPosition = Vector3.Zero;
        _text.Text = text ?? "";
        _text.UpdateAnchors();
    }

    protected override void OnDestroyed()
    {
        _seq?.Kill();
        base.OnDestroyed();
    }
}
