/*
 * Pairs a request type with a response type for mypage master tables: backgrounds, idle voices and
 * several kinds of motion. CreateAPI is the entry point: it gives the request the hash of the
 * caller's table, and gives the response that same table plus the callback. A reply reaches the
 * caller through OnSuccess, which picks this table's member out of the shared ZunaResponseDto;
 * OnMasterUpdated instead feeds rows into currentDto. The pairs declare no fields of their own and
 * differ in key, table type and the member read.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterMypageBackgroundRequest : MasterRequest
{
    public MasterMypageBackgroundRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Spelled like the ZunaResponseDto member that OnSuccess reads below, data.mypage_background;
    /// keep the two in step when copying this pair for a new table.
    /// </summary>
    public override string? key => "mypage_background";

    /// <summary>
    /// dto must not be null, because its hash is read before either half is built; onSuccess may be
    /// null.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageBackgroundMasterResponseDto dto, Action<MypageBackgroundMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageBackgroundRequest(dto.hash), new MasterMypageBackgroundResponse(dto, onSuccess));
}

public sealed class MasterMypageBackgroundResponse : MasterResponse<MypageBackgroundMasterResponseDto>
{
    public MasterMypageBackgroundResponse(MypageBackgroundMasterResponseDto dto, Action<MypageBackgroundMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    /// <summary>
    /// Gives a new object on each call and fills in nothing, so mypage_background keeps whatever
    /// value ZunaResponseDto starts with.
    /// </summary>
    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// With no callback, ?. skips the whole call and data.mypage_background is not even read. The
    /// callback's parameter is nullable, so it must cope with a reply that lacks this table.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_background);

    /// <summary>
    /// Calls into the existing currentDto rather than assigning a new one, so code that holds a
    /// reference to that table object keeps the same object.
    /// </summary>
    public override void OnMasterUpdated(MypageBackgroundMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageCombinationMotionRequest : MasterRequest
{
    public MasterMypageCombinationMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_combination_motion";

    /// <summary>
    /// One dto serves both halves: the request takes only its hash, while the response takes the
    /// object itself.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageCombinationMotionMasterResponseDto dto, Action<MypageCombinationMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageCombinationMotionRequest(dto.hash), new MasterMypageCombinationMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageCombinationMotionResponse : MasterResponse<MypageCombinationMotionMasterResponseDto>
{
    public MasterMypageCombinationMotionResponse(MypageCombinationMotionMasterResponseDto dto, Action<MypageCombinationMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_combination_motion);

    public override void OnMasterUpdated(MypageCombinationMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageIdleMotionRequest : MasterRequest
{
    public MasterMypageIdleMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_idle_motion";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageIdleMotionMasterResponseDto dto, Action<MypageIdleMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageIdleMotionRequest(dto.hash), new MasterMypageIdleMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageIdleMotionResponse : MasterResponse<MypageIdleMotionMasterResponseDto>
{
    public MasterMypageIdleMotionResponse(MypageIdleMotionMasterResponseDto dto, Action<MypageIdleMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// The types guard this line: passing data.mypage_idle_voice here would not compile, since the
    /// callback takes an idle-motion table.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_idle_motion);

    public override void OnMasterUpdated(MypageIdleMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageIdleVoiceRequest : MasterRequest
{
    public MasterMypageIdleVoiceRequest(string? hash) : base(hash) { }

    /// <summary>
    /// A plain string that the compiler checks against nothing: a copied "mypage_idle_motion" would
    /// still build here, unlike a wrong member in OnSuccess, whose type must fit the callback.
    /// </summary>
    public override string? key => "mypage_idle_voice";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageIdleVoiceMasterResponseDto dto, Action<MypageIdleVoiceMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageIdleVoiceRequest(dto.hash), new MasterMypageIdleVoiceResponse(dto, onSuccess));
}

public sealed class MasterMypageIdleVoiceResponse : MasterResponse<MypageIdleVoiceMasterResponseDto>
{
    public MasterMypageIdleVoiceResponse(MypageIdleVoiceMasterResponseDto dto, Action<MypageIdleVoiceMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_idle_voice);

    public override void OnMasterUpdated(MypageIdleVoiceMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageLoginMotionRequest : MasterRequest
{
    /// <summary>
    /// Accepts a null hash and passes it to the base as it is; no default is put in its place here.
    /// </summary>
    public MasterMypageLoginMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_login_motion";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageLoginMotionMasterResponseDto dto, Action<MypageLoginMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageLoginMotionRequest(dto.hash), new MasterMypageLoginMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageLoginMotionResponse : MasterResponse<MypageLoginMotionMasterResponseDto>
{
    /// <summary>
    /// Both arguments go to the base constructor; the onSuccess and currentDto used below are
    /// inherited, not declared here.
    /// </summary>
    public MasterMypageLoginMotionResponse(MypageLoginMotionMasterResponseDto dto, Action<MypageLoginMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_login_motion);

    /// <summary>
    /// Does not invoke the callback, just as OnSuccess does not load rows, so neither override can
    /// stand in for the other.
    /// </summary>
    public override void OnMasterUpdated(MypageLoginMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageReactionMotionRequest : MasterRequest
{
    public MasterMypageReactionMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_reaction_motion";

    /// <summary>
    /// For a dto whose hash is "abc", the result joins a request built with "abc" and keyed
    /// mypage_reaction_motion to a response built with that dto and the callback.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageReactionMotionMasterResponseDto dto, Action<MypageReactionMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageReactionMotionRequest(dto.hash), new MasterMypageReactionMotionResponse(dto, onSuccess));
}

/// <summary>
/// The type argument fixes both the callback's type and the parameter of OnMasterUpdated, so a
/// change of table type has to be made in all of these places together.
/// </summary>
public sealed class MasterMypageReactionMotionResponse : MasterResponse<MypageReactionMotionMasterResponseDto>
{
    public MasterMypageReactionMotionResponse(MypageReactionMotionMasterResponseDto dto, Action<MypageReactionMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_reaction_motion);

    public override void OnMasterUpdated(MypageReactionMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageStoryMotionRequest : MasterRequest
{
    public MasterMypageStoryMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_story_motion";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageStoryMotionMasterResponseDto dto, Action<MypageStoryMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageStoryMotionRequest(dto.hash), new MasterMypageStoryMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageStoryMotionResponse : MasterResponse<MypageStoryMotionMasterResponseDto>
{
    public MasterMypageStoryMotionResponse(MypageStoryMotionMasterResponseDto dto, Action<MypageStoryMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_story_motion);

    public override void OnMasterUpdated(MypageStoryMotionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMypageSubCharacterMotionRequest : MasterRequest
{
    public MasterMypageSubCharacterMotionRequest(string? hash) : base(hash) { }

    public override string? key => "mypage_sub_character_motion";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MypageSubCharacterMotionMasterResponseDto dto, Action<MypageSubCharacterMotionMasterResponseDto?>? onSuccess) =>
        new(new MasterMypageSubCharacterMotionRequest(dto.hash), new MasterMypageSubCharacterMotionResponse(dto, onSuccess));
}

public sealed class MasterMypageSubCharacterMotionResponse : MasterResponse<MypageSubCharacterMotionMasterResponseDto>
{
    public MasterMypageSubCharacterMotionResponse(MypageSubCharacterMotionMasterResponseDto dto, Action<MypageSubCharacterMotionMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Passes the reply's own member rather than currentDto, so the callback sees what this reply
    /// carried.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mypage_sub_character_motion);

    public override void OnMasterUpdated(MypageSubCharacterMotionMasterResponseDto received) => currentDto.TakeRows(received);
}
