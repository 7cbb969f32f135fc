/*
 * Leads the player through restoring an account from the linked game-services account, or through
 * making, removing or taking over that link. A static Create puts the component on a holder
 * object, and SetParam hangs the holder under the interface root with its tap guard. The popup is
 * built from the current state, and its button runs Next, which either closes it, changes the
 * state and builds another, or makes a service call. Calls leave their outcome in shared fields,
 * so they must run one after another and be read before the next begins. Ending a window destroys
 * the holder, and the component with it.
 */
using Halden;
using Halden.InvokeExtension;
using Network;
using static ZunaCommonWindowBase;
using static ZunaWindowButton;

namespace Migration;

/// <summary>
/// A window about the link between the game account and the game-services account: a popup over a tap guard on an object of its
/// own, the calls that it makes behind the wait overlay, and the popups that tell of a failure or of the end.
/// </summary>
public abstract class AccountBaseWindow : ComponentExtend
{
    /// <summary>
    /// The guard lies one step under the window, so the window's own buttons still take taps; a
    /// notice lies over both.
    /// </summary>
    const int TapGuardDepth = 2999;
    const int WindowDepth = 3000;
    const int NoticeDepth = 3500;

    public enum ConnectionType
    {
        LOGIN = 0,
        CHECK_STATE = 1,
        CREATE = 2,
        CREATE_OVERWRITE = 3,
        APPLY = 4,
        REMOVE = 5,
    }

    public ZunaCommonWindowBase? window;
    public ZunaCommonWindowBase? completeWindow;
    protected SceneObject? _windowGO;
    protected TapDisablePanel? _tapdisable;
    /// <summary>
    /// Only the OK of ShowCompleteWindow leads to this action; EndClose and the error popup end the
    /// window without it.
    /// </summary>
    protected Action? _completeAction;
    /// <summary>
    /// The outcome of the latest _MigrationConnection. Read it straight after waiting for that
    /// routine, because the next call resets it.
    /// </summary>
    protected bool connectionSuccess;
    /// <summary>
    /// Written only by the CHECK_STATE call, and even when that call failed, so it counts only once
    /// _SignInAndCheck has reported true.
    /// </summary>
    protected RookSocialUtils.CoordinationState checkState;
    protected string accountName = "";

    /// <summary>The top of the interface, on which the flows that these windows start open their windows.</summary>
    protected static SceneObject RootObject => ScreenManager.GetUIRootObject()!;

    /// <summary>
    /// Must come before WindowCreate, which builds its popup on the holder stored here. The
    /// interface root must exist by then.
    /// </summary>
    public void SetParam(Action? completeAction, SceneObject windowGO)
    {
        AddChildWithLocalTransform(windowGO, RootObject);
        SetLayer(windowGO, RootObject.Layer);
        _tapdisable = TapDisablePanel.Create(windowGO);
        _tapdisable.SetPanelDepth(TapGuardDepth);
        _completeAction = completeAction;
        _windowGO = windowGO;
    }

