using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>An operation that sends a batch of methods, followed by reads of the parts of the player state that these change.</summary>
public abstract partial class AbstractZunaApiConnection
    : AbstractZunaConnection<RequestAPI<ZunaResponseDto>, ResponseAPI<ZunaResponseDto>, ZunaResponseDto>
{
    UpdateableApi _updateableApi;
    int _sequence;
    List<ApiMethod<ZunaResponseDto>>? _apiList;
    CreateCacheKeyHendler? _CacheKeyHandler;

    /// <summary>The batch, in the order of adding.</summary>
    List<ApiMethod<ZunaResponseDto>> _ApiList => _apiList ??= [];

    /// <summary>Missions are not checked until the first-run tutorial is over.</summary>
    protected static bool IsClearTutorial => ZunaDataManager.GetUser()?.IsClearTutorial() == true;

    /// <summary>A call without a cache key fails, and leads to the title, if the master data have changed on the server.</summary>
    public override void Execute(bool enableCache, bool interrupt)
    {
        AppendReads(_sequence != 0 ? _sequence : GetMaxSequence() + 1);
        if (!enableCache)
            Intercepter += CheckMasterVersion;
        base.Execute(enableCache, interrupt);
    }

    /// <summary>A batch holds each method once, but any number of master requests.</summary>
    protected void AddApiMethod(ApiMethod<ZunaResponseDto> dto)
    {
        var name = dto.request.method;
        if (name != BatchEntry.MasterGet && _ApiList.Exists(other => other.request.method == name))
            EngineLog.Error("duplicate api method:" + name);
        else
            _ApiList.Add(dto);
    }

    /// <summary>Chooses the reads and their one sequence number; 0 puts them after everything else.</summary>
    protected void SetUpdateableApi(UpdateableApi apis, int sequence = 0) => (_updateableApi, _sequence) = (apis, sequence);

    protected int GetMaxSequence() => _ApiList.Select(method => method.request.sequence).DefaultIfEmpty().Max();

    protected void SetCachekeyHandler(CreateCacheKeyHendler? handler) => _CacheKeyHandler = handler;

    protected override RequestAPI<ZunaResponseDto> CreateRequest(bool enableCache) => new(_ApiList, enableCache, _CacheKeyHandler);

    protected override bool OnConnectionSuccess(Component executer) => StoreReads();

    static readonly ZunaConnectionError.ErrorTitleHandler masterVersionTitle = code =>
        code == ClientErrorCode.MasterVersion ? Localize.Get("error_master_version.title") : "";

    static readonly ZunaConnectionError.ErrorMessageHandler masterVersionMessage = code =>
        code == ClientErrorCode.MasterVersion ? Localize.Get("error_master_version.message") : "";

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);

    static ZunaConnectionError? CheckMasterVersion()
    {
        var version = ZunaDataManager.GetMasterVersion();
        if (!version.IsVersionChanged())
            return null;
        var error = new ZunaConnectionError(ClientErrorCode.MasterVersion);
        error.TitleHandler += masterVersionTitle;
        error.MessageHandler += masterVersionMessage;
        version.Reset();
        return error;
    }
}
