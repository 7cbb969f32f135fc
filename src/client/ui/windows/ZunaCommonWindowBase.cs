using Halden;

/// <summary>
/// The game's standard popup: a frame with an optional title and message, contents that callers add, and one or two standard buttons
/// along the bottom, over a dark cover. It is built by a chain of setters and then opened; it stacks above every open popup, and its
/// cancelling button answers the back key. Its motion runs on real time, so it also opens while the game is paused.
/// </summary>
public partial class ZunaCommonWindowBase : CommonWindowBase, IZunaWindowManager
{
    public const int WINDOW_S_WIDTH = 398;
    public const int WINDOW_S_MIN_HEIGHT = 348;
    public const int WINDOW_M_WIDTH = 524;
    public const int WINDOW_M_MIN_HEIGHT = 506;
    public const int WINDOW_L_WIDTH = 524;
    public const int WINDOW_L_HEIGHT = 820;
    public const int WINDOW_SIMPLE_HEIGHT = 184;
    public const string WINDOW_BASE_PREFAB = "Prefabs/Window/ZunaCommonWindow/ZunaCommonWindowBase";
    public static readonly Vector3 WINDOW_WEB_POSITION = new(0, -4, 0);

    /// <summary>The frame's border around a content size: left, right, top, bottom.</summary>
    public static readonly Vector4 WINDOW_DECORATION = new(9, 9, 15, 4);

    /// <summary>The content's anchors from the frame's edges: left, right, bottom, top.</summary>
    public static readonly Vector4 CONTENT_MARGIN = new(9, -9, 112, -72);

    const float SETTLE_TIME = 0.1f;
    const int POPUP_SE_LAYER = 10;

    public enum ButtonType
    {
        CLOSE = 0,
        SINGLE_CLOSE = 1,
        SINGLE_OK = 2,
        SINGLE_YES = 3,
        SINGLE_NO = 4,
        DOUBLE_CANCEL = 5,
        DOUBLE_OK = 6,
        DOUBLE_YES = 7,
        DOUBLE_NO = 8,
    }

    public enum WindowSize
    {
        SIZE_S = 0,
        SIZE_M = 1,
        SIZE_L = 2,
        SIZE_WEB = 3,
    }

    [NotCopied] public Sprite baseSprite = null!;
    [NotCopied] protected WindowTitle? _windowTitle;
    [NotCopied] protected Label? _windowMessage;
    [NotCopied] protected Sprite? _bottomBorder;
    [NotCopied] protected ZunaWindowBackGround _bgSprite = null!;

    /// <summary>The buttons that a running close switched off.</summary>
    [NotCopied] readonly List<ZunaButtonBase> _offForClose = [];
    [NotCopied] protected List<ZunaButtonBase> _buttonList = [];

    /// <summary>The panels under the window that an opening has raised by the popup's depth.</summary>
    [NotCopied] readonly HashSet<Panel> _raisedPanels = [];
    [NotCopied] ZunaButtonBase? _enterButton;
    bool _isShowCloseButton = true;

    /// <summary>Runs once the close animation has finished, before the window is removed.</summary>
    public Action? OnCloseAction;

    public IReadOnlyList<ZunaButtonBase> ButtonList => _buttonList;

    public bool isShowCloseButton { set => _isShowCloseButton = value; }

    public virtual int popupDepth { get => panel.Depth; set => SetPanelDepth(value); }

    public virtual float popupZ { get => rootObject.Placement.LocalPosition.Z; set => SetPanelZ(value); }

    public virtual string popupName => rootObject.Name + rootObject.InstanceId;

    public WindowTitle? windowTitle => _windowTitle;

    public Label? windowMessage => _windowMessage;

    public ZunaWindowBackGround background => _bgSprite;

    public static ZunaCommonWindowBase CreateCommonWindow(SceneObject parent) => Create<ZunaCommonWindowBase>(parent);

    public static T Create<T>(SceneObject parent) where T : ZunaCommonWindowBase, new() => CreateSimple<T>(parent, WINDOW_BASE_PREFAB);

