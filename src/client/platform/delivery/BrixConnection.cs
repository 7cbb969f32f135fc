using Brix;

namespace Network;

/// <summary>One operation of the delivery client as a connection of the game's transport: queued, waited on, retried from its window.</summary>
public abstract class BrixConnection : AbstractZunaNetworkConnectionBase
{
    static readonly HashSet<string> RetriedCodes =
    [
        DownloadErrorCode.Communication, DownloadErrorCode.Timeout, DownloadErrorCode.Unreachable, DownloadErrorCode.Md5Checksum,
        DownloadErrorCode.ServiceUnavailable, DownloadErrorCode.ServerError, DownloadErrorCode.UnknownReason,
    ];

    static readonly ZunaConnectionError.ErrorResultHandler ResultHandler = code =>
        RetriedCodes.Contains(code) ? ConnectionResult.Retry : ConnectionResult.Title;

    static readonly ZunaConnectionError.ErrorTitleHandler TitleHandler = code =>
        code == DownloadErrorCode.StorageFull ? Localize.Get("error_storage_full.title") : null;

    static readonly ZunaConnectionError.ErrorMessageHandler MessageHandler = code =>
        code == DownloadErrorCode.StorageFull ? Localize.Get("error_storage_full.message") : null;

    protected bool _isConnecting;
    protected DownloadError? _error;
    protected Action<bool>? _onfinished;

    protected BrixConnection(Action<bool>? onfinished) => _onfinished = onfinished;

    /// <summary>Queues the connection in the one connection queue.</summary>
    public void Execute(bool interrupt) => ZunaConnectionManager.Instance.Execute(this, interrupt);

    /// <summary>Starts the operation; it ends by calling back once, with its error or none.</summary>
    protected abstract void _ExecuteBrixConnect(Action<DownloadError?> onComplete);

    /// <summary>Whether the code counts as a failure of the line, which the player may retry.</summary>
    internal static ConnectionResult ResultOf(string code) => ResultHandler(code);

    internal static string? TitleOf(string code) => TitleHandler(code);

    internal static string? MessageOf(string code) => MessageHandler(code);

    protected override IEnumerator _Execute(Component executer)
    {
        yield return executer.StartRoutine(base._Execute(executer));
        _onfinished?.Invoke(IsSuccess);
    }

    /// <summary>An unknown name counts as success.</summary>
    protected override void _Connect()
    {
        _isConnecting = true;
        _ExecuteBrixConnect(error =>
        {
            if (error != null && error.Code != DatabaseErrorCode.DatabaseNameNotFound)
                _error = error;
            _isConnecting = false;
        });
    }

    protected override IEnumerator _WaitForConnection(Component executer) => WaitUnderOverlay(() => _isConnecting);

    protected override void _Retry()
    {
        _error = null;
        _Connect();
    }

    protected override ZunaConnectionError? _GetZunaConnectionError() => _error == null ? null : new ZunaConnectionError(_error);

    protected override ZunaConnectionError.ErrorResultHandler GetErrorResultHandler() => ResultHandler;

    protected override ZunaConnectionError.ErrorTitleHandler GetErrorTitleHandler() => TitleHandler;

    protected override ZunaConnectionError.ErrorMessageHandler GetErrorMessageHandler() => MessageHandler;
}

/// <summary>
/// Brings the delivery catalogue up to date. With a catalogue in hand it is judged one frame after the update starts, which goes on
/// behind; without one (revision 0) it waits for the answer, so that a failure is shown and nothing goes on without a catalogue.
/// </summary>
public sealed class DbUpdateConnection : BrixConnection
{
    readonly bool _reset;
    bool waitsForAnswer;

    public DbUpdateConnection(Action<bool>? onfinished, bool reset) : base(onfinished)
    {
        _reset = reset;
        Execute(false);
    }

    protected override void _ExecuteBrixConnect(Action<DownloadError?> onComplete)
    {
        waitsForAnswer = BrixManager.DbRevision == 0;
        BrixManager.StartDbUpdate(error => onComplete(error?.Code is DownloadErrorCode.Permission or DownloadErrorCode.StorageFull
            or DownloadErrorCode.IOUnknownReason ? null : error), _reset);
    }

    protected override IEnumerator _WaitForConnection(Component executer)
    {
        if (waitsForAnswer)
        {
            yield return base._WaitForConnection(executer);
            yield break;
        }
        yield return null;
    }
}
