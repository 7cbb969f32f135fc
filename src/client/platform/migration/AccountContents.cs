using Halden;
using Halden.InvokeExtension;
using Theme;
using static Theme.Kit;

namespace Migration;

/// <summary>The body of the restore window: in its first state, the ways to bring an account over; otherwise one message.</summary>
public sealed class AccountRestoreContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AccountSync/AccountRestoreContent";
    const int Width = MigrationLayout.WidthM;
    const int Height = 380;

    /// <summary>Where the message's foot stands over the content's in the first state, above the ways in.</summary>
    const int SelectMessageBottom = 200;

    [Filled] public Label _MessageLbl = null!;
    [Filled] public ZunaButtonBase _passwordBtn = null!;
    [Filled] public ZunaButtonBase _accountSyncBtn = null!;
    [Filled] public ZunaButtonBase _deviceLinkBtn = null!;
    [Filled] public Label _accountSyncLbl = null!;
    [Filled] public ZunaButtonBase _facebookSyncBtn = null!;
    bool _isAppReview;
    string accountName = "";
    Action? onCompleted;

    public static AccountRestoreContent Create(SceneObject parent, AccountRestoreWindow.StateType state, bool isAppReview)
    {
        var content = Templates.Instantiate<AccountRestoreContent>(PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content._isAppReview = isAppReview;
        content.accountName = Localize.Get("migration.account_sync.android");
        content.UpdateContent(state);
        return content;
    }

    public void UpdateContent(AccountRestoreWindow.StateType state)
    {
        bool select = state == AccountRestoreWindow.StateType.SELECT;
        _MessageLbl.Text = state switch
        {
            AccountRestoreWindow.StateType.SELECT => Localize.Get("migration.restore.message"),
            AccountRestoreWindow.StateType.CAN_RESTORE => Localize.Get("migration.account_sync.restore.restore_message"),
            AccountRestoreWindow.StateType.RESTORE_CONFIRM => Localize.Get("migration.account_sync.restore.restore_message.confirm"),
            AccountRestoreWindow.StateType.ALREADY_RESTORE => Localize.Get("migration.account_sync.restore.already_restore_message", accountName),
            _ => Localize.Get("migration.account_sync.restore.no_restore_message", accountName),
        };
        if (select)
            _MessageLbl.BottomAnchor.Offset = SelectMessageBottom;
        _passwordBtn.Owner.Active = select && !_isAppReview;
        _deviceLinkBtn.Owner.Active = select;
        _accountSyncBtn.Owner.Active = false;
    }

    /// <summary>Wires the buttons: <paramref name="next"/> goes on with the linked account, <paramref name="close"/> ends the window.</summary>
    public void SetNext(Action next, Action close)
    {
        onCompleted = close;
        _passwordBtn.onClick = () =>
        {
            close();
            MigrationHelper.ShowBeforeMigrationWindow(ScreenManager.GetUIRootObject()!, RestartWithMovedAccount);
        };
        _accountSyncBtn.onClick = () => MigrationHelper.ShowBeforeAccountRestoreWindow(ScreenManager.GetUIRootObject()!, next);
        _deviceLinkBtn.onClick = () =>
        {
            close();
            MigrationHelper.ShowDeviceLinkTokenInputWindow(ScreenManager.GetUIRootObject()!, RestartWithMovedAccount);
        };
        _facebookSyncBtn.onClick = () => StartRoutine(_RestoreFromFacebook());
        _accountSyncLbl.Text = Localize.Get("migration.restore.button.account_sync", accountName);
    }

    /// <summary>The progress of the account that has left goes, and the title scene is asked for, to start over.</summary>
    static void RestartWithMovedAccount()
    {
        MigrationHelper.ClearLocalData();
        SceneManager.RequestScene(ProjectScene.TitleScene);
    }

    IEnumerator _RestoreFromFacebook()
    {
        (bool Done, string? Result, string? Error) signIn = default;
        FacebookCtrl.startProc((result, error) => signIn = (true, result, error));
        while (!signIn.Done)
            yield return null;
        if (!string.IsNullOrEmpty(signIn.Error))
        {
            ZunaErrorUtility.ReturnToTitleScene("Error", signIn.Error);
            onCompleted.InvokeSafe();
            yield break;
        }
        var restore = new Network.RookApplyFacebookMigrationConnection(signIn.Result ?? "", null, null);
        yield return restore;
        if (restore.IsSuccess)
            ZunaErrorUtility.ReturnToTitleScene("Migration successfully.", "Facebook is sync.");
        else
            ZunaErrorUtility.ReturnToTitleScene("Error", "facebook request failed.");
        onCompleted.InvokeSafe();
    }

    /// <summary>The message over the ways in: a password, a device link, the linked account and a social account, one under another.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AccountRestoreContent c)
    {
        c._MessageLbl = MigrationLayout.Line("Message", Width, 3);
        Sprite Way(string name, ButtonStyle style, string text, float y, out ZunaButtonBase button)
        {
            var sprite = Button(style, ButtonSize.Popup, text, width: Width - 60, name: name).At(0, y);
            button = sprite.Owner.Add<ZunaButtonBase>();
            return sprite;
        }
        // The ways in stand under the message's foot of the first state; the hidden two share the last place.
        var password = Way("PasswordButton", ButtonStyle.Primary, Localize.Get("migration.restore.button.password"), -40, out c._passwordBtn);
        var deviceLink = Way("DeviceLinkButton", ButtonStyle.Secondary, Localize.Get("migration.restore.button.device_link"), -130, out c._deviceLinkBtn);
        var accountSync = Way("AccountSyncButton", ButtonStyle.Secondary, "", -130, out c._accountSyncBtn);
        c._accountSyncLbl = accountSync.Owner.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        // A social sign-in cannot be set up on this computer, so its way is not offered here.
        var social = Way("SocialButton", ButtonStyle.Secondary, Localize.Get("migration.restore.button.social"), -130, out c._facebookSyncBtn);
        social.Owner.Active = false;
        var body = Box(Width, Height, "AccountRestoreContent");
        // The message's foot is tied to the content's: in the middle, until the first state raises it.
        c._MessageLbl.BottomAnchor.Set(body.Placement, 0, (Height - c._MessageLbl.Height) / 2);
        return body.Holding(c._MessageLbl, password, deviceLink, accountSync, social).Owner;
    }
}

/// <summary>The body of the link window: the message of its state.</summary>
public sealed class AccountSyncContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AccountSync/AccountSyncContent";

    [Filled] public Label _MessageLbl = null!;

    public static AccountSyncContent Create(SceneObject parent, AccountSyncWindow.StateType state)
    {
        var content = Templates.Instantiate<AccountSyncContent>(PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content.UpdateContent(state);
        return content;
    }

    public void UpdateContent(AccountSyncWindow.StateType state) => _MessageLbl.Text = Localize.Get(AccountSyncWindow.MessageKey(state));

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AccountSyncContent c) =>
        MigrationLayout.Lines("AccountSyncContent", MigrationLayout.WidthM, 300, c._MessageLbl = MigrationLayout.Line("Message", MigrationLayout.WidthM, 4));
}
