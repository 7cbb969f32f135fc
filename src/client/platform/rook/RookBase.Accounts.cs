/*
 * Forwards account, device link, migration and local notification requests to the bridge and
 * brings the answers back to the caller. Most requests wrap the caller's callbacks with Done, or
 * with CreateCallbackAction where a step must come in between. The wrapper converts the answer's
 * text on the thread that delivers it and queues the rest in CallbackPool. When CallAll runs the
 * entry, the step is logged first, if it has a record, and then either the success or the error
 * callback is invoked. The migration methods differ mainly in the converter, which picks the value
 * handed to the caller, and in the MigrationType written to the log.
 */
using Rook.DTO;
using MigrationType = Rook.DTO.Log.MigrationType;

namespace Rook;

public static partial class RookBase
{
    /// <summary>Registers the device; one that has an id already succeeds at once, inside the call.</summary>
    public static void RegisterDevice(Action? callback, Action<Error>? errorCallback)
    {
        // Both conditions must hold: an id without a finished registration still goes to the
        // bridge.
        if (!string.IsNullOrEmpty(bridge.DeviceId) && bridge.IsDeviceRegistered)
        {
            // This path bypasses CallbackPool and writes no step record. The callback runs on the
            // caller's thread before RegisterDevice returns, so anything it relies on must be set
            // up before the call.
            callback?.Invoke();
            return;
        }
        // The record function receives the error, or null on success, so one function logs both
        // outcomes.
        bridge.RegisterDevice(Done(DTO.Log.RegisterDevice, callback, errorCallback));
    }

    /// <summary>
    /// A null frmId is sent as an empty string. The callback receives user.token from the answer,
    /// which is null if the answer is empty or lacks it, even when there is no error.
    /// </summary>
    public static void CreateUserToken(string? frmId, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.CreateUserToken(frmId ?? "", CreateUserTokenCallbackAction((token, error) =>
        {
            Log(DTO.Log.CreateUserToken(error));
            // The device is updated only after a success, and before the caller's callback. If
            // that callback throws, CallAll logs the exception and the update has already been
            // requested.
            if (error == null)
                bridge.UpdateDevice(null);
            CallbackResult(callback, token, errorCallback, error);
        }));

    /// <summary>
    /// The answer's text is passed through unparsed and then ignored; only the presence of an error
    /// decides which callback runs.
    /// </summary>
    public static void CheckUserToken(Action? callback, Action<Error>? errorCallback) =>
        bridge.CheckUserToken(CreateCallbackAction<string>((_, error) =>
        {
            Log(DTO.Log.CheckUserToken(error));
            if (error == null)
                bridge.UpdateDevice(null);
            CallbackResult(callback, errorCallback, error);
        }, text => text));

    /// <summary>
    /// Logs twice: the start at once on the caller's thread, the end when the queued completion
    /// runs. A start without an end therefore means that no completion has run yet.
    /// </summary>
    public static void ResetUserToken(Action<string?>? callback, Action<Error>? errorCallback)
    {
        Log(DTO.Log.RefreshUserTokenStart());
        bridge.ResetUserToken(CreateUserTokenCallbackAction((token, error) =>
        {
            Log(DTO.Log.RefreshUserTokenEnd(error));
            if (error == null)
                bridge.UpdateDevice(null);
            CallbackResult(callback, token, errorCallback, error);
        }));
    }

    /// <summary>
    /// Takes no callbacks, so the caller learns nothing of the outcome; the record is written
    /// before the bridge is called.
    /// </summary>
    public static void PurgeUserToken()
    {
        Log(DTO.Log.PurgeUserToken());
        bridge.PurgeUserToken();
    }

    /// <summary>
    /// The callback receives migration.token, the token to enter on the other device, and not the
    /// user token that the Apply methods answer with.
    /// </summary>
    public static void CreateUserMigration(Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.CreateUserMigration(Done(MigrationTokenOf, error => DTO.Log.CreateMigration(error, MigrationType.token), callback, errorCallback));

    /// <summary>
    /// On success the callback receives the user token from user.token in the answer. The migration
    /// token is handed to the bridge as it is, null included.
    /// </summary>
    public static void ApplyUserMigration(string? migrationToken, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ApplyUserMigration(migrationToken, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.token), callback, errorCallback));

    /// <summary>
    /// The answer is read as in CreateUserMigration, so the callback receives migration.token.
    /// </summary>
    public static void CreateFaebookMigration(string? facebook_id, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.CreateFacebookMigration(
            facebook_id, Done(MigrationTokenOf, error => DTO.Log.CreateMigration(error, MigrationType.token), callback, errorCallback));

    public static void ApplyFacebookMigration(string? facebook_id, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ApplyFacebookMigration(
            facebook_id, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.google_plus), callback, errorCallback));

    /// <summary>
    /// The null record means that this request leaves no step in the log, whether it succeeds or
    /// fails. The value comes from user.uid in the answer.
    /// </summary>
    public static void GetUserIdHash(Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.GetUserIdHash(Done(UidOf, null, callback, errorCallback));

    /// <summary>
    /// Uses the Done without a converter: success carries no value, because the caller already has
    /// the id and password that make up the transfer.
    /// </summary>
    public static void CreateAccountMigration(string? id, string? password, Action? callback, Action<Error>? errorCallback) =>
        bridge.CreateAccountMigration(id, password, Done(error => DTO.Log.CreateMigration(error, MigrationType.account), callback, errorCallback));

    /// <summary>
    /// Answers with the user token, as the other Apply methods do; a wrong shape of the answer's
    /// JSON, with no user in it, gives null and not an error.
    /// </summary>
    public static void ApplyAccountMigration(string? id, string? password, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ApplyAccountMigration(
            id, password, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.account), callback, errorCallback));

    /// <summary>
    /// Takes up the account of an id that a transfer moved to this device before its record was written; answers its new user token,
    /// or "migration.notFound" when this device does not hold that account, or holds it already.
    /// </summary>
    public static void ResumeAccountMigration(string? id, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ResumeMigration(id, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.account), callback, errorCallback));

