using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterMypageBackgroundRequest(string? hash) : MasterRequest("mypage_background", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageBackgroundMasterResponseDto dto, Action<MypageBackgroundMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageBackgroundRequest(dto.hash), new MasterMypageBackgroundResponse(dto, onSuccess));
}

public sealed class MasterMypageBackgroundResponse(
    MypageBackgroundMasterResponseDto dto, Action<MypageBackgroundMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageBackgroundMasterResponseDto>(dto, onSuccess, reply => reply.mypage_background);

public sealed record MasterMypageCombinationMotionRequest(string? hash) : MasterRequest("mypage_combination_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageCombinationMotionMasterResponseDto dto, Action<MypageCombinationMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageCombinationMotionRequest(dto.hash), new MasterMypageCombinationMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageCombinationMotionResponse(
    MypageCombinationMotionMasterResponseDto dto, Action<MypageCombinationMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageCombinationMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_combination_motion);

public sealed record MasterMypageIdleMotionRequest(string? hash) : MasterRequest("mypage_idle_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageIdleMotionMasterResponseDto dto, Action<MypageIdleMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageIdleMotionRequest(dto.hash), new MasterMypageIdleMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageIdleMotionResponse(
    MypageIdleMotionMasterResponseDto dto, Action<MypageIdleMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageIdleMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_idle_motion);

public sealed record MasterMypageIdleVoiceRequest(string? hash) : MasterRequest("mypage_idle_voice", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageIdleVoiceMasterResponseDto dto, Action<MypageIdleVoiceMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageIdleVoiceRequest(dto.hash), new MasterMypageIdleVoiceResponse(dto, onSuccess));
}

public sealed class MasterMypageIdleVoiceResponse(
    MypageIdleVoiceMasterResponseDto dto, Action<MypageIdleVoiceMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageIdleVoiceMasterResponseDto>(dto, onSuccess, reply => reply.mypage_idle_voice);

public sealed record MasterMypageLoginMotionRequest(string? hash) : MasterRequest("mypage_login_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageLoginMotionMasterResponseDto dto, Action<MypageLoginMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageLoginMotionRequest(dto.hash), new MasterMypageLoginMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageLoginMotionResponse(
    MypageLoginMotionMasterResponseDto dto, Action<MypageLoginMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageLoginMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_login_motion);

public sealed record MasterMypageReactionMotionRequest(string? hash) : MasterRequest("mypage_reaction_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageReactionMotionMasterResponseDto dto, Action<MypageReactionMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageReactionMotionRequest(dto.hash), new MasterMypageReactionMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageReactionMotionResponse(
    MypageReactionMotionMasterResponseDto dto, Action<MypageReactionMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageReactionMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_reaction_motion);

public sealed record MasterMypageStoryMotionRequest(string? hash) : MasterRequest("mypage_story_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageStoryMotionMasterResponseDto dto, Action<MypageStoryMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageStoryMotionRequest(dto.hash), new MasterMypageStoryMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageStoryMotionResponse(
    MypageStoryMotionMasterResponseDto dto, Action<MypageStoryMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageStoryMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_story_motion);

public sealed record MasterMypageSubCharacterMotionRequest(string? hash) : MasterRequest("mypage_sub_character_motion", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageSubCharacterMotionMasterResponseDto dto, Action<MypageSubCharacterMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageSubCharacterMotionRequest(dto.hash), new MasterMypageSubCharacterMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageSubCharacterMotionResponse(
    MypageSubCharacterMotionMasterResponseDto dto, Action<MypageSubCharacterMotionMasterResponseDto?>? onSuccess)
    : MasterResponse<MypageSubCharacterMotionMasterResponseDto>(dto, onSuccess, reply => reply.mypage_sub_character_motion);
