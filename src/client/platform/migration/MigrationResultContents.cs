using Halden;
using Halden.InvokeExtension;
using NativePlatform;
using Network;

namespace Migration;

/// <summary>
/// The body of a migration window that shows messages: made under its parent, on the parent's layer, with its texts set. Those that
/// run a platform operation run it on themselves, so that it ends, unreported, when the content goes.
/// </summary>
public abstract class MigrationMessageContent : ComponentExtend
{
    protected static T Make<T>(string path, SceneObject parent) where T : MigrationMessageContent
    {
        var content = Templates.Instantiate<T>(path);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content._UpdateMessage();
        return content;
    }

    protected abstract void _UpdateMessage();

    protected static void LogError(string message) => LoggerManager.logger.Log(LogType.Error, message);

    /// <summary>Runs a flow of the platform manager on this content and answers its flag through <paramref name="finished"/>.</summary>
    protected IEnumerator RunFlow(Func<Action<bool>, IEnumerator> flow, Action<bool> finished)
    {
        bool flag = false;
        yield return StartRoutine(flow(success => flag = success));
        finished(flag);
    }
}

/// <summary>Fetches the account's id for the confirmation of a new password; both confirmations share it.</summary>
static class UserIdHashFetch
{
    public static IEnumerator Run(Component owner, Action<bool, string?>? callback)
    {
        bool flag = false;
        string? id = null;
        yield return owner.StartRoutine(PlatformConnectionManager.Instance.GetUserIdHash((success, hash) =>
        {
            flag = success;
            if (hash != null)
                id = hash.uid;
        }));
        if (flag)
        {
            callback.InvokeSafe(true, id);
            yield break;
        }
        LoggerManager.logger.Log(LogType.Error, "_ExecuteGetUserIdHash fail(isSuccess : " + flag + ")");
        callback.InvokeSafe(false, null);
    }
}

public sealed class MigrationPasswordConfirmContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordConfirmContent";

    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _message2Txt = null!;

    public static MigrationPasswordConfirmContent Create(SceneObject parent) => Make<MigrationPasswordConfirmContent>(_PREFAB_PATH, parent);

    public void ExecuteGetUserIdHash(Action<bool, string?>? callback) => StartRoutine(UserIdHashFetch.Run(this, callback));

    protected override void _UpdateMessage()
    {
        _message1Txt.Text = Localize.Get("migration.generate_password_confirm.window.message1");
        _message2Txt.Text = Localize.Get("migration.generate_password_confirm.window.message2");
    }
}

/// <summary>The confirmation of a new device link password; its window takes it in.</summary>
public sealed class MigrationDeviceLinkTokenConfirmContent : Component
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationDeviceLinkTokenConfirmContent";

    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _message2Txt = null!;

    public static MigrationDeviceLinkTokenConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<MigrationDeviceLinkTokenConfirmContent>(_PREFAB_PATH);
        content.Owner.SetLayerDeep(parent.Layer);
        content._message1Txt.Text = Localize.Get("migration.confirm_generate_device_link_token.window.message1");
        content._message2Txt.Text = Localize.Get("migration.confirm_generate_device_link_token.window.message2");
        return content;
    }

    public void ExecuteGetUserIdHash(Action<bool, string?>? callback) => StartRoutine(UserIdHashFetch.Run(this, callback));
}

/// <summary>Stores the new account transfer password, then shows the id and the password for the player to note.</summary>
public sealed class MigrationPasswordGenerationResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordGenerationResultContent";

    [Filled] public Label _userid = null!;
    [Filled] public Label _password = null!;

    public static MigrationPasswordGenerationResultContent Create(SceneObject parent) =>
        Make<MigrationPasswordGenerationResultContent>(_PREFAB_PATH, parent);

    public void ExecuteGenerateMigrationToken(IAccountMigrationInfo accountMigrationInfo, Action<bool>? callback) =>
        StartRoutine(RunFlow(done => PlatformConnectionManager.Instance.CreateAccountMigration(accountMigrationInfo, done), flag =>
        {
            if (flag)
            {
                _userid.Text = accountMigrationInfo.id;
                _password.Text = accountMigrationInfo.password;
            }
            else
                LogError("_ExecuteCreateMigrationToken fail(isSuccess : " + flag + accountMigrationInfo.id);
            callback.InvokeSafe(flag);
        }));

    protected override void _UpdateMessage()
    {
    }
}

