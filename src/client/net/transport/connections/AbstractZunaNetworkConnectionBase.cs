using System.Diagnostics.CodeAnalysis;
using Halden;

namespace Network;

/// <summary>
/// One operation on a server, whatever carries it: the send, the checks, the error windows and their retries.
/// A routine yields the connection and then reads <see cref="IsSuccess"/>.
/// </summary>
public abstract partial class AbstractZunaNetworkConnectionBase : IZunaNetworkConnection, IWaitable
{
    const float PauseBeforeError = 0.3f;

    bool _keeping = true;
    protected bool _isSuccess;
    protected ConnectionInterruptHanlder? _InterruptSteps;
    ConnectionErrorHandler? _errorHandler;

    /// <summary>The answer of the error window.</summary>
    public enum State
    {
        NONE,
        RETRY,
        CANCEL,
    }

    /// <summary>True from construction until the run has ended.</summary>
    public virtual bool keepWaiting => _keeping;

    public virtual bool IsSuccess => _isSuccess;

    public State state { get; set; }

    public virtual ConnectionIntercepter? BeforeConnectionIntercepter { get; set; }

    public virtual ConnectionIntercepter? Intercepter { get; set; }

    public virtual IEnumerator Connection(Component executer)
    {
        _keeping = true;
        try
        {
            yield return _Execute(executer);
        }
        finally
        {
            _keeping = false;
        }
    }

    public IEnumerator ErrorCoroutine(ZunaConnectionError error, Component executer)
    {
        yield return executer.StartRoutine(OnZunaCommonError(error));
        var record = error.Error;
        LoggerManager.logger.Log(LogType.Error, $"[NetworkError] code: {record.code}, message: {record.message}, detail: {record.detail}");
    }

    protected static bool IsError([NotNullWhen(true)] ZunaConnectionError? error) => error is { IsError: true };

    /// <summary>Waits while <paramref name="busy"/> holds, under the network-wait overlay unless a scene change's cover is up.</summary>
    protected static IEnumerator WaitUnderOverlay(Func<bool> busy)
    {
        ZunaNetworkManager.Instance.PreConnectionTask();
        while (busy())
            yield return null;
        Loading.NetworkLoadingManager.Hide();
    }

    protected virtual IEnumerator _Execute(Component executer)
    {
        yield return _ExecuteConnection(executer);
        yield return _InvokeInterruptSteps();
    }

    protected virtual IEnumerator _ExecuteConnection(Component executer)
    {
        var error = GetBeforeConnectionIntercepterError();
        if (!IsError(error))
            _Connect();
        while (true)
        {
            state = State.NONE;
            if (!IsError(error))
            {
                yield return _WaitForConnection(executer);
                error = GetIntercepterError();
                if (!IsError(error) && _InterruptSteps == null)
                    error = _GetZunaConnectionError();
            }
            if (!IsError(error))
                break;

            // The reply's end took the wait overlay down, but the call is not over: the overlay stays until its window comes, so that
            // no press reaches the screen under it meanwhile, such as a second trade whose counts this call was to refresh.
            ZunaNetworkManager.Instance.PreConnectionTask();
            yield return Wait.Seconds(PauseBeforeError);
            Loading.NetworkLoadingManager.Hide();
            yield return ErrorHandler(error, executer);
            yield return Wait.While(() => state == State.NONE);
            if (state == State.CANCEL)
                yield break;
            error = null;
            _Retry();
        }

        if (AcceptReply(executer))
            _isSuccess = true;
        else
            yield return ErrorHandler(new ZunaConnectionError(ClientErrorCode.Validation), executer);
    }

    protected virtual IEnumerator _InvokeInterruptSteps()
    {
        foreach (var step in Delegate.EnumerateInvocationList(_isSuccess ? _InterruptSteps : null))
        {
            var success = false;
            yield return step(value => success = value, true);
            if (!success)
            {
                _isSuccess = false;
                yield break;
            }
        }
    }

    /// <summary>The outcome of the last send; no error when it succeeded.</summary>
    protected abstract ZunaConnectionError? _GetZunaConnectionError();

    /// <summary>Starts the send and returns at once.</summary>
    protected abstract void _Connect();

    protected abstract IEnumerator _WaitForConnection(Component executer);

    /// <summary>Sends the same request again and returns at once.</summary>
    protected abstract void _Retry();

    /// <summary>The first objection of the checks, in their order.</summary>
    protected virtual ZunaConnectionError? ExecuteIntercepter(ConnectionIntercepter? intercepter)
    {
        foreach (var check in Delegate.EnumerateInvocationList(intercepter))
        {
            if (check() is { IsError: true } error)
                return error;
        }
        return null;
    }

    protected virtual ZunaConnectionError? GetBeforeConnectionIntercepterError() => ExecuteIntercepter(BeforeConnectionIntercepter);

    protected virtual ZunaConnectionError? GetIntercepterError() => ExecuteIntercepter(Intercepter);

    /// <summary>Opens the error windows, unless a caller who wants none replaces it.</summary>
    public virtual ConnectionErrorHandler ErrorHandler
    {
        get => _errorHandler ??= ErrorCoroutine;
        set => _errorHandler = value;
    }

    /// <summary>Opens the window for an error that is not maintenance, a forced update, a ban or ignored.</summary>
    protected virtual IEnumerator OnZunaError(ZunaConnectionError error)
    {
        var (_, title, message, result) = error.GetDisplay();
        switch (result)
        {
            case ConnectionResult.RetryOrCancel:
                CreateRetryOrCancelWindow(title, message);
                break;
            case ConnectionResult.Title when error.IsErrorCodeHashed:
                CreateBackTitleWindowWithContactButton(title, message);
                break;
            case ConnectionResult.Title:
                CreateBackTitleWindow(title, message);
                break;
            case ConnectionResult.Cancel:
                CreateCancelWindow(title, message);
                break;
            default:
                CreateRetryWindow(title, message);
                break;
        }
        yield break;
    }

    protected virtual ZunaConnectionError.ErrorTitleHandler? GetErrorTitleHandler() => null;

    protected virtual ZunaConnectionError.ErrorMessageHandler? GetErrorMessageHandler() => null;

    protected virtual ZunaConnectionError.ErrorResultHandler? GetErrorResultHandler() => null;

    /// <summary>Takes in a good reply; false fails the call as a validation error.</summary>
    protected virtual bool OnConnectionSuccess(Component executer) => true;

    bool AcceptReply(Component executer)
    {
        try
        {
            return OnConnectionSuccess(executer);
        }
        catch (Exception exception)
        {
            // The player state may be half refreshed, and the way back through the title reads all of it again.
            EngineLog.Exception(exception);
            return false;
        }
    }

    IEnumerator OnZunaCommonError(ZunaConnectionError error)
    {
        switch (error.GetResult())
        {
            case ConnectionResult.Maintenance:
                CreateMaintenanceWindow(error.Maintenance);
                break;
            case ConnectionResult.ForceUpdate:
                CreateForceUpateWindow(error.GetDisplay().Title, error.GetDisplay().Message);
                break;
            case ConnectionResult.IgnoreError:
                state = State.CANCEL;
                break;
            case ConnectionResult.Ban:
                ZunaDataManager.BanFlag = true;
                BackTitle();
                break;
            default:
                error.ClearDisplay();
                error.TitleHandler += GetErrorTitleHandler();
                error.MessageHandler += GetErrorMessageHandler();
                error.ResultHandler += GetErrorResultHandler();
                yield return OnZunaError(error);
                break;
        }
    }
}
