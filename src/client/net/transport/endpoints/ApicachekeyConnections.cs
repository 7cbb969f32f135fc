using Zuna.Api;

namespace Network;

/// <summary>Reads the cache key of a battle start whose answer may never have arrived.</summary>
public sealed class ApicachekeyGetConnection : AbstractZunaApiConnection<ApicachekeyGetResponseDto>
{
    public ApicachekeyGetConnection(ConnectionSuccess? connectionSuccess) : base(connectionSuccess)
    {
        AddApiMethod(ApicachekeyGetRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    public ApicachekeyGetResponseDto? apicacheKeyData => _ResponseDto;
}

/// <summary>Tells the server that the battle has begun, so that its start is not replayed after the next login.</summary>
public sealed class ApicachekeyRemoveConnection : AbstractZunaApiConnection<ApicachekeyRemoveResponseDto>
{
    public ApicachekeyRemoveConnection(ConnectionSuccess? connectionSuccess) : base(connectionSuccess)
    {
        AddApiMethod(ApicachekeyRemoveRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}
