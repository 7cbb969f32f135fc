namespace Halden;

/// <summary>
/// A list's scroll bar: a thumb along a track, on a panel whose alpha shows or hides the bar. The list writes its position, size and
/// dragging after every frame's updates; the bar redraws in the next frame's updates.
/// </summary>
public sealed class ListScrollBar : Component
{
    public enum BarType
    {
        ALWAYS,
        HIDE,
        NEED,
    }

    const float FadeSeconds = 0.2f;

    public Widget? scrollBarFront;
    public Widget? scrollBarBack;
    public BarType barType;
    public float scrollBasePos;

    bool _changed;
    float _posRate;
    float _scaleRate;
    Panel? _panel;
    ScreenAnchor? _anchor;
    Tween? _fade;

    public int scrollBaseLength { get; set; }

    public bool isDragging { get; set; }

    public float posRate
    {
        get => _posRate;
        set => Change(ref _posRate, value);
    }

    public float scaleRate
    {
        get => _scaleRate;
        set => Change(ref _scaleRate, value);
    }

    public ScreenAnchor Anchor => _anchor ??= Owner.GetOrAdd<ScreenAnchor>();

    /// <summary>Whether the list is longer than its view, so that the thumb is shorter than the track.</summary>
    public bool IsBarEnable() => scrollBaseLength != 0 && scrollBarFront != null && scrollBaseLength != scrollBarFront.Height;

    public void SetShow() => FadeTo(1);

    public void SetHide() => FadeTo(0);

    protected override void OnCreated()
    {
        _panel = Owner.Get<Panel>();
        if (scrollBarBack != null)
            scrollBaseLength = scrollBarBack.Height;
    }

    protected override void OnEnabled() => SetWidgetsEnabled(true);

    protected override void OnDisabled() => SetWidgetsEnabled(false);

    protected override void OnFrame()
    {
        if (scrollBarFront == null || scrollBarBack == null || float.IsNaN(_posRate))
            return;
        if (_changed)
            Redraw(scrollBarFront, scrollBarBack);
        UpdateVisibility();
        _changed = false;
    }

    void Redraw(Widget front, Widget back)
    {
        int thumb = (int)(scrollBaseLength * Math.Clamp(_scaleRate, 0.01f, 1));
        front.Height = thumb;
        front.Placement.LocalPosition = front.Placement.LocalPosition with { Y = scrollBasePos - _posRate * (scrollBaseLength - thumb) };
        back.Height = scrollBaseLength;
    }

    void UpdateVisibility()
    {
        if (_panel == null)
            return;
        bool isFading = _fade is { keepWaiting: true };
        if (barType == BarType.HIDE || !IsBarEnable())
            _panel.Alpha = 0;
        else if (barType == BarType.ALWAYS)
            _panel.Alpha = 1;
        else if (_changed || isDragging)
        {
            if (_panel.Alpha != 1 && !isFading)
                SetShow();
        }
        else if (!isFading)
        {
            SetHide();
        }
    }

    void FadeTo(float alpha)
    {
        if (_panel != null)
            _fade = _panel.TweenAlpha(alpha, FadeSeconds);
    }

    void SetWidgetsEnabled(bool enabled)
    {
        if (scrollBarFront != null)
            scrollBarFront.IsEnabled = enabled;
        if (scrollBarBack != null)
            scrollBarBack.IsEnabled = enabled;
    }

    // A NaN counts as equal to another NaN, so a list without a ratio does not keep marking the bar.
    void Change(ref float field, float value)
    {
        if (field.Equals(value))
            return;
        field = value;
        _changed = true;
    }
}
