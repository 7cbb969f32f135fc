/*
 * Runs the window flows for moving an account to another device. Issuing goes from the choice of
 * kind to a confirmation that fetches the id, then to a new password and its result; entering goes
 * from the choice to the typed id and password, and then to the result. A completed transfer or
 * restore continues with linking the device, whose status picks the last window. The public
 * methods name the steps, and the private Open methods build the window shapes they share. No
 * state is kept between steps: the parent, the id and the scene change handler travel in arguments
 * and lambdas. Windows that wait for an operation are created before it starts but opened only in
 * its callback.
 */
using Halden.InvokeExtension;
using NativePlatform;
using Network;
using static ZunaCommonWindowBase;

namespace Migration;

/// <summary>
/// The windows of the account transfer and device link flows, one at a time, each leading to the next. A window whose content runs a
/// platform operation opens only once it has succeeded; on a failure the operation's own error window is what the player sees.
/// <paramref name="onSceneChangeHandler"/> runs once the account on this device has been replaced and the game must start over.
/// </summary>
public static class MigrationHelper
{
    /// <summary>
    /// Panel depth for the notice before an account restore, the one notice here that sets its own
    /// depth; the others keep what CreateCommonWindow gives them.
    /// </summary>
    public const int BEFORE_ACCOUNT_RESTORE_WINDOW_DEPTH = 6000;
    /// <summary>
    /// The two alphas only show the state of the OK button. Taps are stopped by its collider, so
    /// the alpha and the collider must change together, as in OpenPasswordGeneration.
    /// </summary>
    public const float OK_BUTTON_ACTIVE_ALPHA = 1.0f;
    public const float OK_BUTTON_INACTIVE_ALPHA = 0.3f;

    // Issuing a password, on the device that holds the account.

    public static void ShowDeviceLinkTokenSelecter(SceneObject parent) => OpenSelecter(parent,
        MigrationPasswordSelectContent.ContentType.GENERATION, "migration.generate_select_window.title", 820,
        () => ShowConfirmDeviceLinkTokenGenerationWindow(parent), () => ShowConfirmMigrationGenerationWindow(parent));

