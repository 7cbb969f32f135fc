/*
 * Reads the premium gift pass, either with its gifts and status or the status alone. Each
 * constructor adds its requests with the callbacks that store the replies, then starts the call.
 */
using Zuna.Api;

namespace Network;

/// <summary>Reads the pass with its gifts, then its status.</summary>
public sealed class PremiumgiftCheckConnection : AbstractZunaApiConnection<PremiumgiftCheckResponseDto, PremiumgiftStatusResponseDto>
{
    public PremiumgiftCheckConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(PremiumgiftCheckRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        // The status lands in _ResponseDto2 here, but in _ResponseDto when
        // PremiumgiftStatusConnection reads it alone.
        AddApiMethod(PremiumgiftStatusRequest.CreateAPI(dto => _ResponseDto2 = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the pass's status.</summary>
public sealed class PremiumgiftStatusConnection : AbstractZunaApiConnection<PremiumgiftStatusResponseDto>
{
    public PremiumgiftStatusConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(PremiumgiftStatusRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}
