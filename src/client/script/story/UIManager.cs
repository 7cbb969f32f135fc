namespace ScriptEngine.Story;

/// <summary>
/// The story interface as the commands see it: its layers and covers, windows, headers and the touch screen. The interface
/// fills these when it is built; a command whose element is missing does nothing.
/// </summary>
public class UIManager : AbstractManager<StoryEngine>
{
    public UIElement? Root;
    public Placement? BackgroundLayer;
    public Placement? MainLayer;
    public Placement? ForegroundLayer;
    public UITransitionImage? BackgroundCover;
    public UITransitionImage? MainCover;
    public UITransitionImage? ForegroundCover;
    public UITransitionImage? UICover;
    public UIElement? UILayer;
    public UIElement? Header;
    public UIMessageWindow? MessageWindow;
    public UILogWindow? LogWindow;
    public UIDirectionWindow? DirectionWindow;
    public UITitleWindow? TitleWindow;
    public UITouchButton? TouchScreen;
    public UIPlayModeSettingWindow? PlayModeSettingWindow;
    public UIVRPreparationWindow? VRPreparationWindow;
    public UIVRCountDownWindow? VRCountDownWindow;
    public UIGyroModeHeader? GyroModeHeader;
    public UIVRModeHeader? VRModeHeader;
    public UIVRCanvas? VRCanvas;
    public UISwipeGuideArrow? SwipeGuideArrow;

    /// <summary>Where the background picture lies, under everything else.</summary>
    public Placement BackgroundCanvas => BackgroundLayer ?? Root?.Placement ?? Owner.Placement;

    public bool IsLogWindowOpen => LogWindow != null && LogWindow.IsActive;

    public Placement GetLayer(ImageManager.TargetLayer layer) =>
        (layer == ImageManager.TargetLayer.Background ? BackgroundLayer : ForegroundLayer) ?? Root?.Placement ?? Owner.Placement;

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