    /// <summary>The choice between a device link and an account transfer password; OK closes it and goes on with the one chosen.</summary>
    static void OpenSelecter(SceneObject parent, MigrationPasswordSelectContent.ContentType type, string titleKey, int height,
        Action deviceLink, Action password)
    {
        // The two actions are the only difference in where the choice leads. They are lambdas, so
        // the next window is not created until OK is tapped.
        var window = CreateCommonWindow(parent);
        var content = MigrationPasswordSelectContent.Create(parent, type);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, height)
            .AddContents<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                // The choice is read when OK is tapped, not when the window opens, and after Close
                // has been called, so content must still be able to answer then. Any type other
                // than DeviceLink takes the password path.
                window.Close();
                (content.SelectedType == MIGRATION_SELECT_TYPE.DeviceLink ? deviceLink : password)();
            })
            .Open();
    }

    /// <summary>
    /// Creates the window first and asks for the id hash second. Nothing is visible until the
    /// callback reaches OpenConfirmation, which either opens the window or removes it.
    /// </summary>
    public static void ShowConfirmDeviceLinkTokenGenerationWindow(SceneObject parent)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationDeviceLinkTokenConfirmContent.Create(parent);
        window.AddContents<ZunaCommonWindowBase>(content.Owner);
        // The id is carried to the generation window inside the lambda. A null id becomes an empty
        // string, because the next step takes a non-null one.
        content.ExecuteGetUserIdHash((isSuccess, id) => OpenConfirmation(window, content.Owner, isSuccess,
            "migration.confirm_generate_device_link_token.window.title", parent, () => ShowDeviceLinkTokenGenerationWindow(parent, id ?? "")));
    }

    /// <summary>The confirmation before issuing an account transfer password; it opens once the account's id has arrived.</summary>
    public static void ShowConfirmMigrationGenerationWindow(SceneObject parent)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationPasswordConfirmContent.Create(window.baseSprite.Owner);
        window.AddContents<ZunaCommonWindowBase>(content.Owner);
        // Same path as the device link confirmation, but OK leads to the account transfer
        // password.
        content.ExecuteGetUserIdHash((isSuccess, id) => OpenConfirmation(window, content.Owner, isSuccess,
            "migration.generate_password_confirm.window.title", parent, () => ShowMigrationPasswordGenerationWindow(parent, id ?? "")));
    }

    /// <summary>
    /// The id shown in the window and the one put into AccountMigrationInfo are the same argument;
    /// only the password comes from the player, through the lambda.
    /// </summary>
    public static void ShowMigrationPasswordGenerationWindow(SceneObject parent, string id) => OpenPasswordGeneration(parent, id,
        "migration.generate_password.window.message1", false, "migration.generate_password.window.title",
        password => ShowMigrationPasswordGenerationResultWindow(parent, new AccountMigrationInfo(id, password)));

    /// <summary>
    /// Passing true tells the shared content that it is for a device link. The result is a
    /// DeviceLinkInfo instead of an AccountMigrationInfo, which selects the other operation in the
    /// next window.
    /// </summary>
    public static void ShowDeviceLinkTokenGenerationWindow(SceneObject parent, string id) => OpenPasswordGeneration(parent, id,
        "migration.generate_device_link_token.window.message1", true, "migration.generate_device_link_token.window.title",
        password => ShowDeviceLinkTokenGenerationResultWindow(parent, new DeviceLinkInfo(id, password)));

    /// <summary>
    /// The password is registered here, not in the window where it was chosen: the operation starts
    /// at once, and its callback opens the window or drops it.
    /// </summary>
    public static void ShowMigrationPasswordGenerationResultWindow(SceneObject parent, IAccountMigrationInfo info)
    {
        var window = CreateCommonWindow(parent);
        // Must be set before the window opens. Without the close button, the player leaves through
        // the single OK, after seeing the id and password to note down.
        window.isShowCloseButton = false;
        var content = MigrationPasswordGenerationResultContent.Create(window.baseSprite.Owner);
        // No next step is given, so OK just closes the window and the issuing flow ends here.
        content.ExecuteGenerateMigrationToken(info, isSuccess =>
            OpenResult(window, content, isSuccess, "migration.generate_password.complete_window.title"));
    }

    public static void ShowDeviceLinkTokenGenerationResultWindow(SceneObject parent, IDeviceLinkInfo info)
    {
        var window = CreateCommonWindow(parent);
        // As in the account transfer result, the close button is left out so that the noted values
        // are not dismissed by it.
        window.isShowCloseButton = false;
        var content = MigrationDeviceLinkTokenGenerationResultContent.Create(window.baseSprite.Owner);
        content.ExecuteGenerateDeviceLinkTokenToken(info, isSuccess =>
            OpenResult(window, content, isSuccess, "migration.generate_device_link_token.complete_window.title"));
    }

    /// <summary>The OK button that the password windows switch on and off, in the place of a standard one.</summary>
    public static ZunaWindowButton _CreateDoubleOKControllableButton(ZunaCommonWindowBase window, string label, Action onClick)
    {
        // Returns the button itself so that the caller can switch its collider and alpha later. It
        // is not yet part of the window: the caller must also pass it to AddButton. DOUBLE_RIGHT
        // puts it beside the DOUBLE_CANCEL button.
        var button = ZunaWindowButton.CreateWindowButton(window.baseSprite.Owner);
        button.SetButtonColor(ZunaWindowButton.ButtonColor.ORANGE);
        button.Setup(window.baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, label, onClick);
        button.playSEType = ZunaButtonBase.ButtonSEType.OK;
        return button;
    }

    // Entering a password, on the new device.

    public static void ShowPasswordInputSelecter(SceneObject parent, Action? onSceneChangeHandler) => OpenSelecter(parent,
        MigrationPasswordSelectContent.ContentType.INPUT, "migration.password_input_select.window.title", 780,
        () => ShowDeviceLinkTokenInputWindow(parent, onSceneChangeHandler),
        () => ShowMigrationPasswordInputWindow(parent, onSceneChangeHandler));

    /// <summary>
    /// The key stem is completed in OpenNotice, so texts must exist for the stem with .title,
    /// .message1 and .message2.
    /// </summary>
    public static void ShowBeforeMigrationWindow(SceneObject parent, Action? onSceneChangeHandler) => OpenNotice(parent,
        "migration.before_migration.window", () => ShowMigrationPasswordInputWindow(parent, onSceneChangeHandler));

    /// <summary>
    /// Only the password has to be filled in here; an id that is null goes on as an empty string.
    /// The check on the password is what justifies the null-forgiving mark on PasswordInputVal.
    /// </summary>
    public static void ShowMigrationPasswordInputWindow(SceneObject parent, Action? onSceneChangeHandler) => OpenPasswordInput(parent,
        "migration.password_input.window", content => !string.IsNullOrEmpty(content.PasswordInputVal),
        ("migration.password_input.fail_window.title", "migration.password_input.fail_window.message"),
        content => ShowMigrationPasswordInputResultWindow(
            new AccountMigrationInfo(content.UserIdInputVal ?? "", content.PasswordInputVal!), parent, onSceneChangeHandler));

    /// <summary>
    /// Starts the transfer at once and shows the result only if it succeeded. OK then goes on to
    /// linking this device, so the scene change handler is passed along and not run yet.
    /// </summary>
    public static void ShowMigrationPasswordInputResultWindow(IAccountMigrationInfo info, SceneObject parent, Action? onSceneChangeHandler)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationPasswordInputResultContent.Create(window.baseSprite.Owner);
        content.ExecuteMigration(info, isSuccess => OpenResult(window, content, isSuccess, "migration.password_input.result_window.title",
            WindowSize.SIZE_S, () => ShowConfirmDeviceLinkForMigration(parent, onSceneChangeHandler)));
    }

    /// <summary>Links this device to the account that it now holds, and shows how that went.</summary>
    public static void ShowConfirmDeviceLinkForMigration(SceneObject parent, Action? onSceneChangeHandler) =>
        MigrationConfirmDeviceLinkExecutor.Create(parent).ExecuteConfirmDeviceLink(status =>
        {
            // Each status opens one window. The handler goes to all four result methods, but what
            // OK does with it is decided there.
            switch (status)
            {
                case CheckAndDeviceLinkConnection.Status.SUCCESS_ALL:
                    ShowConfirmDeviceLinkForMigrationSuccessAllResult(parent, onSceneChangeHandler);
                    break;
                // Having no device link to make counts as a good end, so it starts the game over
                // just like SUCCESS_ALL.
                case CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK:
                    ShowConfirmDeviceLinkForMigrationNoDeviceResult(parent, onSceneChangeHandler);
                    break;
                case CheckAndDeviceLinkConnection.Status.FAILURE_CHECK_MIGRATION_KEY:
                    ShowConfirmDeviceLinkForMigrationFailureCheckMigrationResult(parent, onSceneChangeHandler);
                    break;
                case CheckAndDeviceLinkConnection.Status.FAILURE_CREATE_MIGRATION_KEY:
                    ShowConfirmDeviceLinkForMigrationFailureCreateMigrationResult(parent, onSceneChangeHandler);
                    break;
                // Catches any status not listed above, including one added later. It offers the
                // way back to the title instead of a result window, and does not use the handler.
                default:
                    ZunaErrorUtility.CreateBackTitleWindowWithContactButton(
                        Localize.Get("migration.confirm_device_link.unknown_error_result_window.title"),
                        Localize.Get("migration.confirm_device_link.unknown_error_result_window.message"));
                    break;
            }
        });

    // The account has moved before any of these opens, so the two that end well start the game over.

    public static void ShowConfirmDeviceLinkForMigrationSuccessAllResult(SceneObject parent, Action? onSceneChangeHandler) => OpenLinkResult(parent,
        MigrationConfirmDeviceLinkSuccessAllResultContent.Create, "migration.confirm_device_link.success_all_result_window.title", WindowSize.SIZE_S,
        onSceneChangeHandler);

    public static void ShowConfirmDeviceLinkForMigrationNoDeviceResult(SceneObject parent, Action? onSceneChangeHandler) => OpenLinkResult(parent,
        MigrationConfirmDeviceLinkNoDeviceResultContent.Create, "migration.confirm_device_link.no_device_result_window.title", WindowSize.SIZE_S,
        onSceneChangeHandler);

    /// <summary>
    /// Passes null as the handler, so OK closes the window without starting the game over. The same
    /// holds for the other size M results below.
    /// </summary>
    public static void ShowConfirmDeviceLinkForMigrationFailureCheckMigrationResult(SceneObject parent, Action? onSceneChangeHandler) => OpenLinkResult(
        parent, MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent.Create,
        "migration.confirm_device_link.failure_check_migration_result_window.title", WindowSize.SIZE_M, null);

    public static void ShowConfirmDeviceLinkForMigrationFailureCreateMigrationResult(SceneObject parent, Action? onSceneChangeHandler) => OpenLinkResult(
        parent, MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent.Create,
        "migration.confirm_device_link.failure_create_migration_result_window.title", WindowSize.SIZE_M, null);

    public static void ShowConfirmDeviceLinkForMigrationErrorResult(SceneObject parent, Action? onSceneChangeHandler) => OpenLinkResult(parent,
        MigrationConfirmDeviceLinkErrorResultContent.Create, "migration.confirm_device_link.error_result_window.title", WindowSize.SIZE_M, null);

    /// <summary>
    /// Both the id and the password are required here, unlike in the account transfer input, so
    /// both null-forgiving marks rest on this check.
    /// </summary>
    public static void ShowDeviceLinkTokenInputWindow(SceneObject parent, Action? onSceneChangeHandler) => OpenPasswordInput(parent,
        "migration.device_link_token_input.window",
        content => !string.IsNullOrEmpty(content.UserIdInputVal) && !string.IsNullOrEmpty(content.PasswordInputVal),
        ("migration.device_link_token_input.error_window.title", "migration.device_link_token_input.error_window.not_input.message"),
        content => ShowDeviceLinkTokenInputResultWindow(
            new DeviceLinkInfo(content.UserIdInputVal!, content.PasswordInputVal!), parent, onSceneChangeHandler));

    /// <summary>
    /// Runs the link and, on success, closes this window before the handler starts the game over.
    /// There is no separate linking step afterwards, as there is after a transfer.
    /// </summary>
    public static void ShowDeviceLinkTokenInputResultWindow(IDeviceLinkInfo info, SceneObject parent, Action? onSceneChangeHandler)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationDeviceLinkTokenInputResultContent.Create(window.baseSprite.Owner);
        content.ExecuteDeviceLink(info, isSuccess => OpenResult(window, content, isSuccess, "migration.device_link_token_input.result_window.title",
            WindowSize.SIZE_S, onSceneChangeHandler, closeFirst: true));
    }

    // Restoring through a linked account.

    public static void ShowBeforeAccountRestoreWindow(SceneObject parent, Action? onSceneChangeHandler) => OpenNotice(parent,
        "migration.before_account_restore.window", onSceneChangeHandler, BEFORE_ACCOUNT_RESTORE_WINDOW_DEPTH);

    /// <summary>Forgets this device's own device link key; once that is done, says that the account was restored and links the device.</summary>
    public static void ShowAccountRestoreResultWindow(SceneObject parent, Action? onSceneChangeHandler) =>
        MigrationRemoveSelfExecutor.Create(parent).ExecuteRemoveSelf(isSuccess =>
        {
            // No window has been created at this point, so a failure leaves nothing to clean up.
            if (!isSuccess)
                return;
            var window = CreateCommonWindow(parent);
            var content = MigrationAccountRestoreResultContent.Create(window.baseSprite.Owner);
            // The removal has already succeeded, so true is passed and the window is sure to open.
            // Its OK runs the same linking step as a finished transfer.
            OpenResult(window, content, true, "migration.account_restore.result_window.title", WindowSize.SIZE_S,
                () => ShowConfirmDeviceLinkForMigration(parent, onSceneChangeHandler));
        });

    /// <summary>
    /// The arguments change places: AccountRestoreWindow.Create takes isAppReview first and the
    /// handler second.
    /// </summary>
    public static void ShowMigrationRestoreWindow(Action? onSceneChangeHandler, bool isAppReview) =>
        AccountRestoreWindow.Create(isAppReview, onSceneChangeHandler);

    public static void ShowMigrationAccountSyncWindow(Action? onSceneChangeHandler) => AccountSyncWindow.Create(onSceneChangeHandler);

    /// <summary>Forgets the progress that belonged to the account that has left this device.</summary>
    public static void ClearLocalData()
    {
        // The save has to follow the assignment, or the new value would not be in what is written.
        // The battle resume data is cleared by a call of its own and does not depend on that save.
        ZunaDataManager.GetLocalSetting().tutorialProgress = "";
        ZunaDataManager.SaveLocalSetting();
        ZunaDataManager.ClearBattleResumeData();
        // An account brought back to a device whose record of it was lost is the answer to the title's notice of that loss.
        Rook.Bridge.PC.Preferences.ForgetLoss();
    }

    // The shapes that several windows share.

    /// <summary>A confirmation filled in and opened once the id has arrived; Cancel leads back to the choice of kind.</summary>
    static void OpenConfirmation(ZunaCommonWindowBase window, SceneObject content, bool isSuccess, string titleKey, SceneObject parent, Action next)
    {
        // The window and its content exist before the id is asked for, so a failure has to remove
        // both by hand, though neither was ever opened.
        if (!isSuccess)
        {
            Life.Destroy(content);
            window.Close();
            return;
        }
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, WINDOW_M_MIN_HEIGHT)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, () =>
            {
                // Goes back by building a new choice window under the same parent, so an earlier
                // selection is not carried over.
                window.Close();
                ShowDeviceLinkTokenSelecter(parent);
            })
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                // This window closes before the next one is created, so the two are not open
                // together.
                window.Close();
                next();
            })
            .Open();
    }

    /// <summary>The choice of a new password: OK stays off until the two fields make a valid one.</summary>
    static void OpenPasswordGeneration(SceneObject parent, string id, string messageKey, bool isDeviceLink, string titleKey, Action<string> next)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationPasswordGenerationContent.Create(window.baseSprite.Owner, id);
        content.SetMessage(Localize.Get(messageKey), isDeviceLink);
        // Made separately because a standard button added by type gives no reference to switch
        // later. It calls next before Close, so the password is read and the result window created
        // while this one still exists.
        var ok = _CreateDoubleOKControllableButton(window, Localize.Get("ui.popup.ok"), () =>
        {
            next(content.passwordInputValue);
            window.Close();
        });
        // Enable(true) gives a tappable button at alpha 1.0, and Enable(false) one that ignores
        // taps at 0.3. It is also the listener of CheckOK, so the content decides when the button
        // changes.
        void Enable(bool enable)
        {
            ok.SetActiveCollider(enable);
            ok.widget!.Alpha = enable ? OK_BUTTON_ACTIVE_ALPHA : OK_BUTTON_INACTIVE_ALPHA;
        }
        // The content reports through this event whether the fields make a valid password; this
        // window does no checking of its own. The button must exist before the listener is
        // attached.
        content.CheckOK += Enable;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, WINDOW_M_MIN_HEIGHT)
            .AddContents<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ok)
            .Open();
        // Comes last, after Open, so that the button starts off whatever the earlier steps did to
        // it. The fields are empty at first, and CheckOK turns it on later.
        Enable(false);
    }

    /// <summary>A result that opens only when its operation succeeded; its one OK closes it and may lead on.</summary>
    static void OpenResult(ZunaCommonWindowBase window, Component content, bool isSuccess, string titleKey, WindowSize size = WindowSize.SIZE_M,
        Action? next = null, bool closeFirst = false)
    {
        // The callers create the window and content before their operation runs. On failure both
        // are removed and next is not called, so the flow stops at this point.
        if (!isSuccess)
        {
            Life.Destroy(content.Owner);
            window.Close();
            return;
        }
        // Expects content to have been created under window.baseSprite.Owner, as the callers here
        // do; it is then positioned with SetContentsAnchor instead of being added through
        // AddContents.
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetWindowSize<ZunaCommonWindowBase>(size)
            .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () =>
            {
                // With closeFirst the window is gone before next runs, as suits a handler that
                // starts the game over. Without it, next runs first and its window or operation
                // begins while this one is still open.
                if (closeFirst)
                {
                    window.Close();
                    next.InvokeSafe();
                    return;
                }
                next.InvokeSafe();
                window.Close();
            })
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .Open();
    }

    /// <summary>The id and a password typed in: OK passes them on when <paramref name="filled"/> holds, else a small window asks for them.</summary>
    static void OpenPasswordInput(SceneObject parent, string keyStem, Func<MigrationPasswordInputContent, bool> filled,
        (string Title, string Message) missing, Action<MigrationPasswordInputContent> next)
    {
        var window = CreateCommonWindow(parent);
        var content = MigrationPasswordInputContent.Create(window.baseSprite.Owner);
        // The stem yields three keys: "migration.password_input.window" gives that name followed
        // by .message1, .message2 and .title. Renaming a stem means renaming all three texts.
        content.SetMessage1(Localize.Get(keyStem + ".message1"));
        content.SetMessage2(Localize.Get(keyStem + ".message2"));
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(keyStem + ".title"))
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M, 820)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                // The check runs on each tap of OK. When it fails, a separate notice opens and the
                // return skips next and Close, so the input window stays and the player can
                // complete the fields.
                if (!filled(content))
                {
                    var notice = CreateCommonWindow(parent);
                    notice.SetTitle<ZunaCommonWindowBase>(Localize.Get(missing.Title))
                        .SetMessage<ZunaCommonWindowBase>(Localize.Get(missing.Message))
                        .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
                        .Open();
                    return;
                }
                // Runs before Close because next reads the typed id and password from the content.
                next(content);
                window.Close();
            })
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .Open();
    }

    /// <summary>A notice of two lines before a transfer or a restore: OK goes on and closes it.</summary>
    static void OpenNotice(SceneObject parent, string keyStem, Action? onConfirm, int? depth = null)
    {
        var window = CreateCommonWindow(parent);
        // Depth is optional: without one, SetPanelDepth is not called at all. When given, it is
        // set before the content is created and the window opened.
        if (depth is { } given)
            window.SetPanelDepth(given);
        var content = MigrationBeforeMigrationOrAccountRestoreContent.Create(window.baseSprite.Owner,
            Localize.Get(keyStem + ".message1"), Localize.Get(keyStem + ".message2"));
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(keyStem + ".title"))
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                // The confirm action runs before the notice closes, so a window that it opens is
                // created while the notice is still there.
                onConfirm.InvokeSafe();
                window.Close();
            })
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .Open();
    }

    /// <summary>A result of the device link: its OK closes it, then runs the handler when one is given.</summary>
    static void OpenLinkResult(SceneObject parent, Func<SceneObject, Component> create, string titleKey, WindowSize size, Action? handler)
    {
        // Takes the Create method itself as an argument. Func allows a method that returns a more
        // specific type than Component, so the different contents can share this path.
        var window = CreateCommonWindow(parent);
        var content = create(window.baseSprite.Owner);
        // Linking is over by now, so success is passed as true even for the failure messages: here
        // it only means that the window should open. Closing first lets the window go before the
        // handler starts the game over.
        OpenResult(window, content, true, titleKey, size, handler, closeFirst: true);
    }
}