/// <summary>Stores the new device link password, then shows the id and the password for the player to note.</summary>
public sealed class MigrationDeviceLinkTokenGenerationResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationDeviceLinkTokenGenerationResultContent";

    [Filled] public Label _yourId = null!;
    [Filled] public Label _yourPassword = null!;
    [Filled] public Label _userid = null!;
    [Filled] public Label _password = null!;
    [Filled] public Label _messageTxt = null!;

    public static MigrationDeviceLinkTokenGenerationResultContent Create(SceneObject parent) =>
        Make<MigrationDeviceLinkTokenGenerationResultContent>(_PREFAB_PATH, parent);

    public void ExecuteGenerateDeviceLinkTokenToken(IDeviceLinkInfo deviceLinkInfo, Action<bool>? callback) =>
        StartRoutine(RunFlow(done => PlatformConnectionManager.Instance.CreateDeviceToken(deviceLinkInfo, done), flag =>
        {
            if (flag)
            {
                _userid.Text = deviceLinkInfo.id;
                _password.Text = deviceLinkInfo.password;
            }
            else
                LogError("_ExecuteCreateDeviceLinkToken fail(isSuccess : " + flag + ")");
            callback.InvokeSafe(flag);
        }));

    protected override void _UpdateMessage()
    {
        _messageTxt.Text = Localize.Get("migration.generate_device_link_token.complete_window.message");
        _yourId.Text = Localize.Get("migration.account_migration_userid");
        _yourPassword.Text = Localize.Get("migration.devicelink_password");
    }
}

/// <summary>Applies a typed id and account transfer password; shown once the account has moved here.</summary>
public sealed class MigrationPasswordInputResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordInputResultContent";

    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _message2Txt = null!;

    public static MigrationPasswordInputResultContent Create(SceneObject parent) => Make<MigrationPasswordInputResultContent>(_PREFAB_PATH, parent);

    public void ExecuteMigration(IAccountMigrationInfo accountMigrationInfo, Action<bool>? callback) =>
        StartRoutine(RunFlow(done => PlatformConnectionManager.Instance.ApplyAccountMigration(accountMigrationInfo, done), flag =>
        {
            if (!flag)
                LogError("_ExecuteMigration fail");
            callback.InvokeSafe(flag);
        }));

    protected override void _UpdateMessage()
    {
        _message1Txt.Text = Localize.Get("migration.password_input.result_window.message1");
        _message2Txt.Text = Localize.Get("migration.password_input.result_window.message2");
    }
}