    /// <summary>
    /// Makes a new popup on each call and points window at it. Close reaches only the current
    /// popup, so close the old one before calling this again. Overrides call the base first, since
    /// they need both the popup and accountName.
    /// </summary>
    public virtual void WindowCreate()
    {
        accountName = Localize.Get("migration.account_sync.android");
        window = CreateCommonWindow(_windowGO!);
        window.isShowCloseButton = false;
        window.popupDepth = WindowDepth;
        window.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M);
    }

    public static ZunaWindowButton _CreateButton(ZunaCommonWindowBase popup, ButtonSide side, string label, ButtonColor color, Action? action)
    {
        var button = CreateWindowButton(popup.baseSprite.Owner);
        button.SetButtonColor(color);
        button.Setup(popup.baseSprite.Placement, side, label, action);
        return button;
    }

    public void ShowErrorWindow() => completeWindow = OpenNotice(Localize.Get("migration.connect.error.title"),
        Localize.Get("migration.connect.error.message", accountName), _EndAction);

    /// <summary>Tells that the step is done; its OK ends the window and, once the window's object has gone, runs the completion action.</summary>
    public void ShowCompleteWindow(string title, string message)
    {
        // Declared before the assignment because the callback uses the variable that the
        // assignment fills; it has its value by the time OK can be tapped. The last wait is
        // started on the notice, since this component sits on the holder that _EndAction destroys.
        ZunaCommonWindowBase? notice = null;
        notice = completeWindow = OpenNotice(title, message, () =>
        {
            Close();
            _EndAction();
            notice!.StartRoutine(_AfterEnd());
        });
    }

    public void Open() => window.OrNull()?.Open();

    public void Close() => window.OrNull()?.Close();

    public void EndClose()
    {
        Close();
        _EndAction();
    }

    public void Destroy() => Life.Destroy(Owner);

    /// <summary>
    /// Destroys the holder that carries this component, so anything that must still wait afterwards
    /// needs another object to run on.
    /// </summary>
    protected void _EndAction()
    {
        if (_tapdisable != null)
            _tapdisable.Destroy();
        Life.Destroy(_windowGO);
    }

    /// <summary>One call behind the wait overlay; a failure leaves the error popup as the way out.</summary>
    protected IEnumerator _MigrationConnection(ConnectionType type)
    {
        Loading.NetworkLoadingManager.Show();
        // Cleared first, so a call that ends without reporting back counts as failed and not as
        // the success of the call before it.
        connectionSuccess = false;
        Action<bool> finished = success => connectionSuccess = success;
        PlatformConnection.NextStepOnErrorHandler onError = _ =>
        {
            _EndAction();
            return null;
        };
        switch (type)
        {
            case ConnectionType.LOGIN:
                // Authenticate answers through callbacks, so the routine polls each frame. The
                // separate flag is needed because a false connectionSuccess alone could mean
                // either a refusal or no answer yet.
                bool answered = false;
                RookSocialUtils.Authenticate(() => (connectionSuccess, answered) = (true, true), _ => (connectionSuccess, answered) = (false, true));
                while (!answered)
                    yield return null;
                break;
            case ConnectionType.CHECK_STATE:
                var check = new RookSocialCheckMigrationConnection(finished, onError);
                yield return check;
                checkState = check.ResultState;
                break;
            case ConnectionType.CREATE:
                yield return new RookSocialCreateMigrationConnection(finished, onError, false);
                break;
            case ConnectionType.CREATE_OVERWRITE:
                yield return new RookSocialCreateMigrationConnection(finished, onError, true);
                break;
            case ConnectionType.APPLY:
                yield return new RookSocialApplyMigrationConnection(finished, onError);
                break;
            case ConnectionType.REMOVE:
                yield return new RookSocialRemoveMigrationConnection(finished, onError, false);
                break;
        }
        // The overlay goes before the error popup opens, so that the player is not left waiting
        // behind it with an OK to tap.
        Loading.NetworkLoadingManager.Hide();
        if (!connectionSuccess)
            ShowErrorWindow();
    }

    /// <summary>Signs in when nobody is, then checks the link; false when a step failed.</summary>
    protected IEnumerator _SignInAndCheck(Action<bool> checkedIn)
    {
        // The result goes out through a callback because an iterator cannot return a value or take
        // an out parameter. A failed step has already opened the error popup, so callers simply
        // stop on false.
        if (!RookSocialUtils.IsLogin)
        {
            yield return StartRoutine(_MigrationConnection(ConnectionType.LOGIN));
            if (!connectionSuccess)
            {
                checkedIn(false);
                yield break;
            }
        }
        yield return StartRoutine(_MigrationConnection(ConnectionType.CHECK_STATE));
        checkedIn(connectionSuccess);
    }

    /// <summary>
    /// Opens under the interface root and not under the holder, so the notice can outlast the
    /// window that it reports on. OK closes the notice before running the given action.
    /// </summary>
    static ZunaCommonWindowBase OpenNotice(string title, string message, Action after)
    {
        var notice = CreateCommonWindow(RootObject);
        notice.popupDepth = NoticeDepth;
        notice.SetTitle<ZunaCommonWindowBase>(title)
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
            .SetMessage<ZunaCommonWindowBase>(message)
            .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () =>
            {
                notice.Close();
                after();
            })
            .Open();
        return notice;
    }

    IEnumerator _AfterEnd()
    {
        yield return null;
        _completeAction.InvokeSafe();
    }
}

/// <summary>Restoring an account: first how (a password, a device link or the linked account), then from the linked account.</summary>
public sealed class AccountRestoreWindow : AccountBaseWindow
{
    /// <summary>
    /// One slot shared by all restore windows: a later Create replaces the action. It is kept for
    /// the result window, which opens after this window has ended, and is cleared when the engine
    /// stops so that no old action stays behind.
    /// </summary>
    static Action? _classCompleteAction;

    static AccountRestoreWindow() => EngineHost.Stopped += () => _classCompleteAction = null;

