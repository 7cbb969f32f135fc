using Halden;
using Rook;
using Rook.DTO;

namespace Network;

/// <summary>Signing in to the game-services account and the one-time code that proves the sign-in to the platform service.</summary>
public static class RookSocialUtils
{
    public const string ERROR_CODE_MIGRATION_USER_DIFFER = ErrorCode.Migration.UserDiffer;
    public const string ERROR_CODE_MIGRATION_NOT_FOUND = ErrorCode.Migration.NotFound;
    public const string ERROR_CODE_MIGRATION_SIGNATURE_EXPIRATION = ErrorCode.Migration.VerificationFailed;

    /// <summary>What a check of the link found: this player, another player, or nobody.</summary>
    public enum CoordinationState
    {
        None = 0,
        Match = 1,
        UserDiffer = 2,
        NotFound = 3,
    }

    public static bool IsLogin => SignInService.GameServices.IsSignedIn;

    /// <summary>Sets the sign-in client up and asks its player to sign in; a refusal is "Failed to authenticate".</summary>
    public static void Authenticate(Action? callback, Action<Error>? errorCallback) =>
        SignInService.GameServices.SetUp(() => SignInService.GameServices.SignIn(signedIn =>
        {
            if (signedIn)
                callback?.Invoke();
            else
                errorCallback?.Invoke(new Error(0, Error.Domain.Localhost, "Failed to authenticate"));
        }));

    /// <summary>A fresh server code of the signed-in account; an empty one is "AuthCode is empty".</summary>
    public static void GetAuthInfo(Action<string>? callback, Action<Error>? errorCallback) =>
        SignInService.GameServices.RequestServerCode(code =>
        {
            if (!string.IsNullOrEmpty(code))
            {
                callback?.Invoke(code);
                return;
            }
            LoggerManager.logger.Log(LogType.Error, "AuthCode is empty");
            errorCallback?.Invoke(new Error(0, Error.Domain.Localhost, "AuthCode is empty"));
        });
}

/// <summary>
/// A call about the link to the game-services account. A failed proof of the sign-in is tried again with a fresh code, but only a few
/// times, so that a code that never passes leads to the title instead of holding the overlay and the queue for good; any other failure
/// leads to the title as well.
/// </summary>
public abstract class RookSocialBaseConnection : PlatformConnection
{
    const int MaxSilentRetries = 3;
    int silentRetries;

    protected RookSocialBaseConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Loading.NetworkLoadingManager.Show();
    }

    /// <summary>True once the platform refused a proof of the sign-in.</summary>
    public bool SignatureExpiration { get; private set; }

    /// <summary>Makes the call with a fresh code.</summary>
    protected abstract void Call(string authCode, Action onSuccess, Action<Error> onError);

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) =>
        RookSocialUtils.GetAuthInfo(code => Call(code, OnSuccess, OnError), OnError);

    protected override ZunaConnectionError.ErrorResultHandler? GetErrorResultHandler() => code =>
    {
        if (code != RookSocialUtils.ERROR_CODE_MIGRATION_SIGNATURE_EXPIRATION)
            return ConnectionResult.None;
        SignatureExpiration = true;
        return ConnectionResult.IgnoreError;
    };

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        var (_, title, message, result) = error.GetDisplay();
        if (result == ConnectionResult.IgnoreError && silentRetries++ < MaxSilentRetries)
        {
            state = State.RETRY;
            yield break;
        }
        Loading.NetworkLoadingManager.Hide();
        CreateBackTitleWindow(title, message);
    }
}

/// <summary>Checks whom the signed-in account is linked to; another player and nobody are answers, not failures.</summary>
public sealed class RookSocialCheckMigrationConnection : RookSocialBaseConnection
{
    public RookSocialCheckMigrationConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished, handler) =>
        Execute(false, false);

    public RookSocialUtils.CoordinationState ResultState { get; private set; } = RookSocialUtils.CoordinationState.None;

    protected override void Call(string authCode, Action onSuccess, Action<Error> onError) => RookBase.GooglePlay.CheckMigration(authCode, () =>
    {
        ResultState = RookSocialUtils.CoordinationState.Match;
        onSuccess();
    }, error =>
    {
        switch (error.message)
        {
            case RookSocialUtils.ERROR_CODE_MIGRATION_USER_DIFFER:
                ResultState = RookSocialUtils.CoordinationState.UserDiffer;
                onSuccess();
                break;
            case RookSocialUtils.ERROR_CODE_MIGRATION_NOT_FOUND:
                ResultState = RookSocialUtils.CoordinationState.NotFound;
                onSuccess();
                break;
            default:
                onError(error);
                break;
        }
    });
}

