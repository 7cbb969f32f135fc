using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCardRequest(string? hash) : MasterRequest("card", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardMasterResponseDto dto, Action<CardMasterResponseDto?>? onSuccess) =>
        new(new MasterCardRequest(dto.hash), new MasterCardResponse(dto, onSuccess));
}

public sealed class MasterCardResponse(CardMasterResponseDto dto, Action<CardMasterResponseDto?>? onSuccess)
    : MasterResponse<CardMasterResponseDto>(dto, onSuccess, reply => reply.card);

public sealed record MasterCardEvolutionRequest(string? hash) : MasterRequest("card_evolution", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardEvolutionMasterResponseDto dto, Action<CardEvolutionMasterResponseDto?>? onSuccess) =>
        new(new MasterCardEvolutionRequest(dto.hash), new MasterCardEvolutionResponse(dto, onSuccess));
}

public sealed class MasterCardEvolutionResponse(CardEvolutionMasterResponseDto dto, Action<CardEvolutionMasterResponseDto?>? onSuccess)
    : MasterResponse<CardEvolutionMasterResponseDto>(dto, onSuccess, reply => reply.card_evolution);

public sealed record MasterCardExpRequest(string? hash) : MasterRequest("card_exp", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardExpMasterResponseDto dto, Action<CardExpMasterResponseDto?>? onSuccess) =>
        new(new MasterCardExpRequest(dto.hash), new MasterCardExpResponse(dto, onSuccess));
}

public sealed class MasterCardExpResponse(CardExpMasterResponseDto dto, Action<CardExpMasterResponseDto?>? onSuccess)
    : MasterResponse<CardExpMasterResponseDto>(dto, onSuccess, reply => reply.card_exp);

public sealed record MasterCardMaterialRequest(string? hash) : MasterRequest("card_material", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardMaterialMasterResponseDto dto, Action<CardMaterialMasterResponseDto?>? onSuccess) =>
        new(new MasterCardMaterialRequest(dto.hash), new MasterCardMaterialResponse(dto, onSuccess));
}

public sealed class MasterCardMaterialResponse(CardMaterialMasterResponseDto dto, Action<CardMaterialMasterResponseDto?>? onSuccess)
    : MasterResponse<CardMaterialMasterResponseDto>(dto, onSuccess, reply => reply.card_material);

public sealed record MasterCardParameterRequest(string? hash) : MasterRequest("card_parameter", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardParameterMasterResponseDto dto, Action<CardParameterMasterResponseDto?>? onSuccess) =>
        new(new MasterCardParameterRequest(dto.hash), new MasterCardParameterResponse(dto, onSuccess));
}

public sealed class MasterCardParameterResponse(CardParameterMasterResponseDto dto, Action<CardParameterMasterResponseDto?>? onSuccess)
    : MasterResponse<CardParameterMasterResponseDto>(dto, onSuccess, reply => reply.card_parameter);

public sealed record MasterInherenceRequest(string? hash) : MasterRequest("inherence", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(InherenceMasterResponseDto dto, Action<InherenceMasterResponseDto?>? onSuccess) =>
        new(new MasterInherenceRequest(dto.hash), new MasterInherenceResponse(dto, onSuccess));
}

public sealed class MasterInherenceResponse(InherenceMasterResponseDto dto, Action<InherenceMasterResponseDto?>? onSuccess)
    : MasterResponse<InherenceMasterResponseDto>(dto, onSuccess, reply => reply.inherence);