    /// <summary>
    /// SELECT leads, after the check, to CAN_RESTORE, ALREADY_RESTORE or NO_DATA. Only CAN_RESTORE
    /// goes further, to RESTORE_CONFIRM, where the restore itself is made.
    /// </summary>
    public enum StateType
    {
        SELECT = 0,
        CAN_RESTORE = 1,
        RESTORE_CONFIRM = 2,
        ALREADY_RESTORE = 3,
        NO_DATA = 4,
    }

    AccountRestoreContent? _content;
    bool _isAppReview;

    public StateType state { get; private set; }

    /// <summary>
    /// Replaced each time the state's popup is built, so fetch it anew after a change of state.
    /// </summary>
    public AccountRestoreContent? content => _content;

    public static AccountRestoreWindow Create(bool isAppReview, Action? completeAction)
    {
        var holder = new SceneObject(nameof(AccountRestoreWindow));
        var restore = holder.Add<AccountRestoreWindow>();
        restore.SetParam(completeAction, holder);
        _classCompleteAction = completeAction;
        // The state and the review flag are set before WindowCreate because it reads both to
        // choose the message and the buttons.
        restore.state = StateType.SELECT;
        restore._isAppReview = isAppReview;
        restore.WindowCreate();
        restore.Open();
        return restore;
    }

    public override void WindowCreate()
    {
        base.WindowCreate();
        var popup = window!;
        _content = AccountRestoreContent.Create(popup.baseSprite.Owner, state, _isAppReview);
        switch (state)
        {
            case StateType.SELECT:
                popup.SetTitle<ZunaCommonWindowBase>(Localize.Get("migration.restore.title", accountName))
                    .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_CLOSE, EndClose);
                _content.SetNext(StartNext, EndClose);
                break;
            case StateType.CAN_RESTORE or StateType.RESTORE_CONFIRM:
                popup.SetTitle<ZunaCommonWindowBase>(Localize.Get("migration.account_sync.restore.title", accountName))
                    .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, EndClose)
                    .AddButton<ZunaCommonWindowBase>(_CreateButton(popup, ButtonSide.DOUBLE_RIGHT,
                        Localize.Get("migration.account_sync.button.restore"), ButtonColor.ORANGE, StartNext));
                break;
            default:
                popup.SetTitle<ZunaCommonWindowBase>(Localize.Get("migration.restore.title", accountName))
                    .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, EndClose);
                break;
        }
        popup.SetContentsAnchor<ZunaCommonWindowBase>(_content.Owner).SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, 550);
    }

    void StartNext() => StartRoutine(Next());

    IEnumerator Next()
    {
        if (window == null)
            yield break;
        switch (state)
        {
            case StateType.SELECT:
                Close();
                bool checkedIn = false;
                yield return StartRoutine(_SignInAndCheck(success => checkedIn = success));
                if (!checkedIn)
                    yield break;
                // For example, UserDiffer gives CAN_RESTORE, so the next popup offers the restore
                // button, while NotFound gives NO_DATA with only an OK. A result not listed keeps
                // SELECT, and the first choice opens again.
                state = checkState switch
                {
                    RookSocialUtils.CoordinationState.NotFound => StateType.NO_DATA,
                    RookSocialUtils.CoordinationState.UserDiffer => StateType.CAN_RESTORE,
                    RookSocialUtils.CoordinationState.Match => StateType.ALREADY_RESTORE,
                    _ => state,
                };
                WindowCreate();
                Open();
                break;
            case StateType.CAN_RESTORE:
                Close();
                state = StateType.RESTORE_CONFIRM;
                WindowCreate();
                Open();
                break;
            case StateType.RESTORE_CONFIRM:
                yield return StartRoutine(_MigrationConnection(ConnectionType.APPLY));
                if (!connectionSuccess)
                    yield break;
                // Local data is cleared only after the service has accepted the restore, so a
                // failed one leaves it alone. No yield may be put after EndClose, because the
                // holder that runs this routine is being destroyed.
                EndClose();
                MigrationHelper.ClearLocalData();
                MigrationHelper.ShowAccountRestoreResultWindow(RootObject, _classCompleteAction);
                break;
            default:
                EndClose();
                break;
        }
    }
}

/// <summary>Linking the game account to the game-services account, moving the link away, or taking it over from another account.</summary>
public sealed class AccountSyncWindow : AccountBaseWindow
{
    public enum StateType
    {
        INITIAL_SYNC = 0,
        ALREADY = 1,
        ALREADY_CONFIRM = 2,
        ANOTHER = 3,
        ANOTHER_CONFIRM = 4,
    }