/// <summary>Links the signed-in account to this player; with overwrite it takes the link from another player.</summary>
public sealed class RookSocialCreateMigrationConnection : RookSocialBaseConnection
{
    readonly bool overwrite;

    public RookSocialCreateMigrationConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool overwrite) : base(onfinished, handler)
    {
        this.overwrite = overwrite;
        Execute(false, false);
    }

    protected override void Call(string authCode, Action onSuccess, Action<Error> onError) =>
        RookBase.GooglePlay.CreateMigration(authCode, overwrite, onSuccess, onError);
}

/// <summary>Restores the player linked to the signed-in account onto this device.</summary>
public sealed class RookSocialApplyMigrationConnection : RookSocialBaseConnection
{
    public RookSocialApplyMigrationConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished, handler) =>
        Execute(false, false);

    protected override void Call(string authCode, Action onSuccess, Action<Error> onError) =>
        RookBase.GooglePlay.ApplyMigration(authCode, _ => onSuccess(), onError);
}

/// <summary>Removes the link of the signed-in account.</summary>
public sealed class RookSocialRemoveMigrationConnection : RookSocialBaseConnection
{
    readonly bool force;

    public RookSocialRemoveMigrationConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool force) : base(onfinished, handler)
    {
        this.force = force;
        Execute(false, false);
    }

    protected override void Call(string authCode, Action onSuccess, Action<Error> onError) =>
        RookBase.GooglePlay.RemoveMigration(authCode, onSuccess, onError, force);
}

/// <summary>
/// Would fetch the signed-in player's signature. The platform offers no such call, so every run fails with a logged reason; as a retry
/// cannot help, its window leads back to the title.
/// </summary>
public sealed class RookSocialGetUserSignatureConnection : PlatformConnection
{
    public const string ERROR_MESSAGE_UNAVAILABLE = "The user signature is not available";

    public RookSocialGetUserSignatureConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        var error = new Error(0, Error.Domain.Localhost, ERROR_MESSAGE_UNAVAILABLE);
        LogFailure("RookSocialGetUserSignatureConnection", error);
        OnError(error);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        var (_, title, message, _) = error.GetDisplay();
        CreateBackTitleWindow(title, message);
        yield break;
    }
}

/// <summary>Restores the player linked to a social account's id; a refusal shows its own close-only window.</summary>
public sealed class RookApplyFacebookMigrationConnection : RookMigrationCallConnection
{
    public RookApplyFacebookMigrationConnection(string fbid, Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished, handler)
    {
        facebook_id = fbid;
        Execute(false, false);
    }

    public string facebook_id { get; }

    protected override string LogLabel => "RookBase.RookApplyFacebookMigrationConnection";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.ApplyFacebookMigration(facebook_id, _ => onSuccess(), onError);

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => PasswordInputFailWindow(error);
}

/// <summary>Links this player to a social account's id; the answer's migration token is kept in <see cref="MigrationInfo"/>.</summary>
public sealed class RookCreateFacebookMigrationConnection : RookMigrationCallConnection
{
    public RookCreateFacebookMigrationConnection(string fbid, Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished, handler)
    {
        facebook_id = fbid;
        Execute(false, false);
    }

    public string facebook_id { get; }

    public IMigrationInfo? MigrationInfo { get; private set; }

    protected override string LogLabel => "RookBase.CreateFaebookMigration";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.CreateFaebookMigration(facebook_id, token =>
    {
        MigrationInfo = new MigrationInfo(token ?? "");
        onSuccess();
    }, onError);
}

/// <summary>Removes the link with the PC application platform. That platform is not reached from here: it succeeds at once.</summary>
public sealed class RookRemoveJoynestMigrationConnection : RookMigrationCallConnection
{
    public RookRemoveJoynestMigrationConnection(string idToken, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        this.idToken = idToken;
        Execute(false, interrupt);
    }

    public string idToken { get; }

    protected override void Call(Action onSuccess, Action<Error> onError) => onSuccess();
}
