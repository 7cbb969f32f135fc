using Rook;
using Rook.DTO;

namespace Network;

/// <summary>Initialises the SDK with the platform manager's settings, read when the call is made.</summary>
public sealed class RookInitConnection : PlatformConnection
{
    public RookInitConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, false);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        var manager = PlatformConnectionManager.Instance;
        if (manager.Settings is not { } settings)
        {
            OnError(new Error(1, Error.Domain.Localhost, "Settings is null:" + PlatformConnectionManager.SETTING_ASSET));
            return;
        }
        RookBase.Init(settings, manager.Environment, OnSuccess, error =>
        {
            OnError(error);
            LogFailure("RookBase.Init", error);
        });
    }
}

/// <summary>Creates the player's user token.</summary>
public sealed class RookCreateUserTokenConnection : PlatformConnection
{
    public RookCreateUserTokenConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) =>
        RookBase.CreateUserToken("", _ => OnSuccess(), error =>
        {
            OnError(error);
            LogFailure("RookBase.CreateUserToken", error);
        });
}

/// <summary>Asks whether the stored user token holds.</summary>
public sealed class RookCheckUserTokenConnection : PlatformConnection
{
    public RookCheckUserTokenConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, false);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) => RookBase.CheckUserToken(OnSuccess, OnError);
}

/// <summary>Exchanges the stored user token for a fresh one.</summary>
public sealed class RookResetUserTokenConnection : PlatformConnection
{
    public RookResetUserTokenConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) => RookBase.ResetUserToken(_ => OnSuccess(), OnError);
}

/// <summary>Discards the stored user token; the SDK answers nothing, so it succeeds at once.</summary>
public sealed class RookPurgeUserTokenConnection : PlatformConnection
{
    public RookPurgeUserTokenConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        RookBase.PurgeUserToken();
        OnSuccess();
    }
}

/// <summary>Makes this device the active one of its device link.</summary>
public sealed class RookSwitchToActiveConnection : PlatformConnection
{
    public RookSwitchToActiveConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt) : base(onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) =>
        RookBase.DeviceLink.SwitchToActive(_ => OnSuccess(), error =>
        {
            OnError(error);
            LogFailure("RookBase.DeviceLink.SwitchToActive", error);
        });
}

/// <summary>Hands an action log to the SDK. Unless certified, it succeeds at once and the SDK's answer is ignored.</summary>
public sealed class RookAddActionLogConnection : PlatformConnection
{
    readonly ActionLog actionLog;
    readonly bool certify;

    public RookAddActionLogConnection(Action<bool>? onfinished, ActionLog actionLog, bool certify) : base(onfinished)
    {
        (this.actionLog, this.certify) = (actionLog, certify);
        Execute(false, false);
    }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        if (certify)
        {
            RookBase.AddActionLog(actionLog, OnSuccess, OnError);
            return;
        }
        RookBase.AddActionLog(actionLog, null, null);
        OnSuccess();
    }
}

/// <summary>Restores the player from the PC application platform. That platform is not reached from here: it succeeds at once.</summary>
public sealed class RookJoynestApplyMigrationConnection : PlatformConnection
{
    public RookJoynestApplyMigrationConnection(IAuthInfo? authInfo, Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt)
        : base(onfinished)
    {
        AuthInfo = authInfo;
        _NextStepOnErrorHandler = handler;
        Execute(false, interrupt);
    }

    public IAuthInfo? AuthInfo { get; }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) => OnSuccess();
}

/// <summary>
/// Starts the SDK's server-side purchases and succeeds right after asking; each unfinished purchase that the store reports later goes to
/// the recovery handler, when there is one.
/// </summary>
public sealed class RookInitServersidePurchaseConnection : PlatformConnection
{
    readonly OnRecoveryHandler? _RecoveryHandler;

    public RookInitServersidePurchaseConnection(
        Action<bool>? Onfinished, NextStepOnErrorHandler? handler, OnRecoveryHandler? recoveryHandler, ConnectionErrorHandler? errorHandler)
        : base(Onfinished)
    {
        _NextStepOnErrorHandler = handler;
        _RecoveryHandler = recoveryHandler;
        if (errorHandler != null)
            ErrorHandler = errorHandler;
        Execute(false, false);
    }

    public delegate void OnRecoveryHandler(Purchase purchase);

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        bool answered = false;
        RookBase.InitServersidePurchase(purchase =>
        {
            if (purchase != null)
                _RecoveryHandler?.Invoke(purchase);
        }, error =>
        {
            if (!answered)
                OnError(error);
        });
        answered = true;
        OnSuccess();
    }
}

/// <summary>
/// Finishes a purchase in the store. It succeeds once the store has answered, also when the store refuses, which only sets
/// <see cref="errorMessage"/>: the game server has credited the purchase, and the store that kept it reports it again at the next set-up.
/// A store with no room to note the finish fails it, so that "Storage Full" says so and finishes it again from its "Try again": left
/// unfinished, the store would refuse to sell that product again meanwhile. Outside server-side mode the store is not asked, and it
/// succeeds at once.
/// </summary>
public sealed class RookFinishServersidePurchaseConnection : PlatformConnection
{
    readonly string? _productId;

    public RookFinishServersidePurchaseConnection(Action<bool>? Onfinished, string? productId, bool interrupt) : base(Onfinished)
    {
        _productId = productId;
        Execute(false, interrupt);
    }

    /// <summary>The SDK's message of the last failure.</summary>
    public string? errorMessage { get; private set; }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
    {
        if (!RookBase.IsServersidePurchase)
        {
            OnSuccess();
            return;
        }
        RookBase.FinishServersidePurchase(_productId, _ => OnSuccess(), error =>
        {
            errorMessage = error.message;
            if (TellsFullDisk(error))
                OnError(error);
            else
                OnSuccess();
        });
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (IsDiskFullError)
            CreateStorageFullWindow("error_storage_full.purchase_finish_message");
        else
            yield return base.OnZunaError(error);
    }
}