    /// <summary>
    /// The overwrite flag is only passed on; the decision about an existing migration is not made
    /// here, and a refusal would arrive as an error through errorCallback.
    /// </summary>
    public static void CreateTesselMigration(string? encryptedAsId, bool overwrite, Action? callback, Action<Error>? errorCallback) =>
        bridge.CreateTesselMigration(
            encryptedAsId, overwrite, Done(error => DTO.Log.CreateMigration(error, MigrationType.tessel), callback, errorCallback));

    public static void ApplyTesselMigration(string? encryptedAsId, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ApplyTesselMigration(
            encryptedAsId, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.tessel), callback, errorCallback));

    public static void CreateGoogleMigration(string? encryptedGoogleId, bool overwrite, Action? callback, Action<Error>? errorCallback) =>
        bridge.CreateGoogleMigration(
            encryptedGoogleId, overwrite, Done(error => DTO.Log.CreateMigration(error, MigrationType.google_plus), callback, errorCallback));

    public static void ApplyGoogleMigration(string? encryptedGoogleId, Action<string?>? callback, Action<Error>? errorCallback) =>
        bridge.ApplyGoogleMigration(
            encryptedGoogleId, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.google_plus), callback, errorCallback));

    /// <summary>
    /// Passes no record function, so sending an action log does not itself write a step record.
    /// </summary>
    public static void AddActionLog(ActionLog dto, Action? callback, Action<Error>? errorCallback) =>
        bridge.AddActionLog(dto, Done(null, callback, errorCallback));

    /// <summary>
    /// The bridge is given the function and not an id, so the value is whatever the function
    /// returns when it is called.
    /// </summary>
    public static void SetServiceRequestsTesselIdDelegate(Func<string>? handler) => bridge.SetServiceRequestsTesselIdDelegate(handler);

    public static void SetServiceRequestsTesselmeIdDelegate(Func<string>? handler) => bridge.SetServiceRequestsTesselmeIdDelegate(handler);

    /// <summary>-1 while reminders are switched off; otherwise the bridge's answer.</summary>
    public static int RegisterLocalNotification(DateTime date, string? body, string? title, string? smallIcon) =>
        DisableLocalNotification ? -1 : bridge.RegisterLocalNotification(date, body, title, smallIcon);

    /// <summary>
    /// Turns a delay into a local date by GameTime.Clock and goes through the overload above, so
    /// the -1 for switched-off reminders applies here too. A delay of 90 at 12:00:00 gives
    /// 12:01:30.
    /// </summary>
    public static int RegisterLocalNotification(float seconds, string? body, string? title, string? smallIcon) =>
        RegisterLocalNotification(GameTime.Clock.GetLocalNow().DateTime.AddSeconds(seconds), body, title, smallIcon);

    /// <summary>
    /// Does not look at DisableLocalNotification, so reminders registered earlier can still be
    /// cancelled while new ones are switched off.
    /// </summary>
    public static void CancelAllLocalNotification(bool clearIosBadge) => bridge.CancelAllLocalNotification(clearIosBadge);

    /// <summary>
    /// Has no effect here; callers may call it without checking the platform.
    /// </summary>
    public static void ClearIosBadge()
    {
    }

    /// <summary>The device link: a second device that may take the account over.</summary>
    public static class DeviceLink
    {
        /// <summary>
        /// Read from the bridge on each access, so the value can change after RemoveSelf or another
        /// device link call.
        /// </summary>
        public static string? MigrationKey => bridge.MigrationKey;

        public static void CreateMigrationToken(string? id, string? password, Action? callback, Action<Error>? errorCallback) =>
            bridge.CreateDeviceLink(id, password, Done(error => DTO.Log.CreateMigration(error, MigrationType.device_link), callback, errorCallback));

        /// <summary>
        /// Reports through the callbacks alone: no error means the success callback, with no value
        /// to inspect.
        /// </summary>
        public static void Check(Action? callback, Action<Error>? errorCallback) =>
            bridge.CheckDeviceLink(Done(error => DTO.Log.CheckMigration(error, MigrationType.device_link), callback, errorCallback));

        /// <summary>
        /// Goes to a different bridge call than Check and has its own log record, which takes no
        /// MigrationType.
        /// </summary>
        public static void CheckMigrationKey(Action? callback, Action<Error>? errorCallback) =>
            bridge.CheckDeviceLinkKey(Done(DTO.Log.CheckMigrationKey, callback, errorCallback));

        /// <summary>
        /// The callback receives a user token, as with the account transfer, but the step is logged
        /// as device_link.
        /// </summary>
        public static void ApplyMigrationToken(string? id, string? password, Action<string?>? callback, Action<Error>? errorCallback) =>
            bridge.ApplyDeviceLink(
                id, password, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.device_link), callback, errorCallback));

        /// <summary>
        /// Takes no id or password, and answers with a user token read from the answer.
        /// </summary>
        public static void SwitchToActive(Action<string?>? callback, Action<Error>? errorCallback) =>
            bridge.SwitchDeviceLink(Done(TokenOf, DTO.Log.SwitchActive, callback, errorCallback));

        public static void AddSelf(Action? callback, Action<Error>? errorCallback) =>
            bridge.AddDeviceLink(Done(DTO.Log.AddSelfDeviceLink, callback, errorCallback));

        public static void RemoveAll(Action? callback, Action<Error>? errorCallback) =>
            bridge.RemoveDeviceLink(Done(error => DTO.Log.RemoveMigration(error, MigrationType.device_link), callback, errorCallback));

        /// <summary>
        /// Works on the bridge's migration key without callbacks, whereas RemoveAll sends a request
        /// whose result is reported. The record is written before the key is purged.
        /// </summary>
        public static void RemoveSelf()
        {
            Log(DTO.Log.RemoveSelfDeviceLink());
            bridge.PurgeMigrationKey();
        }
    }

    /// <summary>Migrations through the game-services account, answered by the bridge itself.</summary>
    public static class GooglePlay
    {
        public static void CreateMigration(string? authCode, bool overwrite, Action? callback, Action<Error>? errorCallback) =>
            bridge.CreateGooglePlayMigration(
                authCode, overwrite, Done(error => DTO.Log.CreateMigration(error, MigrationType.play_games), callback, errorCallback));

        /// <summary>
        /// Exchanges the authCode for the user token in the bridge's answer; the code itself is not
        /// checked here, null included.
        /// </summary>
        public static void ApplyMigration(string? authCode, Action<string?>? callback, Action<Error>? errorCallback) =>
            bridge.ApplyGooglePlayMigration(
                authCode, Done(TokenOf, error => DTO.Log.ApplyMigration(error, MigrationType.play_games), callback, errorCallback));

        public static void CheckMigration(string? authCode, Action? callback, Action<Error>? errorCallback) =>
            bridge.CheckGooglePlayMigration(authCode, Done(error => DTO.Log.CheckMigration(error, MigrationType.play_games), callback, errorCallback));

        /// <summary>
        /// The force flag goes to the bridge unchanged, placed before the completion although it is
        /// the last parameter here.
        /// </summary>
        public static void RemoveMigration(string? authCode, Action? callback, Action<Error>? errorCallback, bool force) =>
            bridge.RemoveGooglePlayMigration(
                authCode, force, Done(error => DTO.Log.RemoveMigration(error, MigrationType.play_games), callback, errorCallback));
    }

    /// <summary>The other phone platform's sign-in: on this one, nothing happens and nothing is reported.</summary>
    public static class GameCenter
    {
        /// <summary>
        /// The callback is not called even with false, so a caller must not wait for it before
        /// going on.
        /// </summary>
        public static void SignIn(Action<bool>? onComplete)
        {
        }

        public static void RequestUserSignature(Action<GameCenterUserSignature?>? callback, Action<Error>? errorCallback)
        {
        }

        public static void CreateMigration(bool overwrite, Action? callback, Action<Error>? errorCallback)
        {
        }

        /// <summary>
        /// Neither callback runs, so no token and no error arrive; code that shows a waiting state
        /// before this call would have to end it by itself.
        /// </summary>
        public static void ApplyMigration(Action<string?>? callback, Action<Error>? errorCallback)
        {
        }

        public static void CheckMigration(Action? callback, Action<Error>? errorCallback)
        {
        }

        public static void RemoveMigration(Action? callback, Action<Error>? errorCallback, bool force)
        {
        }
    }
}
