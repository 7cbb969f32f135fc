using Halden;

namespace Network;

/// <summary>An operation on the game server, which reacts to maintenance and to a ban whatever it was asking for.</summary>
public abstract class AbstractZunaConnection<TReq, TRes, Dto> : AbstractZunaNetworkConnectionBase
    where TReq : RequestParameterBase<TRes, Dto>
    where TRes : ResponseParameterBase<Dto>
    where Dto : KaleoAPIDto
{
    /// <summary>The server's refusal of a banned player, whatever the call asked for.</summary>
    const string BanInvalid = "ban.invalid";

    INetworkConnection? _connection;

    protected AbstractZunaConnection() => ZunaIntercepter += GetCommonZunaConnectionIntercepter();

    /// <summary>A check on the finished send; null, or a value that is no error, means no objection.</summary>
    public delegate ZunaConnectionError? ZunaConnectionIntercepter(INetworkConnection connection);

    /// <summary>Checks that run after those of <see cref="AbstractZunaNetworkConnectionBase.Intercepter"/>.</summary>
    public ZunaConnectionIntercepter? ZunaIntercepter { get; set; }

    INetworkConnection Transport => _connection ?? throw new InvalidOperationException($"{GetType().Name} was never executed.");

    /// <summary>Builds the request and joins the queue.</summary>
    /// <param name="enableCache">Whether the request carries a cache key, so that a resend has no second effect.</param>
    /// <param name="interrupt">Whether it runs at once, as it must when another connection is waiting for it.</param>
    public virtual void Execute(bool enableCache, bool interrupt)
    {
        _connection = CreateConnection(enableCache);
        ZunaConnectionManager.Instance.Execute(this, interrupt);
    }

    protected abstract TReq CreateRequest(bool enableCache);

    protected abstract KaleoConnectionParams GetConnectionParams();

    protected override void _Connect() => NetworkManager.Instance.Connect(Transport);

    protected override void _Retry() => NetworkManager.Instance.Retry(Transport);

    protected override IEnumerator _WaitForConnection(Component executer)
    {
        yield return executer.StartRoutine(Transport.WaitForCompletion());
    }

    protected override ZunaConnectionError? _GetZunaConnectionError() => new(Transport);

    protected override ZunaConnectionError? GetIntercepterError()
    {
        var error = base.GetIntercepterError();
        foreach (var check in Delegate.EnumerateInvocationList(ZunaIntercepter))
        {
            if (IsError(error))
                break;
            error = check(Transport);
        }
        return error;
    }

    /// <summary>An error that ends the call without a window, as a success or not.</summary>
    protected ZunaConnectionError CreateIgnoreError(bool enableNextStep)
    {
        _isSuccess = enableNextStep;
        return new ZunaConnectionError(ClientErrorCode.Ignore);
    }

    KaleoConnection<TReq, TRes, Dto> CreateConnection(bool enableCache) => new(CreateRequest(enableCache), GetConnectionParams());

    ZunaConnectionIntercepter GetCommonZunaConnectionIntercepter() => connection =>
    {
        switch (connection.error?.code)
        {
            case NetworkErrorDefine.MAINTENANCE_UNDER_MAINTENANCE when this is not MaintenanceGetConnection:
                // Interrupt steps run only after a success; this one takes it back.
                _InterruptSteps += _ExecuteMaintenanceGet;
                return CreateIgnoreError(true);
            case BanInvalid:
                return new ZunaConnectionError(ClientErrorCode.Ban);
            default:
                return null;
        }
    };

    IEnumerator _ExecuteMaintenanceGet(Action<bool> onFinished, bool interrupt)
    {
        yield return new MaintenanceGetConnection(interrupt);
        _isSuccess = false;
        onFinished(IsSuccess);
    }
}
