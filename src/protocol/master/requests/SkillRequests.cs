/*
 * Defines the calls that fetch the skill and skill_effect master tables, which are requested
 * separately, each with its own hash and callback. CreateAPI ties a request to the response that
 * can read its reply, and that response serves the callback in OnSuccess and currentDto in
 * OnMasterUpdated.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterSkillRequest : MasterRequest
{
    public MasterSkillRequest(string? hash) : base(hash) { }

    public override string? key => "skill";

    /// <summary>
    /// Throws on a null dto, because the hash is read before the ApiMethod exists.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(SkillMasterResponseDto dto, Action<SkillMasterResponseDto?>? onSuccess) =>
        new(new MasterSkillRequest(dto.hash), new MasterSkillResponse(dto, onSuccess));
}

public sealed class MasterSkillResponse : MasterResponse<SkillMasterResponseDto>
{
    public MasterSkillResponse(SkillMasterResponseDto dto, Action<SkillMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.skill);

    public override void OnMasterUpdated(SkillMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterSkillEffectRequest : MasterRequest
{
    public MasterSkillEffectRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Differs from the neighbouring "skill" key by its suffix alone, and both are valid strings to
    /// the compiler, so take care when copying.
    /// </summary>
    public override string? key => "skill_effect";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        SkillEffectMasterResponseDto dto, Action<SkillEffectMasterResponseDto?>? onSuccess) =>
        new(new MasterSkillEffectRequest(dto.hash), new MasterSkillEffectResponse(dto, onSuccess));
}

public sealed class MasterSkillEffectResponse : MasterResponse<SkillEffectMasterResponseDto>
{
    public MasterSkillEffectResponse(SkillEffectMasterResponseDto dto, Action<SkillEffectMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Picks skill_effect and not skill; the callback's type would reject the other table.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.skill_effect);

    public override void OnMasterUpdated(SkillEffectMasterResponseDto received) => currentDto.TakeRows(received);
}
