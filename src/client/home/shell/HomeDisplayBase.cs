using Halden;

namespace Home;

/// <summary>
/// The base of every home display. A display loads its data in <see cref="OnHomeEnableStartCoroutine"/> while the screen is black,
/// and its input stays off from its way in until the switch has ended, and again from the start of its way out.
/// </summary>
public class HomeDisplayBase : DisplayBase
{
    public bool enableHeader = true;
    public bool enableFooter = true;
    public bool enableMenu = true;
    public HomeSceneManager.BackgroundType backgroundType;
    public HomeSceneManager.BGMType bgmType;

    static readonly Vector3 LightAngle = new(50, 160, 0);

    HomeSceneManager? _manager;

    /// <summary>Set once the display's first start step has run; switches wait for it before they touch the display.</summary>
    public bool onStartReady { get; set; }

    /// <summary>The scene manager above this display.</summary>
    public HomeSceneManager manager =>
        _manager ??= Owner.GetInParents<HomeSceneManager>()
            ?? throw new InvalidOperationException($"The display \"{Owner.Name}\" is not below the home scene manager.");

    /// <summary>Whether the switch that shows this display came from the back button.</summary>
    public bool fromBackButton => manager.changeDisplayFromBackButton;

    /// <summary>The home's mission notices; none in a home scene without them.</summary>
    public MissionHelper? missionHelper => manager.missionHelper;

    /// <summary>The home's popup tutorial; none in a home scene without it.</summary>
    public HomePopupTutorial? popupTutorial => manager.popupTutorialController;

    /// <summary>The header's transform, which a display anchors its own widgets to; none without the chrome.</summary>
    public Placement? headerAncTarget => manager.ui?.header.headerTarget;

    /// <summary>The footer's transform, which a display anchors its own widgets to; none without the chrome.</summary>
    public Placement? footerAncTarget => manager.ui?.footer.footerTarget;

    /// <summary>Turns the game light to the angle that every home display starts with.</summary>
    public void ResetLightAngle()
    {
        if (GameLightController.HasInstance)
            GameLightController.Instance.eulerAngles = LightAngle;
    }

    /// <summary>False puts the game light back as it was set up; true leaves it.</summary>
    public void SetAutoLevelLight(bool isAutoLevel)
    {
        if (!isAutoLevel && GameLightController.HasInstance)
            GameLightController.Instance.ResetLight();
    }

    public Vector2 ScreenHalfSize => ScreenManager.ScreenHalfSize;

    public Vector3 ScreenSize => new(ScreenManager.ScreenSize, 0);

    /// <summary>Registers this display as the one of its state; every display calls it in its <c>OnStart</c>.</summary>
    public bool RegisterScene(HomeSceneManager.DisplayState state) => manager.RegistDisplay(state, this);

    public HomeSceneManager.BackgroundType GetBackgroundType() => backgroundType;

    public HomeSceneManager.BGMType GetBGMType() => bgmType;

    public virtual bool IsEnableHeader() => enableHeader;

    public virtual bool IsEnableFooter() => enableFooter;

    public virtual bool IsEnableMenu() => enableMenu;

    /// <summary>Switches the display's own controls on or off.</summary>
    public virtual void SetEnableInputAction(bool enable) { }

    /// <summary>
    /// Called once a switch to this display is under way, before the display being left steps down and the screen fades out: a
    /// display whose preparation fetches assets may start fetching them here, so that less of it is left for the black screen.
    /// </summary>
    public virtual void OnSwitchRequested() { }

    /// <summary>Where a display loads its data and builds its contents, with the screen black.</summary>
    protected virtual IEnumerator OnHomeEnableStartCoroutine()
    {
        yield break;
    }

    protected virtual void OnHomeEnableComplete() { }

    protected virtual IEnumerator OnHomeDisableStartCoroutine()
    {
        yield break;
    }

    protected virtual void OnHomeDisableComplete() { }

    public sealed override IEnumerator OnEnableStartCoroutine()
    {
        SetActive(true);
        yield return StartRoutine(OnHomeEnableStartCoroutine());
        ResetLightAngle();
        OnEnableStart();
    }

    public sealed override IEnumerator OnDisableStartCoroutine()
    {
        yield return StartRoutine(OnHomeDisableStartCoroutine());
        OnDisableStart();
    }

    public sealed override void OnEnableComplete()
    {
        OnHomeEnableComplete();
        SetEnableInputAction(true);
    }

    public sealed override void OnDisableComplete() => OnHomeDisableComplete();

    protected sealed override void OnEnableStart() => SetEnableInputAction(false);

    protected sealed override void OnDisableStart() => SetEnableInputAction(false);

    private protected override void AfterFirstStart() => onStartReady = true;

    /// <summary>
    /// A home display's frame step does nothing and does not forward to <c>OnUpdate</c>: a display that needs a step of its own each
    /// frame overrides this one.
    /// </summary>
    protected override void OnFrame() { }
}