/// <summary>Applies a typed id and device link password, as a list of steps that stops at the first failure.</summary>
public sealed class MigrationDeviceLinkTokenInputResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationDeviceLinkTokenInputResultContent";

    [Filled] public Label _messageTxt = null!;

    public delegate IEnumerator DevceLinkHandler(IDeviceLinkInfo deviceLinkInfo, Action<bool> onFinished);

    public static MigrationDeviceLinkTokenInputResultContent Create(SceneObject parent) =>
        Make<MigrationDeviceLinkTokenInputResultContent>(_PREFAB_PATH, parent);

    public void ExecuteDeviceLink(IDeviceLinkInfo deviceLinkInfo, Action<bool>? callback) => StartRoutine(_ExecuteMigration(deviceLinkInfo, callback));

    /// <summary>A popup on the interface root with these texts, not opened yet.</summary>
    public ZunaCommonWindowBase _CreateMigrationPopup(string titleKey, string messageKey)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        return popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(messageKey));
    }

    /// <summary>Opens the popup and ends once it has closed.</summary>
    public IEnumerator _OpenPopupWindow(ZunaCommonWindowBase popup)
    {
        bool closed = false;
        popup.OnCloseAction = () => closed = true;
        popup.Open();
        while (!closed)
            yield return null;
    }

    protected override void _UpdateMessage() => _messageTxt.Text = Localize.Get("migration.device_link_token_input.result_window.message");

    IEnumerator _ExecuteMigration(IDeviceLinkInfo deviceLinkInfo, Action<bool>? callback)
    {
        bool result = true;
        foreach (var step in _GetDeviceLinkHandler())
        {
            bool flag = false;
            yield return StartRoutine(step(deviceLinkInfo, success => flag = success));
            if (!flag)
            {
                callback.InvokeSafe(false);
                yield break;
            }
        }
        callback.InvokeSafe(result);
    }

    List<DevceLinkHandler> _GetDeviceLinkHandler() => [_ExecuteApplyMigrationToken];

    IEnumerator _ExecuteApplyMigrationToken(IDeviceLinkInfo deviceLinkInfo, Action<bool> onFinished)
    {
        bool flag = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.ApplyMigrationToken(deviceLinkInfo, success => flag = success));
        onFinished(flag);
    }

    /// <summary>A developer's trace; it prints nothing.</summary>
    public static void _DebugLog(string message)
    {
    }
}

/// <summary>The notice before typing a password or restoring: two lines given by the flow.</summary>
public sealed class MigrationBeforeMigrationOrAccountRestoreContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationBeforeMigrationOrAccountRestoreContent";

    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _message2Txt = null!;
    string message1 = "", message2 = "";

    public static MigrationBeforeMigrationOrAccountRestoreContent Create(SceneObject parent, string message1, string message2)
    {
        var content = Make<MigrationBeforeMigrationOrAccountRestoreContent>(_PREFAB_PATH, parent);
        (content.message1, content.message2) = (message1, message2);
        content._UpdateMessage();
        return content;
    }

    protected override void _UpdateMessage()
    {
        _message1Txt.Text = message1;
        _message2Txt.Text = message2;
    }
}

public sealed class MigrationAccountRestoreResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationAccountRestoreResultContent";

    [Filled] public Label _messageTxt = null!;

    public static MigrationAccountRestoreResultContent Create(SceneObject parent) => Make<MigrationAccountRestoreResultContent>(_PREFAB_PATH, parent);

    protected override void _UpdateMessage() => _messageTxt.Text = Localize.Get("migration.account_restore.result_window.message");
}

public sealed class MigrationConfirmDeviceLinkSuccessAllResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkSuccessAllResultContent";

    [Filled] public Label _messageTxt = null!;

    public static MigrationConfirmDeviceLinkSuccessAllResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkSuccessAllResultContent>(_PREFAB_PATH, parent);

    protected override void _UpdateMessage() => _messageTxt.Text = Localize.Get("migration.confirm_device_link.success_all_result_window.message");
}

public sealed class MigrationConfirmDeviceLinkNoDeviceResultContent : MigrationMessageContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkNoDeviceResultContent";

    [Filled] public Label _messageTxt = null!;

    public static MigrationConfirmDeviceLinkNoDeviceResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkNoDeviceResultContent>(_PREFAB_PATH, parent);

    protected override void _UpdateMessage() => _messageTxt.Text = Localize.Get("migration.confirm_device_link.no_device_result_window.message");
}

/// <summary>A message of three lines whose keys share a stem and end in "message1" to "message3".</summary>
public abstract class MigrationThreeLineContent : MigrationTwoLineContent
{
    [Filled] public Label _message3Txt = null!;

    protected override void _UpdateMessage()
    {
        base._UpdateMessage();
        _message3Txt.Text = Localize.Get(KeyStem + "message3");
    }
}

public sealed class MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent : MigrationThreeLineContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent";

    public static MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent>(_PREFAB_PATH, parent);

    protected override string KeyStem => "migration.confirm_device_link.failure_check_migration_result_window.";
}

