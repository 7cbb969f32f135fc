namespace ScriptEngine.Story;

/// <summary>
/// The story interface as the commands see it: its layers and covers, windows, headers and the touch screen. The interface
/// fills the fields when it is built and the commands read them through their accessors; a command whose element is missing
/// does nothing.
/// </summary>
public class UIManager : AbstractManager<StoryEngine>
{
    public UIElement? root;
    public UIElement? backgroundLayer;
    public UIElement? mainLayer;
    public UIElement? foregroundLayer;
    public UITransitionImage? backgroundCover;
    public UITransitionImage? mainCover;
    public UITransitionImage? foregroundCover;
    public UITransitionImage? uiCover;
    public UIElement? uiLayer;
    public UIElement? header;
    public UITouchButton? touchScreen;
    public UIContainer? messageWindowContainer;
    public UIContainer? logWindowContainer;
    public UIContainer? directionWindowContainer;
    public UIContainer? titleWindowContainer;
    public UIContainer? playModeSettingWindowContainer;
    public UIContainer? vrPreparationWindowContainer;
    public UIContainer? swipeGuideArrowContainer;
    public UIContainer? vrCountDownWindowContainer;
    public UIGyroModeHeader? gyroModeHeader;
    public UIVRModeHeader? vrModeHeader;
    public UIVRCanvas? vrCanvas;

    public UIElement? Root => root;

    public UIElement? BackgroundLayer => backgroundLayer;

    public UIElement? MainLayer => mainLayer;

    public UIElement? ForegroundLayer => foregroundLayer;

    public UIElement? UILayer => uiLayer;

    public UITransitionImage? BackgroundCover => backgroundCover;

    public UITransitionImage? MainCover => mainCover;

    public UITransitionImage? ForegroundCover => foregroundCover;

    public UITransitionImage? UICover => uiCover;

    public UIElement? Header => header;

    public UIGyroModeHeader? GyroModeHeader => gyroModeHeader;

    public UIVRModeHeader? VRModeHeader => vrModeHeader;

    public UITouchButton? TouchScreen => touchScreen;

    public UIVRCanvas? VRCanvas => vrCanvas;

    public UIMessageWindow? MessageWindow => messageWindowContainer?.GetContent<UIMessageWindow>();

    public UILogWindow? LogWindow => logWindowContainer?.GetContent<UILogWindow>();

    public UIDirectionWindow? DirectionWindow => directionWindowContainer?.GetContent<UIDirectionWindow>();

    public UITitleWindow? TitleWindow => titleWindowContainer?.GetContent<UITitleWindow>();

    public UIPlayModeSettingWindow? PlayModeSettingWindow => playModeSettingWindowContainer?.GetContent<UIPlayModeSettingWindow>();

    public UIVRPreparationWindow? VRPreparationWindow => vrPreparationWindowContainer?.GetContent<UIVRPreparationWindow>();

    public UISwipeGuideArrow? SwipeGuideArrow => swipeGuideArrowContainer?.GetContent<UISwipeGuideArrow>();

    public UIVRCountDownWindow? VRCountDownWindow => vrCountDownWindowContainer?.GetContent<UIVRCountDownWindow>();

    /// <summary>Where the background picture lies, under everything else.</summary>
    public Placement BackgroundCanvas => BackgroundLayer?.Placement ?? Root?.Placement ?? Owner.Placement;

    public bool IsLogWindowOpen => LogWindow != null && LogWindow.IsActive;

    public Placement GetLayer(ImageManager.TargetLayer layer) =>
        (layer == ImageManager.TargetLayer.Background ? BackgroundLayer : ForegroundLayer)?.Placement ?? Root?.Placement ?? Owner.Placement;

    public UITransitionImage? GetCover(EffectManager.FadeTarget target) => target switch
    {
        EffectManager.FadeTarget.Background => BackgroundCover,
        EffectManager.FadeTarget.Main => MainCover,
        EffectManager.FadeTarget.Foreground => ForegroundCover,
        _ => UICover,
    };

    public void ShowHeader() => Header?.SetActive(true);

    public void HideHeader() => Header?.SetActive(false);

    /// <summary>
    /// After a story nothing of it is left on the interface: the covers show nothing, the headers are hidden, the touch screen has
    /// no listeners, and every window is closed, the log emptied.
    /// </summary>
    protected override void OnClear()
    {
        foreach (var cover in new[] { BackgroundCover, MainCover, ForegroundCover, UICover })
            cover?.ResetTransition();
        HideHeader();
        GyroModeHeader?.SetActive(false);
        VRModeHeader?.SetActive(false);
        TouchScreen?.RemoveAllEvents();
        MessageWindow?.Clear();
        LogWindow?.Clear();
        DirectionWindow?.Clear();
        TitleWindow?.Clear();
        PlayModeSettingWindow?.Clear();
        VRPreparationWindow?.Clear();
        VRCanvas?.SetActive(false);
        VRCountDownWindow?.Clear();
    }
}