    /// <summary>Switches every button's collider without touching its own flag.</summary>
    public bool ButtonEnabled
    {
        set
        {
            foreach (var button in _buttonList)
            {
                if (value)
                    button.Enabled();
                else
                    button.Disable();
            }
        }
    }

    protected override void OnAwake()
    {
        panel.Alpha = 0;
        ZunaWindowManager.RegistWindowOverlay(this);
        _buttonList = [];
        closeEnd = () => OnCloseAction?.Invoke();
        baseSprite = Placement.Find("WindowBase")?.Owner.Get<Sprite>()!;
        _windowTitle = Placement.Find("WindowBase/WindowTitle")?.Owner.Get<WindowTitle>();
        _windowMessage = Placement.Find("WindowBase/WindowMessage")?.Owner.Get<Label>();
        _bottomBorder = Placement.Find("WindowBase/BorderBottom")?.Owner.Get<Sprite>();
        SetIgnoreTimeScale<ZunaCommonWindowBase>(true);
        _bgSprite = ZunaWindowBackGround.Create(rootObject);
    }

    protected override void OnDestroyed()
    {
        PreDestroyWindow();
        if (ZunaWindowManager.HasInstance)
            ZunaWindowManager.RemoveWindow(this);
        base.OnDestroyed();
    }

    /// <summary>Runs when the window goes, before it leaves the window manager.</summary>
    public virtual void PreDestroyWindow()
    {
    }

    public T SetIgnoreTimeScale<T>(bool ignore) where T : ZunaCommonWindowBase
    {
        ignoreTimeScale = ignore;
        return (T)this;
    }

    public override IEnumerator OpenAnimation()
    {
        SetupWindow();
        yield return Wait.RealSeconds(SETTLE_TIME);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.POPUP, layer: POPUP_SE_LAYER);
        yield return StartRoutine(OpenWindow());
        yield return Wait.RealSeconds(SETTLE_TIME);
    }

    public override IEnumerator CloseAnimation()
    {
        yield return StartRoutine(CloseWindow());
        yield return Wait.RealSeconds(SETTLE_TIME);
    }

    /// <summary>
    /// Zooms and fades the window in. An open begun while a close runs stops the close's tweens and switches the buttons on again,
    /// which the close switched off: the window would stand open with no button that answers. A button that was off before the
    /// close stays off.
    /// </summary>
    public virtual IEnumerator OpenWindow()
    {
        Tween.KillFor(panel);
        Tween.KillFor(panel.Placement);
        foreach (var button in _offForClose)
            button.enabledCollider = true;
        _offForClose.Clear();
        yield return SetupUpdateType(ZunaCommonAnimation.CommonTransition.FadeZoomIn(panel)).Play();
    }

    /// <summary>Switches the buttons off, so that none reacts while the window goes, and zooms it out.</summary>
    public virtual IEnumerator CloseWindow()
    {
        foreach (var button in _buttonList)
        {
            if (button.enabledCollider)
                _offForClose.Add(button);
            button.enabledCollider = false;
        }
        yield return SetupUpdateType(ZunaCommonAnimation.CommonTransition.FadeZoomOut(panel)).Play();
    }

    /// <summary>The last steps before opening: empty parts hidden, the automatic close button, and depths raised to the popup's.</summary>
    public virtual void SetupWindow()
    {
        _windowTitle?.SetActive(!string.IsNullOrEmpty(_windowTitle._titleText.Text));
        if (_windowMessage != null)
            _windowMessage.Owner.Active = !string.IsNullOrEmpty(_windowMessage.Text);
        if (_isShowCloseButton)
            AddWindowButton(ButtonType.SINGLE_CLOSE, Close);
        // A window opened again as it closes raises only the panels it has not raised yet; a panel raised twice would stand a
        // whole popup's depth too high, over the popups opened above this one.
        foreach (var inner in Owner.GetAllInChildren<Panel>())
            if (inner != panel && _raisedPanels.Add(inner))
                inner.Depth += popupDepth;
        _bgSprite.SetPanelDepth(popupDepth - 1);
        foreach (var field in Owner.GetAllInChildren<TextField>())
        {
            field.Submitted -= PressEnterButton;
            if (!field.IsMultiline)
                field.Submitted += PressEnterButton;
        }
    }
}
