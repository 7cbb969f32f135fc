using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterSkillRequest(string? hash) : MasterRequest("skill", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(SkillMasterResponseDto dto, Action<SkillMasterResponseDto?>? onSuccess) =>
        new(new MasterSkillRequest(dto.hash), new MasterSkillResponse(dto, onSuccess));
}

public sealed class MasterSkillResponse(SkillMasterResponseDto dto, Action<SkillMasterResponseDto?>? onSuccess)
    : MasterResponse<SkillMasterResponseDto>(dto, onSuccess, reply => reply.skill);

public sealed record MasterSkillEffectRequest(string? hash) : MasterRequest("skill_effect", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        SkillEffectMasterResponseDto dto, Action<SkillEffectMasterResponseDto?>? onSuccess) =>
        new(new MasterSkillEffectRequest(dto.hash), new MasterSkillEffectResponse(dto, onSuccess));
}

public sealed class MasterSkillEffectResponse(SkillEffectMasterResponseDto dto, Action<SkillEffectMasterResponseDto?>? onSuccess)
    : MasterResponse<SkillEffectMasterResponseDto>(dto, onSuccess, reply => reply.skill_effect);
