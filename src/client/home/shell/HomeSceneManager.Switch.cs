using Halden;

namespace Home;

// One change of display at a time, through black.
public sealed partial class HomeSceneManager
{
    /// <summary>Installed by a display that must not be left without asking: it then receives every switch request instead.</summary>
    public Action<IDisplayChangeParameter?, Action?>? SwitchCancelAction { get; set; }

    /// <summary>Whether the latest accepted switch came from the back button.</summary>
    public bool changeDisplayFromBackButton { get; private set; }

    public bool IsCancelSwitch => SwitchCancelAction != null;

    string? _reservedTitle;

    /// <summary>Whether a new switch may start now: no change runs, and no display has installed a cancel action.</summary>
    public bool CheckSwitchable() => CheckSwitchable(targetState);

    bool CheckSwitchable(DisplayState target) =>
        _changer == null && (target != currentState || currentState == DisplayState.STORY_VIEW) && !IsCancelSwitch;

    /// <summary>
    /// Changes to the display of <paramref name="state"/> through black; the new state counts once the screen is back, and only then
    /// does <paramref name="callback"/> run. False when the request was refused or the state has no display.
    /// </summary>
    public bool SwitchDisplayBlack(DisplayState state, IDisplayChangeParameter? passParameter = null, Action? callback = null,
        bool isBack = false)
    {
        targetState = state;
        if (!CheckSwitchable(state))
        {
            SwitchCancelAction?.Invoke(passParameter, callback);
            return false;
        }

        var target = state;
        if (RedirectsToForceStory(state) && ZunaDataManager.GetForceStory().GetForceStory() is { Length: > 0 } storyId)
        {
            target = DisplayState.FORCE_STORY;
            passParameter = new ForceStoryParameter(storyId, state, passParameter, false, null);
        }

        var targetDisplay = GetDisplay(target);
        if (targetDisplay == null)
        {
            OpenNotOfferedNotice(target);
            return false;
        }
        var currentDisplay = GetDisplay(currentState) ?? targetDisplay;
        changeDisplayFromBackButton = isBack || (ui != null && ui.backButton.clicked);
        InputManager.Instance.ResetFlickCallback();

        // The room and the favourites stay loaded while another display is up, so that the way back builds them from memory.
        if (currentState == DisplayState.MY_PAGE && target != DisplayState.MYPAGE_VR)
            PreloadMypage();
        Loading.AssetLoadingManager.isEnable = true;
        _changer = ZunaDisplayChanger.SwitchBlack(currentDisplay, targetDisplay, () => ChromeTask(target, targetDisplay), passParameter,
            () => EndTask(target, currentDisplay, targetDisplay, callback));
        return true;
    }

    /// <summary>
    /// A control that leads to a display the game lacks should stand locked; one that does not still gets an answer instead of a tap
    /// that does nothing.
    /// </summary>
    static void OpenNotOfferedNotice(DisplayState state)
    {
        if (state == DisplayState.NONE || ScreenManager.GetUIRootObject() is not { } root)
            return;
        var notice = ZunaCommonWindowBase.CreateCommonWindow(root);
        notice.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("openbeta.limit_function.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("openbeta.limit_function.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, notice.Close)
            .Open();
    }

    bool RedirectsToForceStory(DisplayState state) =>
        state == DisplayState.MY_PAGE
        || (state == DisplayState.INFORMATION && currentState is DisplayState.STORY_VIEW or DisplayState.LOGINBONUS);

    /// <summary>What follows the new display while the screen is black, before it loads.</summary>
    void ChromeTask(DisplayState target, HomeDisplayBase targetDisplay)
    {
        _reservedTitle = null;
        if (ui != null)
        {
            ui.header.OnChangeDisplay();
            ui.menu.ResetPosition();
            ui.footer.OnChangeDisplay(currentState, target);
            ui.SetHeaderActive(targetDisplay.IsEnableHeader());
            ui.SetFooterActive(targetDisplay.IsEnableFooter());
            ui.SetMenuActive(targetDisplay.IsEnableMenu());
            ui.menu.EnableDisplayAction = targetDisplay.SetEnableInputAction;
            ui.menu.OnChangeDisplay(target);
            ui.backButton.OnChangeDisplay(target);
            ui.backButton.ClickOverrideAction = null;
            ui.title.DisableTitle();
            ui.background.OnChangeDisplay(target);
            ui.background.ChangeBackGround(targetDisplay.backgroundType, false);
            ui.help.Disable();
            ui.help.EnableDisplayAction = targetDisplay.SetEnableInputAction;
            ui.header.HideStaminaRecovery();
            _reservedTitle = ui.title.ReserveChangeTitle(currentState, target, targetDisplay);
        }
        SoundManager.StopVoice();
    }

    void EndTask(DisplayState target, HomeDisplayBase leftDisplay, HomeDisplayBase targetDisplay, Action? callback)
    {
        if (leftDisplay.bgmType != targetDisplay.bgmType)
            PlayBgm(targetDisplay.bgmType);
        prevState = currentState;
        currentState = target;
        if (ui != null)
        {
            ui.title.ChangeTitle(_reservedTitle, true);
            ui.help.OnChangeDisplay(target);
        }
        if (currentState != DisplayState.STORY_VIEW)
            Loading.AssetLoadingManager.isEnable = false;
        callback?.Invoke();
    }
}
