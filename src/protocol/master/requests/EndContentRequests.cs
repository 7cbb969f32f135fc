/*
 * Requests the ec, ec_mission, ec_stage and ec_story master tables and passes their replies on.
 * The four pairs work alike and share no state: a request names its table and carries the stored
 * hash, and its handler holds the stored record and the callback. CreateAPI makes such a pair. The
 * reply then goes through OnSuccess to the callback, and through OnMasterUpdated into the record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterEcRequest : MasterRequest
{
    public MasterEcRequest(string? hash) : base(hash) { }

    public override string? key => "ec";

    /// <summary>
    /// Making the call does not change the record; only its hash is read here, and its rows are
    /// left for OnMasterUpdated to replace.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcMasterResponseDto dto, Action<EcMasterResponseDto?>? onSuccess) =>
        new(new MasterEcRequest(dto.hash), new MasterEcResponse(dto, onSuccess));
}

public sealed class MasterEcResponse : MasterResponse<EcMasterResponseDto>
{
    public MasterEcResponse(EcMasterResponseDto dto, Action<EcMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ec);

    public override void OnMasterUpdated(EcMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterEcMissionRequest : MasterRequest
{
    public MasterEcMissionRequest(string? hash) : base(hash) { }

    /// <summary>
    /// The underscore form matches the reply member ec_mission, while the type names write the same
    /// words without it. The lookup in MasterTableSet goes by the member's name, not by the type's.
    /// </summary>
    public override string? key => "ec_mission";

    public static ApiMethod<ZunaResponseDto> CreateAPI(EcMissionMasterResponseDto dto, Action<EcMissionMasterResponseDto?>? onSuccess) =>
        new(new MasterEcMissionRequest(dto.hash), new MasterEcMissionResponse(dto, onSuccess));
}

public sealed class MasterEcMissionResponse : MasterResponse<EcMissionMasterResponseDto>
{
    public MasterEcMissionResponse(EcMissionMasterResponseDto dto, Action<EcMissionMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ec_mission);

    public override void OnMasterUpdated(EcMissionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterEcStageRequest : MasterRequest
{
    public MasterEcStageRequest(string? hash) : base(hash) { }

    public override string? key => "ec_stage";

    /// <summary>
    /// If dto.hash is "abc", the body carries key "ec_stage" and hash "abc". If it is null, the
    /// hash goes out as the empty one and the whole table is asked for.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcStageMasterResponseDto dto, Action<EcStageMasterResponseDto?>? onSuccess) =>
        new(new MasterEcStageRequest(dto.hash), new MasterEcStageResponse(dto, onSuccess));
}

public sealed class MasterEcStageResponse : MasterResponse<EcStageMasterResponseDto>
{
    public MasterEcStageResponse(EcStageMasterResponseDto dto, Action<EcStageMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ec_stage);

    public override void OnMasterUpdated(EcStageMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterEcStoryRequest : MasterRequest
{
    public MasterEcStoryRequest(string? hash) : base(hash) { }

    public override string? key => "ec_story";

    public static ApiMethod<ZunaResponseDto> CreateAPI(EcStoryMasterResponseDto dto, Action<EcStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterEcStoryRequest(dto.hash), new MasterEcStoryResponse(dto, onSuccess));
}

public sealed class MasterEcStoryResponse : MasterResponse<EcStoryMasterResponseDto>
{
    public MasterEcStoryResponse(EcStoryMasterResponseDto dto, Action<EcStoryMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Reads only this table's member; other tables in the same reply are not looked at by this
    /// handler.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ec_story);

    /// <summary>
    /// The saved flag of the stored record is not touched, so taking rows does not mark the record
    /// as unsaved.
    /// </summary>
    public override void OnMasterUpdated(EcStoryMasterResponseDto received) => currentDto.TakeRows(received);
}
