namespace ScriptEngine.Story;

/// <summary>
/// The choice of how to watch a VR story: in the stereo view or turned by the gyroscope. It opens on gyro play; each choice
/// button flips to its mode, and submit ends the choice. On a device that cannot show the stereo view, that choice is dimmed.
/// </summary>
public class UIPlayModeSettingWindow : UIWindow<StoryEngine>
{
    const float DimmedAlpha = 0.25f;

    /// <summary>Set with the interface.</summary>
    public UIButton? _vrModeButton;
    public UIButton? _gyroModeButton;
    public UISprite? _vrModeBackground;
    public UISprite? _gyroModeBackground;

    bool _isVRMode;
    bool _isComplete;

    /// <summary>Whether the reader chose the stereo view.</summary>
    public bool IsVRMode => _isVRMode;

    public override void Open()
    {
        base.Open();
        (_isVRMode, _isComplete) = (false, false);
        _vrModeBackground?.SetCurrent(0);
        _gyroModeBackground?.SetCurrent(1);
    }

    public override void Close()
    {
        base.Close();
        _isComplete = false;
    }

    public void OnSelectVRMode()
    {
        if (!_isVRMode)
            TogglePlayMode();
    }

    public void OnSelectGyroMode()
    {
        if (_isVRMode)
            TogglePlayMode();
    }

    public void TogglePlayMode()
    {
        Engine?.SystemSE.Play(SystemSEManager.Change);
        _vrModeBackground?.Next();
        _gyroModeBackground?.Next();
        _isVRMode = !_isVRMode;
    }

    public void OnSubmit()
    {
        Engine?.SystemSE.Play(SystemSEManager.Ok);
        _isComplete = true;
    }

    public override IWaitable? WaitForComplete() => Wait.Until(() => _isComplete);

    protected override void OnCreated()
    {
        if (!GyroManager.IsBlackListDevice || _vrModeButton == null)
            return;
        _vrModeButton.RectTransform.TakesTouches = false;
        foreach (var widget in _vrModeButton.Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Color = widget.Color with { A = DimmedAlpha };
    }
}

/// <summary>The header of the gyro view: a touch hides the whole interface, the header and what it holds too, the next shows it again.</summary>
public class UIGyroModeHeader : UIElement<StoryEngine>
{
    bool _isVisible = true;

    public void ToggleUI()
    {
        _isVisible = !_isVisible;
        Engine?.OnToggleUI(_isVisible);
        Engine?.FadeUI(this, _isVisible);
        BlocksRaycasts = _isVisible;
    }
}

/// <summary>The header of the stereo view: a touch brings it up for two seconds, then it fades out.</summary>
public class UIVRModeHeader : UIElement<StoryEngine>
{
    const float ShowTime = 2;
    const float FadeTime = 0.2f;

    AbstractTween? _tween;

    public void Show()
    {
        Alpha = 1;
        BlocksRaycasts = true;
        if (Engine is not { } story)
            return;
        _tween ??= story.Tween.Serial(story.Tween.Wait(ShowTime), story.Tween.To(1f, 0f, FadeTime, alpha => Alpha = alpha)).OnComplete(Hide);
        _tween.GotoAndPlay(0);
    }

    public void Hide()
    {
        Alpha = 0;
        BlocksRaycasts = false;
        _tween?.Stop();
    }
}

/// <summary>The interface of the stereo view, floating a set distance in front of the camera and turned to lie across the eyes.</summary>
public class UIVRCanvas : UIElement<StoryEngine>
{
    /// <summary>Set with the interface.</summary>
    public float _distance = 2;

    protected override void OnAfterFrame()
    {
        // The eye that draws now: in the stereo view that is the viewer's, not the rig's main camera.
        if (!GameCameraController.HasInstance || GameCameraController.Instance.GetActiveCameraTransform() is not { } eye)
            return;
        Placement.Rotation = eye.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(-90));
        Placement.Position = eye.Position + eye.Forward * _distance;
    }
}

/// <summary>Asks the reader to hold the phone sideways, and waits until it is.</summary>
public class UIVRPreparationWindow : UIWindow<StoryEngine>
{
    const float SidewaysAtLeast = 0.3f;

