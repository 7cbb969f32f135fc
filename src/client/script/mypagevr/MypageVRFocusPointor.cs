namespace ScriptEngine.MypageVR;

/// <summary>
/// The gaze pointer of the VR my page: a small dot at rest, and a circle three times its size while the gaze holds on something
/// (alpha 1). Each change of look grows or shrinks it over 0.2 seconds, once.
/// </summary>
public sealed class MypageVRFocusPointor : UIElement<MypageVREngine>
{
    public const float MAX_CIRCLE_SCALE_RATE = 3.0f;
    const float ScaleTime = 0.2f;

    public UIImage? _mImage;
    public string _pointorSprite = "";
    public string _circleSprite = "";

    Vector2 _defaultScale = Vector2.One;
    Vector2 _currentScale = Vector2.One;
    bool _enableScaleUp = true;
    bool _enableScaleDown;
    ValueTween<Vector2>? _tween;

    protected override void OnCreated()
    {
        base.OnCreated();
        _defaultScale = _currentScale = GetScale();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _enableScaleUp = true;
        _enableScaleDown = false;
        ChangeSpriteToPointor();
    }

    protected override void OnDisabled()
    {
        StopTween();
        base.OnDisabled();
    }

    public void SetScaleRate(float rate)
    {
        _currentScale = _defaultScale * rate;
        SetScale(_currentScale);
    }

    /// <summary>Fades the pointer; reaching 1 grows it into the circle, falling below 1 shrinks it back to the dot.</summary>
    public void SetAlpha(float alpha)
    {
        _mImage?.SetColor(new Color(1, 1, 1, alpha));
        if (alpha >= 1 && _enableScaleUp)
        {
            ChangeSpriteToCircle();
            ScaleTo(_currentScale * MAX_CIRCLE_SCALE_RATE, null);
            _enableScaleUp = false;
            _enableScaleDown = true;
        }
        else if (alpha < 1 && _enableScaleDown)
        {
            ScaleTo(_currentScale, ChangeSpriteToPointor);
            _enableScaleUp = true;
            _enableScaleDown = false;
        }
    }

    public void ChangeSpriteToPointor() => ShowSprite(_pointorSprite);

    public void ChangeSpriteToCircle() => ShowSprite(_circleSprite);

    /// <summary>Whether a scale tween runs.</summary>
    public bool IsScaling => _tween is { IsPlaying: true };

    void ScaleTo(Vector2 target, Action? onComplete)
    {
        StopTween();
        var from = GetScale();
        if (Engine is not { } engine)
        {
            SetScale(target);
            onComplete?.Invoke();
            return;
        }
        var tween = engine.Tween.To(from, target, ScaleTime, SetScale);
        if (onComplete != null)
            tween.OnComplete(onComplete);
        _tween = tween.Play();
    }

    void StopTween()
    {
        _tween?.Stop();
        _tween = null;
    }

    void ShowSprite(string name)
    {
        if (_mImage?.Target is { } sprite && name.Length > 0)
            sprite.SpriteName = name;
    }
}
