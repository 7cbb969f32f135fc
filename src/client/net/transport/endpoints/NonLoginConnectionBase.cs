/*
 * Runs a call whose request is made by ApiType and whose decoded reply ends up in Response.
 * DoExecute marks the call as started and hands over to Execute; CreateRequest passes the
 * subclass's headers and body, with OnSuccess as callback, to a new ApiType. Waiting makes sense
 * only after DoExecute.
 */
using Halden;

namespace Network;

/// <summary>A call to an endpoint that needs no ticket.</summary>
public abstract class NonLoginConnectionBase<ApiType, DtoType>
    : AbstractZunaConnection<AbstNonLoginApi<DtoType>.RequestAPI, AbstNonLoginApi<DtoType>.ResponseAPI, DtoType>
    where ApiType : AbstNonLoginApi<DtoType>, new()
    where DtoType : KaleoAPIDto
{
    bool _executed;

    /// <param name="autoExecute">Without it, the caller starts the call with <see cref="DoExecute"/>.</param>
    protected NonLoginConnectionBase(bool autoExecute)
    {
        // Runs before the subclass's constructor body, so overrides of headerParemeter and
        // bodyParameter must not depend on values assigned there.
        if (autoExecute)
            DoExecute();
    }

    /// <summary>Null until the call has succeeded.</summary>
    public DtoType? Response { get; private set; }

    public override bool keepWaiting
    {
        get
        {
            // Only logs: the base still answers, so a wait begun too early is reported on each
            // poll, not stopped.
            if (!_executed)
                EngineLog.Error("call DoExcute!");
            return base.keepWaiting;
        }
    }

    protected virtual Dictionary<string, string> headerParemeter => [];

    protected virtual Dictionary<string, string?> bodyParameter => [];

    public NonLoginConnectionBase<ApiType, DtoType> DoExecute()
    {
        _executed = true;
        Execute(enableCache: false, interrupt: false);
        return this;
    }

    protected static IEnumerator EmptyCoroutine()
    {
        yield break;
    }

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);

    protected override AbstNonLoginApi<DtoType>.RequestAPI CreateRequest(bool enableCache) =>
        new ApiType().CreateRequestApi(OnSuccess, enableCache, headerParemeter, bodyParameter);

    /// <summary>Keeps the decoded reply.</summary>
    protected virtual void OnSuccess(DtoType dto) => Response = dto;
}
