/*
 * Builds the calls that read the player's state, one kind of state to each request type. CreateAPI
 * puts the caller's sequence number on a new request, makes a response around the caller's
 * callback, and joins the two through Pair. The response passes its base a selector that picks one
 * field of ZunaResponseDto, so request, response, selector and field form a set that has to change
 * together. The requests add no parameters of their own, and nothing is shared between calls.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record UserBaseRequest : ApiRequest
{
    /// <summary>
    /// Has to be written out, because declaring the numbered constructor below stops the compiler
    /// from supplying a parameterless one.
    /// </summary>
    public UserBaseRequest()
    {
    }

    /// <summary>
    /// Internal, so code in other assemblies gets a numbered request through CreateAPI rather than
    /// by calling this.
    /// </summary>
    internal UserBaseRequest(int seq) => sequence = seq;

    /// <summary>
    /// With seq 7, the request gets sequence 7 and the response gets only the callback. The
    /// callback may be null and is passed on without a check.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserBaseResponseDto?>? onSuccess, int seq) =>
        new UserBaseRequest(seq).Pair(new UserBaseResponse(onSuccess));
}

/// <summary>
/// The selector yields null when the reply has no userBase, which is why the callback's argument is
/// nullable.
/// </summary>
public sealed class UserBaseResponse(Action<UserBaseResponseDto?>? onSuccess)
    : ApiResponse<UserBaseResponseDto>(onSuccess, reply => reply.userBase);

public sealed record UserQuartzRequest : ApiRequest
{
    public UserQuartzRequest()
    {
    }

    internal UserQuartzRequest(int seq) => sequence = seq;

    /// <summary>
    /// The response never sees seq, so Pair is the only thing here that ties it to the numbered
    /// request.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserQuartzResponseDto?>? onSuccess, int seq) =>
        new UserQuartzRequest(seq).Pair(new UserQuartzResponse(onSuccess));
}

/// <summary>
/// The callback goes straight to the base and the selector captures nothing, so this class keeps no
/// state of its own.
/// </summary>
public sealed class UserQuartzResponse(Action<UserQuartzResponseDto?>? onSuccess)
    : ApiResponse<UserQuartzResponseDto>(onSuccess, reply => reply.userQuartz);

public sealed record UserAccessRequest : ApiRequest
{
    public UserAccessRequest()
    {
    }

    internal UserAccessRequest(int seq) => sequence = seq;

    /// <summary>
    /// Each call makes a new request and a new response, so callbacks from two calls never end up
    /// in the same response object.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAccessResponseDto?>? onSuccess, int seq) =>
        new UserAccessRequest(seq).Pair(new UserAccessResponse(onSuccess));
}

public sealed class UserAccessResponse(Action<UserAccessResponseDto?>? onSuccess)
    : ApiResponse<UserAccessResponseDto>(onSuccess, reply => reply.userAccess);

public sealed record UserCharacterRequest : ApiRequest
{
    public UserCharacterRequest()
    {
    }

    internal UserCharacterRequest(int seq) => sequence = seq;

    /// <summary>
    /// The number is used as given: nothing here rejects zero, a negative or one already used, so
    /// keeping numbers distinct is up to the caller.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserCharacterResponseDto?>? onSuccess, int seq) =>
        new UserCharacterRequest(seq).Pair(new UserCharacterResponse(onSuccess));
}

public sealed class UserCharacterResponse(Action<UserCharacterResponseDto?>? onSuccess)
    : ApiResponse<UserCharacterResponseDto>(onSuccess, reply => reply.userCharacter);

/// <summary>
/// Being a record without members of its own, it equals another request of this type whenever the
/// parts in ApiRequest are equal.
/// </summary>
public sealed record UserDressRequest : ApiRequest
{
    public UserDressRequest()
    {
    }

    internal UserDressRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserDressResponseDto?>? onSuccess, int seq) =>
        new UserDressRequest(seq).Pair(new UserDressResponse(onSuccess));
}

public sealed class UserDressResponse(Action<UserDressResponseDto?>? onSuccess)
    : ApiResponse<UserDressResponseDto>(onSuccess, reply => reply.userDress);

public sealed record UserAbilityRequest : ApiRequest
{
    public UserAbilityRequest()
    {
    }

    internal UserAbilityRequest(int seq) => sequence = seq;

    /// <summary>
    /// The returned type names the whole ZunaResponseDto, not the ability data; the narrowing
    /// happens only in the response's selector.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAbilityResponseDto?>? onSuccess, int seq) =>
        new UserAbilityRequest(seq).Pair(new UserAbilityResponse(onSuccess));
}

public sealed class UserAbilityResponse(Action<UserAbilityResponseDto?>? onSuccess)
    : ApiResponse<UserAbilityResponseDto>(onSuccess, reply => reply.userAbility);

public sealed record UserCardRequest : ApiRequest
{
    public UserCardRequest()
    {
    }

    internal UserCardRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserCardResponseDto?>? onSuccess, int seq) =>
        new UserCardRequest(seq).Pair(new UserCardResponse(onSuccess));
}

/// <summary>
/// Looks at userCard alone, so other fields filled in the same reply go unnoticed by this response.
/// </summary>
public sealed class UserCardResponse(Action<UserCardResponseDto?>? onSuccess)
    : ApiResponse<UserCardResponseDto>(onSuccess, reply => reply.userCard);

public sealed record UserDeckRequest : ApiRequest
{
    public UserDeckRequest()
    {
    }

    internal UserDeckRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserDeckResponseDto?>? onSuccess, int seq) =>
        new UserDeckRequest(seq).Pair(new UserDeckResponse(onSuccess));
}

/// <summary>
/// The selector returns the object held by the reply, not a copy, so changes made to it show in the
/// reply too.
/// </summary>
public sealed class UserDeckResponse(Action<UserDeckResponseDto?>? onSuccess)
    : ApiResponse<UserDeckResponseDto>(onSuccess, reply => reply.userDeck);

public sealed record UserKeyItemRequest : ApiRequest
{
    public UserKeyItemRequest()
    {
    }

    internal UserKeyItemRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserKeyItemResponseDto?>? onSuccess, int seq) =>
        new UserKeyItemRequest(seq).Pair(new UserKeyItemResponse(onSuccess));
}

/// <summary>
/// Null can occur at two levels: userKeyItem itself, or key_items inside one that is present.
/// Callbacks need to test both.
/// </summary>
public sealed class UserKeyItemResponse(Action<UserKeyItemResponseDto?>? onSuccess)
    : ApiResponse<UserKeyItemResponseDto>(onSuccess, reply => reply.userKeyItem);

public sealed record UserStageRequest : ApiRequest
{
    public UserStageRequest()
    {
    }

    internal UserStageRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserStageResponseDto?>? onSuccess, int seq) =>
        new UserStageRequest(seq).Pair(new UserStageResponse(onSuccess));
}

public sealed class UserStageResponse(Action<UserStageResponseDto?>? onSuccess)
    : ApiResponse<UserStageResponseDto>(onSuccess, reply => reply.userStage);

public sealed record UserAlbumRequest : ApiRequest
{
    public UserAlbumRequest()
    {
    }

    internal UserAlbumRequest(int seq) => sequence = seq;

    /// <summary>
    /// The request is built first, then the response, and only then does Pair run, so it receives
    /// both complete.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAlbumResponseDto?>? onSuccess, int seq) =>
        new UserAlbumRequest(seq).Pair(new UserAlbumResponse(onSuccess));
}

public sealed class UserAlbumResponse(Action<UserAlbumResponseDto?>? onSuccess)
    : ApiResponse<UserAlbumResponseDto>(onSuccess, reply => reply.userAlbum);

public sealed record UserVoiceRequest : ApiRequest
{
    public UserVoiceRequest()
    {
    }

    internal UserVoiceRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserVoiceResponseDto?>? onSuccess, int seq) =>
        new UserVoiceRequest(seq).Pair(new UserVoiceResponse(onSuccess));
}

/// <summary>
/// The type argument, the callback's argument and the selected field must all be the same DTO type;
/// changing one alone breaks the build.
/// </summary>
public sealed class UserVoiceResponse(Action<UserVoiceResponseDto?>? onSuccess)
    : ApiResponse<UserVoiceResponseDto>(onSuccess, reply => reply.userVoice);

public sealed record UserChargeBonusRequest : ApiRequest
{
    public UserChargeBonusRequest()
    {
    }

    internal UserChargeBonusRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserChargeBonusResponseDto?>? onSuccess, int seq) =>
        new UserChargeBonusRequest(seq).Pair(new UserChargeBonusResponse(onSuccess));
}

public sealed class UserChargeBonusResponse(Action<UserChargeBonusResponseDto?>? onSuccess)
    : ApiResponse<UserChargeBonusResponseDto>(onSuccess, reply => reply.userChargeBonus);

public sealed record UserTrainingRequest : ApiRequest
{
    public UserTrainingRequest()
    {
    }

    internal UserTrainingRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserTrainingResponseDto?>? onSuccess, int seq) =>
        new UserTrainingRequest(seq).Pair(new UserTrainingResponse(onSuccess));
}

public sealed class UserTrainingResponse(Action<UserTrainingResponseDto?>? onSuccess)
    : ApiResponse<UserTrainingResponseDto>(onSuccess, reply => reply.userTraining);

public sealed record UserExchangeRequest : ApiRequest
{
    public UserExchangeRequest()
    {
    }

    internal UserExchangeRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserExchangeResponseDto?>? onSuccess, int seq) =>
        new UserExchangeRequest(seq).Pair(new UserExchangeResponse(onSuccess));
}

/// <summary>
/// Gives the callback the wrapper, not the rows, so the exchanges array inside it may still be
/// null.
/// </summary>
public sealed class UserExchangeResponse(Action<UserExchangeResponseDto?>? onSuccess)
    : ApiResponse<UserExchangeResponseDto>(onSuccess, reply => reply.userExchange);

public sealed record UserQuestRequest : ApiRequest
{
    public UserQuestRequest()
    {
    }

    internal UserQuestRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserQuestResponseDto?>? onSuccess, int seq) =>
        new UserQuestRequest(seq).Pair(new UserQuestResponse(onSuccess));
}

/// <summary>
/// Three outcomes are possible: userQuest is null, userQuest is there with a null quest, or both
/// are set. Only the last one has a stage_id to read.
/// </summary>
public sealed class UserQuestResponse(Action<UserQuestResponseDto?>? onSuccess)
    : ApiResponse<UserQuestResponseDto>(onSuccess, reply => reply.userQuest);

public sealed record UserStaminaRequest : ApiRequest
{
    public UserStaminaRequest()
    {
    }

    internal UserStaminaRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserStaminaResponseDto?>? onSuccess, int seq) =>
        new UserStaminaRequest(seq).Pair(new UserStaminaResponse(onSuccess));
}

public sealed class UserStaminaResponse(Action<UserStaminaResponseDto?>? onSuccess)
    : ApiResponse<UserStaminaResponseDto>(onSuccess, reply => reply.userStamina);

/// <summary>
/// A further read needs the same four pieces as this one: a request, a response, a DTO, and a field
/// for it in ZunaResponseDto.
/// </summary>
public sealed record UserSupporterRequest : ApiRequest
{
    public UserSupporterRequest()
    {
    }

    internal UserSupporterRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserSupporterResponseDto?>? onSuccess, int seq) =>
        new UserSupporterRequest(seq).Pair(new UserSupporterResponse(onSuccess));
}

/// <summary>
/// Passes supporters on in the order in which the reply holds them; nothing here sorts them by
/// time.
/// </summary>
public sealed class UserSupporterResponse(Action<UserSupporterResponseDto?>? onSuccess)
    : ApiResponse<UserSupporterResponseDto>(onSuccess, reply => reply.userSupporter);