public sealed class MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent : MigrationThreeLineContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent";

    public static MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent>(_PREFAB_PATH, parent);

    protected override string KeyStem => "migration.confirm_device_link.failure_create_migration_result_window.";
}

/// <summary>A message of two lines whose keys share a stem and end in "message1" and "message2".</summary>
public abstract class MigrationTwoLineContent : MigrationMessageContent
{
    [Filled] public Label _message1Txt = null!;
    [Filled] public Label _message2Txt = null!;

    protected abstract string KeyStem { get; }

    protected override void _UpdateMessage()
    {
        _message1Txt.Text = Localize.Get(KeyStem + "message1");
        _message2Txt.Text = Localize.Get(KeyStem + "message2");
    }
}

public sealed class MigrationConfirmDeviceLinkErrorResultContent : MigrationTwoLineContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkErrorResultContent";

    public static MigrationConfirmDeviceLinkErrorResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkErrorResultContent>(_PREFAB_PATH, parent);

    protected override string KeyStem => "migration.confirm_device_link.error_result_window.";
}

/// <summary>Links this device to the account and tells how that went.</summary>
public sealed class MigrationConfirmDeviceLinkResultContent : MigrationTwoLineContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkResultContent";

    public static MigrationConfirmDeviceLinkResultContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkResultContent>(_PREFAB_PATH, parent);

    public void ExecuteConfirmDeviceLink(Action<CheckAndDeviceLinkConnection.Status>? callback) =>
        StartRoutine(DeviceLinkConfirmation.Run(this, callback));

    protected override string KeyStem => "migration.confirm_device_link.result_window.";
}

public sealed class MigrationConfirmDeviceLinkTokenGenerationContent : MigrationTwoLineContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationConfirmDeviceLinkTokenGenerationContent";

    public static MigrationConfirmDeviceLinkTokenGenerationContent Create(SceneObject parent) =>
        Make<MigrationConfirmDeviceLinkTokenGenerationContent>(_PREFAB_PATH, parent);

    protected override string KeyStem => "migration.generate_device_link_token.window.";
}

/// <summary>The check and link of this device; it reports the status whatever the outcome, since the status tells which failure it was.</summary>
static class DeviceLinkConfirmation
{
    public static IEnumerator Run(Component owner, Action<CheckAndDeviceLinkConnection.Status>? callback)
    {
        bool flag = false;
        var status = CheckAndDeviceLinkConnection.Status.NONE;
        yield return owner.StartRoutine(PlatformConnectionManager.Instance.CheckAndDeviceLink((success, reported) => (flag, status) = (success, reported)));
        if (!flag)
            LoggerManager.logger.Log(LogType.Error, "_ExecuteConfirmDeviceLink fail");
        callback.InvokeSafe(status);
    }
}

/// <summary>Links this device to the account that it holds now, with no window of its own.</summary>
public sealed class MigrationConfirmDeviceLinkExecutor : Component
{
    public static MigrationConfirmDeviceLinkExecutor Create(SceneObject parent) => parent.Add<MigrationConfirmDeviceLinkExecutor>();

    public void ExecuteConfirmDeviceLink(Action<CheckAndDeviceLinkConnection.Status>? callback) =>
        StartRoutine(DeviceLinkConfirmation.Run(this, callback));
}

/// <summary>Forgets this device's own device link key, with no window of its own.</summary>
public sealed class MigrationRemoveSelfExecutor : Component
{
    public static MigrationRemoveSelfExecutor Create(SceneObject parent) => parent.Add<MigrationRemoveSelfExecutor>();

    public void ExecuteRemoveSelf(Action<bool>? callback) => StartRoutine(_ExecuteRemoveSelf(callback));

    IEnumerator _ExecuteRemoveSelf(Action<bool>? callback)
    {
        bool flag = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.RemoveSelfMigrationKey(success => flag = success));
        if (!flag)
            LoggerManager.logger.Log(LogType.Error, "_ExecuteRemoveSelf fail");
        callback.InvokeSafe(flag);
    }
}
