using Halden;
using Rook.DTO;

namespace Network;

/// <summary>
/// One call of the platform SDK as a connection of the game's transport: it waits its turn in the one queue, shows the error window with
/// retry, and can be yielded. A subclass makes the call and, as the last act of its constructor, calls <see cref="Execute"/>.
/// </summary>
public abstract class PlatformConnection : AbstractZunaNetworkConnectionBase
{
    protected bool _isConnecting;
    protected Error? _Error;
    protected Action<bool>? _Onfinished;
    protected NextStepOnErrorHandler? _NextStepOnErrorHandler;

    protected PlatformConnection()
    {
    }

    protected PlatformConnection(Action<bool>? onfinished) => _Onfinished = onfinished;

    /// <summary>Turns an SDK error into a further step that decides the connection's outcome, or answers null for the usual window.</summary>
    public delegate ConnectionInterruptHanlder? NextStepOnErrorHandler(Error error);

    /// <summary>The SDK's error of the last attempt, if it failed.</summary>
    public Error? LastError => _Error;

    /// <summary>A check that never objects: it hands an SDK error to the error rule and keeps the step that it returns.</summary>
    protected ConnectionIntercepter _PlatformIntercepter => () =>
    {
        if (_Error != null && _NextStepOnErrorHandler?.Invoke(_Error) is { } step)
            _InterruptSteps += step;
        return null;
    };

    /// <summary>Queues the call; <paramref name="enableCache"/> has no effect.</summary>
    public void Execute(bool enableCache, bool interrupt)
    {
        Intercepter += _PlatformIntercepter;
        ZunaConnectionManager.Instance.Execute(this, interrupt);
    }

    /// <summary>Makes the one SDK call and ends it in exactly one of the two callbacks.</summary>
    protected abstract void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError);

    protected override IEnumerator _Execute(Component executer)
    {
        yield return executer.StartRoutine(base._Execute(executer));
        _Onfinished?.Invoke(IsSuccess);
    }

    protected override void _Connect()
    {
        _isConnecting = true;
        _ExecutePlatformConnect(() => _isConnecting = false, error =>
        {
            LoggerManager.logger.Log(LogType.Error, $"failed platform connection:{error.code} {error.domain} {error.message}");
            _Error = error;
            _isConnecting = false;
        });
    }

    protected override IEnumerator _WaitForConnection(Component executer) => WaitUnderOverlay(() => _isConnecting);

    protected override void _Retry()
    {
        _Error = null;
        _Connect();
    }

    protected override ZunaConnectionError? _GetZunaConnectionError() => new(_Error);

    /// <summary>
    /// Whether the SDK's error says that the device had no room to keep what the call makes, as the store says of a purchase or of its
    /// finish on a full disk: its message begins as the file layer's does.
    /// </summary>
    protected bool IsDiskFullError => TellsFullDisk(_Error);

    /// <inheritdoc cref="IsDiskFullError"/>
    protected static bool TellsFullDisk(Error? error) => error?.message.StartsWith(SafeFile.DiskFull, StringComparison.Ordinal) == true;

    /// <summary>
    /// "Storage Full" with this message and "Try again", which sends the call again, as every write that meets a full disk tells it; it
    /// stands until there is room and the call has gone through.
    /// </summary>
    protected void CreateStorageFullWindow(string messageKey)
    {
        CreateRetryWindow(Localize.Get("error_storage_full.title"), Localize.Get(messageKey));
        ZunaInitializer.TellResentWrite(ConnectionWindow.Latest);
    }

    /// <summary>Writes the error line of a failed SDK call, in the log's green.</summary>
    protected static void LogFailure(string label, Error error) =>
        LoggerManager.logger.Log(LogType.Error, TextUtility.GetEngineColorString(
            "00ff00", $"{label} fail. domain:{error.domain}, code:{error.code}, message:{error.message}"));
}