    /// <summary>
    /// Each state needs an entry: MessageKey uses the indexer, which throws for a missing key.
    /// </summary>
    static readonly Dictionary<StateType, string> Messages = new()
    {
        [StateType.INITIAL_SYNC] = "migration.account_sync.sync.sync_message",
        [StateType.ALREADY] = "migration.account_sync.sync.already_sync_message",
        [StateType.ALREADY_CONFIRM] = "migration.account_sync.sync.already_sync_message.confirm",
        [StateType.ANOTHER] = "migration.account_sync.sync.another_sync_message",
        [StateType.ANOTHER_CONFIRM] = "migration.account_sync.sync.another_sync_message.confirm",
    };

    AccountSyncContent? _content;

    public StateType state { get; private set; }

    /// <summary>
    /// Returns before any popup exists: window stays null until the sign-in and the check have
    /// succeeded, and on failure only the error popup appears.
    /// </summary>
    public static AccountSyncWindow Create(Action? completeAction)
    {
        var holder = new SceneObject(nameof(AccountSyncWindow));
        var sync = holder.Add<AccountSyncWindow>();
        sync.SetParam(completeAction, holder);
        sync.StartRoutine(sync.InitialWindowCreate());
        return sync;
    }

    public static string MessageKey(StateType state) => Messages[state];

    public override void WindowCreate()
    {
        base.WindowCreate();
        var popup = window!;
        _content = AccountSyncContent.Create(popup.baseSprite.Owner, state);
        bool linked = state is StateType.ALREADY or StateType.ALREADY_CONFIRM;
        popup.SetTitle<ZunaCommonWindowBase>(Localize.Get("migration.account_sync.sync.title", accountName))
            .SetContentsAnchor<ZunaCommonWindowBase>(_content.Owner)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, EndClose)
            .AddButton<ZunaCommonWindowBase>(_CreateButton(popup, ButtonSide.DOUBLE_RIGHT,
                Localize.Get(linked ? "migration.account_sync.button.sync_out" : "migration.account_sync.button.sync"),
                linked ? ButtonColor.CYAN : ButtonColor.ORANGE, () => StartRoutine(Next())));
    }

    IEnumerator InitialWindowCreate()
    {
        // Set here as well as in WindowCreate, because the error popup of a failed sign-in or
        // check names the account before any window is built.
        accountName = Localize.Get("migration.account_sync.android");
        bool checkedIn = false;
        yield return StartRoutine(_SignInAndCheck(success => checkedIn = success));
        if (!checkedIn)
            yield break;
        // NotFound falls to the last arm: with no link found, the window offers to make the first
        // one.
        state = checkState switch
        {
            RookSocialUtils.CoordinationState.UserDiffer => StateType.ANOTHER,
            RookSocialUtils.CoordinationState.Match => StateType.ALREADY,
            _ => StateType.INITIAL_SYNC,
        };
        WindowCreate();
        Open();
    }

    IEnumerator Next()
    {
        if (window == null)
            yield break;
        switch (state)
        {
            // Both make the link and differ only in overwriting. From ANOTHER, the first tap moves
            // to ANOTHER_CONFIRM, and the second arrives here with CREATE_OVERWRITE. The popup
            // stays open during the call, and the OK of the notice that follows ends it.
            case StateType.INITIAL_SYNC or StateType.ANOTHER_CONFIRM:
                yield return StartRoutine(_MigrationConnection(state == StateType.INITIAL_SYNC ? ConnectionType.CREATE : ConnectionType.CREATE_OVERWRITE));
                if (connectionSuccess)
                    ShowCompleteWindow(Localize.Get("migration.account_sync.sync.sync_message.complete.title"),
                        Localize.Get("migration.account_sync.sync.sync_message.complete", accountName));
                break;
            case StateType.ALREADY_CONFIRM:
                yield return StartRoutine(_MigrationConnection(ConnectionType.REMOVE));
                if (connectionSuccess)
                    ShowCompleteWindow(Localize.Get("migration.account_sync.sync.already_sync_message.complete.title"),
                        Localize.Get("migration.account_sync.sync.already_sync_message.complete", accountName));
                break;
            case StateType.ALREADY or StateType.ANOTHER:
                Close();
                // Nothing is sent on this first tap; it only swaps the popup for one that asks
                // again, since the next step removes or overwrites a link.
                state = state == StateType.ALREADY ? StateType.ALREADY_CONFIRM : StateType.ANOTHER_CONFIRM;
                WindowCreate();
                Open();
                break;
        }
    }
}
