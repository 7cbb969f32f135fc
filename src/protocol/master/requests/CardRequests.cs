/*
 * Fetches the master tables card, card_evolution, card_exp, card_material, card_parameter and
 * inherence, one request and one response handler for each. The request type supplies only the
 * table key, and its base class builds the body from that key and the stored hash. CreateAPI ties
 * the request to a handler that keeps the record the hash came from. The handler reads the reply
 * member of the same name in OnSuccess, and OnMasterUpdated puts the new rows into the kept
 * record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCardRequest : MasterRequest
{
    public MasterCardRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Matched as a whole name, not as a prefix: "card" asks for this table only, and card_exp or
    /// card_material need their own requests.
    /// </summary>
    public override string? key => "card";

    /// <summary>
    /// For a record never filled, dto.hash is null and the body becomes key "card" with hash "",
    /// which asks for the whole table. With a stored hash, the server can leave the rows out.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardMasterResponseDto dto, Action<CardMasterResponseDto?>? onSuccess) =>
        new(new MasterCardRequest(dto.hash), new MasterCardResponse(dto, onSuccess));
}

public sealed class MasterCardResponse : MasterResponse<CardMasterResponseDto>
{
    public MasterCardResponse(CardMasterResponseDto dto, Action<CardMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// This only informs the callback. The stored record is unchanged until OnMasterUpdated is
    /// called.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card);

    public override void OnMasterUpdated(CardMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCardEvolutionRequest : MasterRequest
{
    public MasterCardEvolutionRequest(string? hash) : base(hash) { }

    public override string? key => "card_evolution";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardEvolutionMasterResponseDto dto, Action<CardEvolutionMasterResponseDto?>? onSuccess) =>
        new(new MasterCardEvolutionRequest(dto.hash), new MasterCardEvolutionResponse(dto, onSuccess));
}

/// <summary>
/// The type argument fixes both the record kept and the table passed to the callback. Reading
/// another table's member in OnSuccess would not compile, but a wrong key in the request would,
/// since it is a plain string.
/// </summary>
public sealed class MasterCardEvolutionResponse : MasterResponse<CardEvolutionMasterResponseDto>
{
    public MasterCardEvolutionResponse(CardEvolutionMasterResponseDto dto, Action<CardEvolutionMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card_evolution);

    public override void OnMasterUpdated(CardEvolutionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCardExpRequest : MasterRequest
{
    public MasterCardExpRequest(string? hash) : base(hash) { }

    public override string? key => "card_exp";

    /// <summary>
    /// One record serves both halves: its hash goes into the request, and the record itself goes to
    /// the handler as the target for new rows. Passing two different records would send the hash of
    /// one and update the other.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardExpMasterResponseDto dto, Action<CardExpMasterResponseDto?>? onSuccess) =>
        new(new MasterCardExpRequest(dto.hash), new MasterCardExpResponse(dto, onSuccess));
}

public sealed class MasterCardExpResponse : MasterResponse<CardExpMasterResponseDto>
{
    public MasterCardExpResponse(CardExpMasterResponseDto dto, Action<CardExpMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card_exp);

    public override void OnMasterUpdated(CardExpMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCardMaterialRequest : MasterRequest
{
    public MasterCardMaterialRequest(string? hash) : base(hash) { }

    /// <summary>
    /// MasterTableSet.TypeOf finds a table by the exact, case-sensitive name of the reply's field,
    /// so "card_material" has to keep this spelling.
    /// </summary>
    public override string? key => "card_material";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardMaterialMasterResponseDto dto, Action<CardMaterialMasterResponseDto?>? onSuccess) =>
        new(new MasterCardMaterialRequest(dto.hash), new MasterCardMaterialResponse(dto, onSuccess));
}

public sealed class MasterCardMaterialResponse : MasterResponse<CardMaterialMasterResponseDto>
{
    public MasterCardMaterialResponse(CardMaterialMasterResponseDto dto, Action<CardMaterialMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// With no callback, the null-conditional call skips its argument too, so the reply is not read
    /// at all.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card_material);

    public override void OnMasterUpdated(CardMaterialMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCardParameterRequest : MasterRequest
{
    public MasterCardParameterRequest(string? hash) : base(hash) { }

    public override string? key => "card_parameter";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CardParameterMasterResponseDto dto, Action<CardParameterMasterResponseDto?>? onSuccess) =>
        new(new MasterCardParameterRequest(dto.hash), new MasterCardParameterResponse(dto, onSuccess));
}

public sealed class MasterCardParameterResponse : MasterResponse<CardParameterMasterResponseDto>
{
    public MasterCardParameterResponse(CardParameterMasterResponseDto dto, Action<CardParameterMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card_parameter);

    /// <summary>
    /// The row array is handed over by reference, not copied. Afterwards the received and the
    /// stored record share it, and a change to a row through one shows in the other.
    /// </summary>
    public override void OnMasterUpdated(CardParameterMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterInherenceRequest : MasterRequest
{
    public MasterInherenceRequest(string? hash) : base(hash) { }

    /// <summary>
    /// The key has no "card" prefix, unlike the other tables here; it follows the reply member
    /// inherence.
    /// </summary>
    public override string? key => "inherence";

    public static ApiMethod<ZunaResponseDto> CreateAPI(InherenceMasterResponseDto dto, Action<InherenceMasterResponseDto?>? onSuccess) =>
        new(new MasterInherenceRequest(dto.hash), new MasterInherenceResponse(dto, onSuccess));
}

public sealed class MasterInherenceResponse : MasterResponse<InherenceMasterResponseDto>
{
    public MasterInherenceResponse(InherenceMasterResponseDto dto, Action<InherenceMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.inherence);

    public override void OnMasterUpdated(InherenceMasterResponseDto received) => currentDto.TakeRows(received);
}
