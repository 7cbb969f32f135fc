using Halden;

/// <summary>Two groups of widgets that take turns, each fading in, holding and fading out, for ever; a tap restarts from the other.</summary>
public sealed class ZunaUISwapAnim : ComponentExtend
{
    [Filled] public Widget[] _firstShowWidget = [];
    [Filled] public Widget[] _secondShowWidget = [];
    [Filled] public ZunaButtonBase _changeButton = null!;

    TweenSequence? _seq;
    bool _showFirst;

    public bool showFirst => _showFirst;

    public void Init()
    {
        KillAnim();
        _changeButton.onClick = OnClick;
        _showFirst = true;
        SetAlpha(false);
    }

    public void SetAlpha(bool isReverse)
    {
        foreach (var widget in _firstShowWidget)
            widget.Alpha = isReverse ? 0 : 1;
        foreach (var widget in _secondShowWidget)
            widget.Alpha = isReverse ? 1 : 0;
    }

    public void PlayAnim(bool isReverse)
    {
        foreach (var widget in _firstShowWidget.Concat(_secondShowWidget))
            widget.Alpha = 0;
        var (first, second) = isReverse ? (_secondShowWidget, _firstShowWidget) : (_firstShowWidget, _secondShowWidget);
        _seq = Tween.Sequence()
            .ThenCall(() => _showFirst = !isReverse)
            .Then(ZunaCommonAnimation.ReplaceFadeAnim(first))
            .ThenCall(() => _showFirst = isReverse)
            .Then(ZunaCommonAnimation.ReplaceFadeAnim(second))
            .Looped();
    }

    /// <summary>Restarts the cycle with the group that was not in view.</summary>
    public void OnClick()
    {
        KillAnim();
        SetAlpha(_showFirst);
        PlayAnim(_showFirst);
    }

    public void KillAnim()
    {
        _seq?.Kill();
        _seq = null;
    }
}
