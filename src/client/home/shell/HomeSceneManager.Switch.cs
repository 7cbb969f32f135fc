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

    /// <summary>Whether a change of display is running.</summary>
    public bool IsSwitching => _changer != null;

    string? _reservedTitle;

    /// <summary>How many changes have started; a request kept for after a change is dropped once another has started.</summary>
    int _changeCount;

    readonly List<PendingSwitch> _afterChange = [];
    Routine? _afterChangeRunner;

    sealed record PendingSwitch(DisplayState State, IDisplayChangeParameter? Parameter, Action? Callback, bool IsBack, int During);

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
        if (RedirectsToForceStory(state) && ZunaDataManager.GetForceStory().GetForceStory() is { Length: > 0 } storyId
            && !_passedOverForceStories.Contains(storyId))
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

        Loading.AssetLoadingManager.isEnable = true;
        _changeCount++;
        _changer = ZunaDisplayChanger.SwitchBlack(currentDisplay, targetDisplay, () => ChromeTask(target, targetDisplay), passParameter,
            () => EndTask(target, currentDisplay, targetDisplay, callback));
        if (targetDisplay != currentDisplay)
            targetDisplay.OnSwitchRequested();
        return true;
    }

    /// <summary>
    /// A control that leads to a display the game lacks should stand locked; one that does not still gets an answer instead of a tap
    /// that does nothing.
    /// </summary>
    static void OpenNotOfferedNotice(DisplayState state)
    {
        if (state != DisplayState.NONE)
            NotOfferedNotice.Open();
    }

    /// <summary>
    /// How a control whose tap checks the game day first opens a display (the footer's buttons, the my page's dated ways): nothing
    /// when the game lacks it (such a control stands locked), nothing but the date-change window once the game day has changed (its
    /// OK leads to the title), else the switch. Every other control switches with <see cref="SwitchDisplayBlack"/> at once. True
    /// when the change has started.
    /// </summary>
    public bool TryOpen(DisplayState state, IDisplayChangeParameter? parameter = null, Action? callback = null, bool isBack = false) =>
        HomeDisplayMap.IsOpen(state) && ZunaErrorUtility.TryCheckChangeDate() && SwitchDisplayBlack(state, parameter, callback, isBack);

    /// <summary>
    /// A switch asked for while another change runs, such as from a display's enable complete step or from a story that ends while
    /// its view still comes in: <see cref="SwitchDisplayBlack"/> refuses it then, so it is kept and asked once, as soon as the running
    /// change has ended. Several kept during one change are asked in the order they came until one is taken; the rest are dropped, as
    /// they would be refused then. A kept request is dropped, too, when another change starts before its turn. With no change
    /// running, or with a switch-cancel action installed, this is <see cref="SwitchDisplayBlack"/> itself. True when the change has
    /// started or the request is kept.
    /// </summary>
    public bool SwitchDisplayAfterChange(DisplayState state, IDisplayChangeParameter? parameter = null, Action? callback = null,
        bool isBack = false)
    {
        if (_changer == null || IsCancelSwitch)
            return SwitchDisplayBlack(state, parameter, callback, isBack);
        _afterChange.Add(new PendingSwitch(state, parameter, callback, isBack, _changeCount));
        _afterChangeRunner ??= StartRoutine(RunAfterChange());
        return true;
    }

    /// <summary>Whether a switch is kept for after the running change.</summary>
    public bool HasSwitchAfterChange => _afterChange.Count > 0;

    IEnumerator RunAfterChange()
    {
        while (_changer != null)
            yield return null;
        var kept = _afterChange.ToArray();
        _afterChange.Clear();
        _afterChangeRunner = null;
        foreach (var request in kept)
        {
            if (request.During == _changeCount && SwitchDisplayBlack(request.State, request.Parameter, request.Callback, request.IsBack))
                break;
        }
    }

    readonly HashSet<string> _passedOverForceStories = new(StringComparer.Ordinal);

    /// <summary>
    /// A forced story whose start failed without a retry no longer takes the place of the my page or the news in this home scene, so
    /// that the player is not led back to the same failing start for ever; it plays at the next home start, or as soon as the
    /// server's list names another story first.
    /// </summary>
    public void PassOverForceStory(string storyId) => _passedOverForceStories.Add(storyId);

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
            // A display may switch the whole back button off (the lottery top, the arena's confirmation); the next one has it
            // again, shown or hidden by its own parent.
            ui.SetBackButtonActive(true);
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
