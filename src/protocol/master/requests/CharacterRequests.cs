using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCharacterRequest(string? hash) : MasterRequest("character", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(CharacterMasterResponseDto dto, Action<CharacterMasterResponseDto?>? onSuccess) =>
        new(new MasterCharacterRequest(dto.hash), new MasterCharacterResponse(dto, onSuccess));
}

public sealed class MasterCharacterResponse(CharacterMasterResponseDto dto, Action<CharacterMasterResponseDto?>? onSuccess)
    : MasterResponse<CharacterMasterResponseDto>(dto, onSuccess, reply => reply.character);

public sealed record MasterIntimacyExpRequest(string? hash) : MasterRequest("intimacy_exp", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        IntimacyExpMasterResponseDto dto, Action<IntimacyExpMasterResponseDto?>? onSuccess) =>
        new(new MasterIntimacyExpRequest(dto.hash), new MasterIntimacyExpResponse(dto, onSuccess));
}

public sealed class MasterIntimacyExpResponse(IntimacyExpMasterResponseDto dto, Action<IntimacyExpMasterResponseDto?>? onSuccess)
    : MasterResponse<IntimacyExpMasterResponseDto>(dto, onSuccess, reply => reply.intimacy_exp);

public sealed record MasterIntimacyRewardsRequest(string? hash) : MasterRequest("intimacy_rewards", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        IntimacyRewardsMasterResponseDto dto, Action<IntimacyRewardsMasterResponseDto?>? onSuccess) =>
        new(new MasterIntimacyRewardsRequest(dto.hash), new MasterIntimacyRewardsResponse(dto, onSuccess));
}

public sealed class MasterIntimacyRewardsResponse(
    IntimacyRewardsMasterResponseDto dto, Action<IntimacyRewardsMasterResponseDto?>? onSuccess)
    : MasterResponse<IntimacyRewardsMasterResponseDto>(dto, onSuccess, reply => reply.intimacy_rewards);

public sealed record MasterTrainingMotionRequest(string? hash) : MasterRequest("training_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        TrainingMotionMasterResponseDto dto, Action<TrainingMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterTrainingMotionRequest(dto.hash), new MasterTrainingMotionResponse(dto, onSuccess));
}

public sealed class MasterTrainingMotionResponse(TrainingMotionMasterResponseDto dto, Action<TrainingMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<TrainingMotionMasterResponseDto>(dto, onSuccess, reply => reply.training_motion);

public sealed record MasterVoiceRequest(string? hash) : MasterRequest("voice", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(VoiceMasterResponseDto dto, Action<VoiceMasterResponseDto?>? onSuccess) =>
        new(new MasterVoiceRequest(dto.hash), new MasterVoiceResponse(dto, onSuccess));
}

public sealed class MasterVoiceResponse(VoiceMasterResponseDto dto, Action<VoiceMasterResponseDto?>? onSuccess)
    : MasterResponse<VoiceMasterResponseDto>(dto, onSuccess, reply => reply.voice);
