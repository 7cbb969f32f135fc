/*
 * Keeps the character, intimacy_exp, intimacy_rewards, training_motion and voice master tables up
 * to date. For one table, CreateAPI takes the stored record and makes a request with its hash and
 * a handler with the record itself. The base request turns key and hash into the body, and the
 * reply comes back as one object with a member per table. OnSuccess reports the matching member to
 * the callback, and OnMasterUpdated replaces the stored rows.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCharacterRequest : MasterRequest
{
    /// <summary>
    /// A null hash is accepted here and turned into the empty one when the base's body is read.
    /// </summary>
    public MasterCharacterRequest(string? hash) : base(hash) { }

    public override string? key => "character";

    public static ApiMethod<ZunaResponseDto> CreateAPI(CharacterMasterResponseDto dto, Action<CharacterMasterResponseDto?>? onSuccess) =>
        new(new MasterCharacterRequest(dto.hash), new MasterCharacterResponse(dto, onSuccess));
}

public sealed class MasterCharacterResponse : MasterResponse<CharacterMasterResponseDto>
{
    public MasterCharacterResponse(CharacterMasterResponseDto dto, Action<CharacterMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// The callback has to allow for two cases without new rows: null when the reply has no
    /// character table, and a table whose HasRows is false when the stored rows are current.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.character);

    public override void OnMasterUpdated(CharacterMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterIntimacyExpRequest : MasterRequest
{
    public MasterIntimacyExpRequest(string? hash) : base(hash) { }

    public override string? key => "intimacy_exp";

    /// <summary>
    /// Static, so it is called on this request type and not through MasterRequest. The choice of
    /// table is made by choosing the type whose CreateAPI is called.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        IntimacyExpMasterResponseDto dto, Action<IntimacyExpMasterResponseDto?>? onSuccess) =>
        new(new MasterIntimacyExpRequest(dto.hash), new MasterIntimacyExpResponse(dto, onSuccess));
}

public sealed class MasterIntimacyExpResponse : MasterResponse<IntimacyExpMasterResponseDto>
{
    public MasterIntimacyExpResponse(IntimacyExpMasterResponseDto dto, Action<IntimacyExpMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.intimacy_exp);

    /// <summary>
    /// Both records have the same type, which TakeRows relies on: it casts the other record to a
    /// table of its own row type, and a table with other rows would throw.
    /// </summary>
    public override void OnMasterUpdated(IntimacyExpMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterIntimacyRewardsRequest : MasterRequest
{
    public MasterIntimacyRewardsRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Plural, as in the reply member intimacy_rewards; a singular spelling would compile but would
    /// name no such member.
    /// </summary>
    public override string? key => "intimacy_rewards";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        IntimacyRewardsMasterResponseDto dto, Action<IntimacyRewardsMasterResponseDto?>? onSuccess) =>
        new(new MasterIntimacyRewardsRequest(dto.hash), new MasterIntimacyRewardsResponse(dto, onSuccess));
}

public sealed class MasterIntimacyRewardsResponse : MasterResponse<IntimacyRewardsMasterResponseDto>
{
    public MasterIntimacyRewardsResponse(IntimacyRewardsMasterResponseDto dto, Action<IntimacyRewardsMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.intimacy_rewards);

    /// <summary>
    /// Replaces the whole array and merges nothing: with 10 rows stored and 8 received, the record
    /// ends with 8.
    /// </summary>
    public override void OnMasterUpdated(IntimacyRewardsMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterTrainingMotionRequest : MasterRequest
{
    public MasterTrainingMotionRequest(string? hash) : base(hash) { }

    public override string? key => "training_motion";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        TrainingMotionMasterResponseDto dto, Action<TrainingMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterTrainingMotionRequest(dto.hash), new MasterTrainingMotionResponse(dto, onSuccess));
}

public sealed class MasterTrainingMotionResponse : MasterResponse<TrainingMotionMasterResponseDto>
{
    public MasterTrainingMotionResponse(TrainingMotionMasterResponseDto dto, Action<TrainingMotionMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    /// <summary>
    /// Gives a new reply and puts no training_motion table into it, so it holds no sample rows from
    /// here.
    /// </summary>
    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.training_motion);

    public override void OnMasterUpdated(TrainingMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterVoiceRequest : MasterRequest
{
    public MasterVoiceRequest(string? hash) : base(hash) { }

    public override string? key => "voice";

    public static ApiMethod<ZunaResponseDto> CreateAPI(VoiceMasterResponseDto dto, Action<VoiceMasterResponseDto?>? onSuccess) =>
        new(new MasterVoiceRequest(dto.hash), new MasterVoiceResponse(dto, onSuccess));
}

public sealed class MasterVoiceResponse : MasterResponse<VoiceMasterResponseDto>
{
    public MasterVoiceResponse(VoiceMasterResponseDto dto, Action<VoiceMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.voice);

    /// <summary>
    /// The received hash is not taken over with the rows. A later CreateAPI on this record sends
    /// whatever its own hash field holds then.
    /// </summary>
    public override void OnMasterUpdated(VoiceMasterResponseDto received) => currentDto.TakeRows(received);
}
