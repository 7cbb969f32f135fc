/*
 * Runs the screen from which the player moves an account to or from this device. The display
 * prepares the container while it is being enabled, then plays the entry animation and binds the
 * back key once enabling is complete. The container wires its buttons when it is created and keeps
 * the transfer rows in a dictionary, so that they can be hidden and animated together. Most
 * buttons hand over to helper windows, but the Facebook link runs here as a coroutine: sign in,
 * send the id, return to the title scene.
 */
using Halden;
using Migration;
using Network;

namespace Home.Migration;

/// <summary>Where every transfer of the account starts: issue a password, enter one, link a social account, or go back to the title.</summary>
[HomeDisplay(HomeSceneManager.DisplayState.MIGRATION, Template = "MigrationDisplayForMobile")]
public sealed partial class MigrationDisplay : HomeDisplayBase
{
    const int BackKeyDepth = 90;

    [Filled] public MigrationContainer _container = null!;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.MIGRATION);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        manager.ui?.backButton.SetActive(false);
        // Has to be set before the player can tap password entry, since the container passes this
        // handler on to that flow.
        _container.onSceneChangeHandler = _ChangeSceneToTitle;
        // Hidden here so that the rows do not show before AppearListAnimation brings them in.
        _container._ActiveCellList(false);
        yield break;
    }

    protected override void OnHomeEnableComplete()
    {
        _container.AppearListAnimation();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BackKeyDepth);
    }

    void _ChangeSceneToTitle() => StartRoutine(manager.ChangeScene(ProjectScene.TitleScene));
}

/// <summary>The display's buttons, each of which starts a flow of its own.</summary>
public sealed partial class MigrationContainer : ComponentExtend
{
    public enum MigrationListType
    {
        FACEBOOK_SYNC = 0,
        ACCOUNT_SYNC = 1,
        GENERATE_PASSWORD = 2,
        PASSWORD_INPUT = 3,
    }

    [Filled] public ZunaButtonBase _generatePasswordBtn = null!;
    [Filled] public ZunaButtonBase _passwordInputBtn = null!;
    [Filled] public ZunaButtonBase _accountSyncBtn = null!;
    [Filled] public Label _accountSyncBtnLabel = null!;
    [Filled] public ZunaButtonBase _titleBtn = null!;
    [Filled] public ZunaButtonBase _facebookBtn = null!;
    [Filled] public Label _titleInductionLabel = null!;
    /// <summary>
    /// Holds the rows that appear and disappear together. The title button is left out and so stays
    /// visible throughout. Until OnCreated has filled it, the loops over it do nothing.
    /// </summary>
    readonly Dictionary<MigrationListType, ZunaButtonBase> _migrationButtonDict = [];

    public Action? onSceneChangeHandler;

    public IReadOnlyDictionary<MigrationListType, ZunaButtonBase> migrationButtonDict => _migrationButtonDict;

    public void Initialize(Action? onSceneChangeHandler)
    {
        this.onSceneChangeHandler = onSceneChangeHandler;
        _ActiveCellList(false);
    }

    public void _ActiveCellList(bool active)
    {
        foreach (var cell in _migrationButtonDict.Values)
            cell.Owner.Active = active;
        // Must come after the loop: account sync is in the dictionary too, and this line keeps it
        // hidden even when the list is shown.
        _accountSyncBtn.Owner.Active = false;
    }

    /// <summary>
    /// The rows are activated before the animation starts; those without a widget are left out of
    /// it.
    /// </summary>
    public void AppearListAnimation()
    {
        _ActiveCellList(true);
        var widgets = _migrationButtonDict.Values.Select(cell => cell.widget).OfType<Widget>().ToList();
        ZunaCommonAnimation.CommonTransition.FadeSlideIn(widgets, false).Play();
    }

    protected override void OnCreated()
    {
        _accountSyncBtn.onClick = () => MigrationHelper.ShowMigrationAccountSyncWindow(null);
        _titleBtn.onClick = () => ZunaErrorUtility.ReturnToTitleScene(null);
        _generatePasswordBtn.onClick = () => MigrationHelper.ShowDeviceLinkTokenSelecter(Placement.Root.Owner);
        // The handler is read at the tap, not when the button is wired, so the value the display
        // assigns later is the one used.
        _passwordInputBtn.onClick = () => MigrationHelper.ShowPasswordInputSelecter(Placement.Root.Owner, onSceneChangeHandler);
        _facebookBtn.onClick = () => StartRoutine(connectFackbookProc());
        var accountName = GameDefine.GetAccountSyncName();
        _titleInductionLabel.Text = Localize.Get("migration.restore_Induction.message", accountName);
        _accountSyncBtnLabel.Text = Localize.Get("migration.account_sync", accountName);
        _migrationButtonDict[MigrationListType.FACEBOOK_SYNC] = _facebookBtn;
        _migrationButtonDict[MigrationListType.ACCOUNT_SYNC] = _accountSyncBtn;
        _migrationButtonDict[MigrationListType.GENERATE_PASSWORD] = _generatePasswordBtn;
        _migrationButtonDict[MigrationListType.PASSWORD_INPUT] = _passwordInputBtn;
    }

    /// <summary>
    /// Turns the callback of the sign-in into something a coroutine can wait for, by checking once
    /// per frame. Done is a flag of its own because result and error may both be null when the
    /// callback arrives. An error ends the flow at the title scene and no request is sent.
    /// </summary>
    IEnumerator connectFackbookProc()
    {
        (bool Done, string? Result, string? Error) signIn = default;
        FacebookCtrl.startProc((result, error) => signIn = (true, result, error));
        while (!signIn.Done)
            yield return null;
        if (!string.IsNullOrEmpty(signIn.Error))
        {
            ZunaErrorUtility.ReturnToTitleScene("Error", signIn.Error);
            yield break;
        }
        yield return StartRoutine(sendFacebookRequest(signIn.Result ?? ""));
    }

    /// <summary>
    /// Both outcomes lead back to the title scene and differ only in the message shown there.
    /// </summary>
    static IEnumerator sendFacebookRequest(string facebookId)
    {
        var link = new RookCreateFacebookMigrationConnection(facebookId, null, null);
        yield return link;
        if (link.IsSuccess)
            ZunaErrorUtility.ReturnToTitleScene("Migration successfully.", "Facebook is connected.");
        else
            ZunaErrorUtility.ReturnToTitleScene("Error", "facebook request failed.");
    }
}