    /// <summary>Set with the interface.</summary>
    public UIElement? _arrowA;
    public UIElement? _arrowB;
    public UIElement? _arrowC;
    public UIElement? _phoneIcon;
    public UIText? _description;

    bool _gyro;
    AbstractTween? _arrowTween;
    AbstractTween? _iconTween;
    AbstractTween? _textTween;

    public override void Open()
    {
        base.Open();
        _gyro = true;
        Gyroscope.Device.IsEnabled = true;
        PlayAnimation();
    }

    public override void Close()
    {
        base.Close();
        StopAnimation();
    }

    /// <summary>Done once gravity pulls mostly sideways, towards the phone's left.</summary>
    public override IWaitable? WaitForComplete() => Wait.Until(() =>
    {
        if (!_gyro)
            return true;
        var gravity = Gyroscope.Device.Gravity;
        return Math.Abs(gravity.X) >= Math.Abs(gravity.Y) && gravity.X < -SidewaysAtLeast;
    });

    public void PlayAnimation()
    {
        StopAnimation();
        if (Engine is not { } story)
            return;
        var tween = story.Tween;
        AbstractTween Blink(UIElement? arrow, float delay, float rest) =>
            tween.Serial(tween.Wait(delay), tween.Chain(0.44f, alpha => arrow?.Alpha = alpha).To(0.78f, 0.17f).To(0.44f, 0.17f), tween.Wait(rest));
        _arrowTween = tween.Parallel(Blink(_arrowA, 0, 0.34f), Blink(_arrowB, 0.17f, 0.17f), Blink(_arrowC, 0.34f, 0)).Loop().Play();
        _iconTween = tween.Serial(
            tween.Parallel(
                tween.To(new Vector2(0, -130), new Vector2(0, -596), 1, position => _phoneIcon?.SetPosition(position)),
                tween.To(0f, 90f, 0.5f, angle => _phoneIcon?.SetAngle(angle))),
            tween.Wait(1)).Loop().Play();
        _textTween = tween.Chain(1f, alpha => _description?.Alpha = alpha).To(0.55f, 0.5f).To(1f, 0.5f).Loop().Play();
    }

    public void StopAnimation()
    {
        _arrowTween?.Stop();
        _iconTween?.Stop();
        _textTween?.Stop();
        (_arrowTween, _iconTween, _textTween) = (null, null, null);
    }
}

/// <summary>Ten seconds to put the viewer on: a digit a second over a filling circle and a ripple; a touch skips to the next second.</summary>
public class UIVRCountDownWindow : UIWindow<StoryEngine>
{
    const int Seconds = 10;

    /// <summary>Set with the interface.</summary>
    public UISprite? _countDown;
    public UIImage? _timeCircle;
    public UIElement? _rippleCircle;

    AbstractTween? _tween;
    TouchButton.TouchEntry? _entry;

    public override void Open()
    {
        base.Open();
        StartAnimation();
    }

    public override void Close()
    {
        base.Close();
        _tween?.Stop();
        if (_entry != null)
            Engine?.UI.TouchScreen?.RemoveEvent(_entry);
        _entry = null;
    }

    public override IWaitable? WaitForComplete() => _tween is { } tween ? Wait.Until(() => tween.IsCompleted) : null;

    public void StartAnimation()
    {
        _tween?.Stop();
        if (Engine is not { } story)
            return;
        var tween = story.Tween;
        _countDown?.SetCurrent(0);
        var digit = tween.Serial(
            tween.To(0.54f, 1f, 7 / 60f, scale => _countDown?.SetScale(scale, scale)),
            tween.Wait(0.2f),
            tween.To(1f, 0f, 41 / 60f, scale => _countDown?.SetScale(scale, scale)).Ease(Easing.QuadIn)).OnComplete(() => _countDown?.Next());
        var circle = tween.To(0f, 1f, 1, fill => _timeCircle?.Target?.FillAmount = fill);
        var ripple = tween.Parallel(
            tween.Chain(0.5f, scale => _rippleCircle?.SetScale(scale, scale)).To(1f, 7 / 60f).To(1.42f, 53 / 60f),
            tween.Chain(1f, alpha => _rippleCircle?.Alpha = alpha).To(1f, 7 / 60f).To(0f, 53 / 60f));
        _tween = tween.Parallel(
            digit.Repeat(Seconds),
            circle.Repeat(Seconds).OnComplete(() => _timeCircle?.Target?.FillAmount = 0),
            ripple.Repeat(Seconds - 1).Delay(1)).Play();
        _entry = story.UI.TouchScreen?.TouchStart(() =>
        {
            if (_tween is { } running)
                running.GotoAndPlay(MathF.Ceiling(running.ElapsedTime));
        });
    }
}

