using Halden;

/// <summary>
/// The game's button: click, press, release and long-press actions, a darker tint on every widget while held, a sound on release,
/// and a collider that can be switched off. The tints run on real time, so they also play while the game is paused.
/// </summary>
public partial class ZunaButtonBase : UIButtonCore
{
    public const float DEFAULT_LONG_PRESS_THRESHOLD_TIME = 1.0f;
    public const float LONG_PRESS_DELTA_LENGTH = 10.0f;
    const float TINT_DURATION = 0.16f;
    const Ease TINT_EASE = Ease.OutCubic;
    const int RELEASE_SE_LAYER = 9;

    static readonly Color _PRESS_UI_COLOR = new(148 / 255f, 148 / 255f, 148 / 255f, 1);

    public enum ButtonSEType
    {
        OK = 0,
        BACK = 1,
        NEXT = 2,
        ERROR = 3,
        SWITCH = 4,
        POPUP = 5,
        NONE = 6,
    }

    Action? _onClick;
    Action? _onPress;
    Action? _onRelease;
    Action? _onLongPress;
    bool _enabledCollider = true;
    Widget? _widget;
    Color _color = Color.White;
    float _longPressThresholdTime = DEFAULT_LONG_PRESS_THRESHOLD_TIME;
    Dictionary<Widget, Color>? _originalColorDic;
    Dictionary<Widget, float>? _originalAlphaDic;
    TweenSequence? _seq;
    bool _isLongPress;
    bool _isClickable = true;

    public ButtonSEType playSEType = ButtonSEType.OK;

    public Action? onClick { set => _onClick = value; }

    public Action? onPress { set => _onPress = value; }

    public Action? onRelease { set => _onRelease = value; }

    public Action? onLongPress { set => _onLongPress = value; }

    public bool hasLongPressAction => _onLongPress != null;

    public virtual Color PRESS_UI_COLOR => _PRESS_UI_COLOR;

    public virtual bool isPressChangeColor => true;

    /// <summary>Whether the button takes taps; writing switches its collider with it.</summary>
    public bool enabledCollider
    {
        get => _enabledCollider;
        set
        {
            if (value)
                Enabled();
            else
                Disable();
            _enabledCollider = value;
        }
    }

    public Widget? widget => _widget ??= Owner.Get<Widget>();

    public string? widgetSpriteName
    {
        get => widget is Sprite sprite ? sprite.SpriteName : null;
        set
        {
            if (widget is Sprite sprite)
                sprite.SpriteName = value ?? "";
        }
    }

    /// <summary>The colour of every widget of the button; writing sets it on all of them at once.</summary>
    public Color BaseColor
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var part in _ui)
                part.Color = value;
        }
    }

    public float longPressThresholdTime { get => _longPressThresholdTime; set => _longPressThresholdTime = value; }

    /// <summary>Switches only the collider; <see cref="enabledCollider"/> stays as it is.</summary>
    public void SetActiveCollider(bool active)
    {
        if (active)
            Enabled();
        else
            Disable();
    }

    public void SetColorImmidiate(Color color)
    {
        ClearTweens();
        BaseColor = color;
    }

    public override void Press()
    {
        if (!_enabledCollider)
            return;
        if (isPressChangeColor)
            SetColor(PRESS_UI_COLOR);
        OnPressPreTask();
        _onPress?.Invoke();
        _isLongPress = true;
        _isClickable = true;
    }

    // A release comes after every press, also one that began while the button was switched off, and always sounds.
    public override void Release()
    {
        if (isPressChangeColor)
            ResetColor();
        if (SoundName(playSEType) is { } sound)
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, sound, layer: RELEASE_SE_LAYER);
        OnReleasePreTask();
        _onRelease?.Invoke();
        _isLongPress = false;
    }

    public override void Click()
    {
        if (!_enabledCollider || !_isClickable)
            return;
        OnClickPreTask();
        _onClick?.Invoke();
    }

    /// <summary>The release sound of a kind, in the common group; none for <see cref="ButtonSEType.NONE"/>.</summary>
    public static string? SoundName(ButtonSEType type) => type switch
    {
        ButtonSEType.OK or ButtonSEType.NEXT => ZunaResourceDefine.SE.Common.OK,
        ButtonSEType.BACK => ZunaResourceDefine.SE.Common.BACK,
        ButtonSEType.ERROR => ZunaResourceDefine.SE.Common.ERROR,
        ButtonSEType.SWITCH => ZunaResourceDefine.SE.Common.CHANGE,
        ButtonSEType.POPUP => ZunaResourceDefine.SE.Common.POPUP,
        _ => null,
    };

    protected virtual void OnClickPreTask() { }

    protected virtual void OnPressPreTask() { }

    protected virtual void OnReleasePreTask() { }

    protected virtual void OnLongPressPreTask() { }

    protected override void OnAwake() => _enabledCollider = true;

    /// <summary>A hit box left at the unit size takes the size of the button's widget.</summary>
    protected override void OnStart()
    {
        if (Owner.Get<HitBox>() is { } box && box.Size == Vector3.One && widget != null)
            box.FollowsWidget = true;
    }

    protected override void OnUpdate()
    {
        if (!_isLongPress)
            return;
        if (InputManager.pressRealTime >= _longPressThresholdTime)
        {
            OnLongPressPreTask();
            if (_onLongPress != null)
            {
                _isClickable = false;
                _onLongPress();
            }
            _isLongPress = false;
        }
        else if (InputManager.totalDelta.Length() >= LONG_PRESS_DELTA_LENGTH)
            _isLongPress = false;
    }

    protected override void DestroyContent() => ClearTweens();

    // A button hidden while held comes back in its own colours.
    protected override void OnDisabled()
    {
        if (_seq is not { IsActive: true })
            return;
        _seq.Kill();
        _seq = null;
        if (_originalColorDic != null)
            foreach (var (part, color) in _originalColorDic)
                if (part != null)
                    part.Color = color;
    }
}