/// <summary>Switches gyro play between turning the phone and swiping to look; a cursor slides under the chosen mode.</summary>
public class UIOperationModeSwitch : UIElement<StoryEngine>
{
    const float GyroCursor = 8;
    const float SwipeCursor = 126;
    const float CursorTime = 0.4f;
    const float DimmedAlpha = 0.5f;

    /// <summary>Set with the interface.</summary>
    public UITouchButton? _gyroModeButton;
    public UITouchButton? _swipeModeButton;
    public UIElement? _cursor;

    bool _isGyroMode = true;
    AbstractTween? _cursorTween;

    public bool IsGyroMode => _isGyroMode;

    public void OnSelectGyroMode()
    {
        if (_isGyroMode)
            return;
        Engine?.SystemSE.Play(SystemSEManager.Change);
        ToggleOperationMode();
        MoveCursor(GyroCursor, CursorTime);
    }

    public void OnSelectSwipeMode()
    {
        if (!_isGyroMode)
            return;
        Engine?.SystemSE.Play(SystemSEManager.Change);
        ToggleOperationMode();
        MoveCursor(SwipeCursor, CursorTime);
    }

    public void ToggleOperationMode()
    {
        _isGyroMode = !_isGyroMode;
        _gyroModeButton?.Alpha = _isGyroMode ? 1 : DimmedAlpha;
        _swipeModeButton?.Alpha = _isGyroMode ? DimmedAlpha : 1;
        if (_isGyroMode)
            Engine?.UI.SwipeGuideArrow?.Hide();
        else
            Engine?.UI.SwipeGuideArrow?.Show();
        Engine?.Camera.ChangeGyroControl(_isGyroMode);
    }

    public void MoveCursor(float to, float duration)
    {
        _cursorTween?.Stop();
        if (_cursor == null)
            return;
        var from = _cursor.GetPosition();
        if (duration <= 0 || Engine is not { } story)
        {
            _cursor.SetPosition(to, 0);
            return;
        }
        _cursorTween = story.Tween.To(from, new Vector2(to, 0), duration, _cursor.SetPosition).Ease(Easing.QuartOut).Play();
    }

    /// <summary>Swipe play at once, whatever the switch showed; the switch goes away.</summary>
    public void ForceSwypeMode()
    {
        _isGyroMode = false;
        Engine?.Camera.ChangeGyroControl(false);
        SetActive(false);
    }

    /// <summary>Shown again, the switch is back on gyro play.</summary>
    protected override void OnEnabled()
    {
        if (_isGyroMode)
            return;
        ToggleOperationMode();
        MoveCursor(GyroCursor, 0);
    }
}

/// <summary>Two arrows that sway apart three times to show that a swipe turns the view, then go.</summary>
public class UISwipeGuideArrow : UIElement<StoryEngine>
{
    const float Reach = 20;
    const float Half = 1 / 3f;

    /// <summary>Set with the interface.</summary>
    public UIElement? _arrowL;
    public UIElement? _arrowR;

    AbstractTween? _tween;

    public void Show()
    {
        SetActive(true);
        if (_tween != null)
        {
            _tween.GotoAndPlay(0);
            return;
        }
        if (Engine is not { } story || _arrowL == null || _arrowR == null)
            return;
        var (left, right) = (_arrowL.GetPosition(), _arrowR.GetPosition());
        var sway = story.Tween.Parallel(
            story.Tween.To(left, left - new Vector2(Reach, 0), Half, _arrowL.SetPosition).Ease(Easing.QuadOut),
            story.Tween.To(right, right + new Vector2(Reach, 0), Half, _arrowR.SetPosition).Ease(Easing.QuadOut));
        _tween = sway.Yoyo().Repeat(3).OnComplete(Hide).Play();
    }

    public void Hide()
    {
        SetActive(false);
        _tween?.Stop();
    }
}
