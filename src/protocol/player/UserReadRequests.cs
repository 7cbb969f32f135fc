using Halden.Kaleo;

namespace Zuna.Api;

public sealed record UserBaseRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserBaseResponseDto?>? onSuccess, int seq) =>
        new UserBaseRequest().Pair(new UserBaseResponse(onSuccess), seq);
}

public sealed class UserBaseResponse(Action<UserBaseResponseDto?>? onSuccess)
    : ApiResponse<UserBaseResponseDto>(onSuccess, reply => reply.userBase);

public sealed record UserQuartzRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserQuartzResponseDto?>? onSuccess, int seq) =>
        new UserQuartzRequest().Pair(new UserQuartzResponse(onSuccess), seq);
}

public sealed class UserQuartzResponse(Action<UserQuartzResponseDto?>? onSuccess)
    : ApiResponse<UserQuartzResponseDto>(onSuccess, reply => reply.userQuartz);

public sealed record UserAccessRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAccessResponseDto?>? onSuccess, int seq) =>
        new UserAccessRequest().Pair(new UserAccessResponse(onSuccess), seq);
}

public sealed class UserAccessResponse(Action<UserAccessResponseDto?>? onSuccess)
    : ApiResponse<UserAccessResponseDto>(onSuccess, reply => reply.userAccess);

public sealed record UserCharacterRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserCharacterResponseDto?>? onSuccess, int seq) =>
        new UserCharacterRequest().Pair(new UserCharacterResponse(onSuccess), seq);
}

public sealed class UserCharacterResponse(Action<UserCharacterResponseDto?>? onSuccess)
    : ApiResponse<UserCharacterResponseDto>(onSuccess, reply => reply.userCharacter);

public sealed record UserDressRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserDressResponseDto?>? onSuccess, int seq) =>
        new UserDressRequest().Pair(new UserDressResponse(onSuccess), seq);
}

public sealed class UserDressResponse(Action<UserDressResponseDto?>? onSuccess)
    : ApiResponse<UserDressResponseDto>(onSuccess, reply => reply.userDress);

public sealed record UserAbilityRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAbilityResponseDto?>? onSuccess, int seq) =>
        new UserAbilityRequest().Pair(new UserAbilityResponse(onSuccess), seq);
}

public sealed class UserAbilityResponse(Action<UserAbilityResponseDto?>? onSuccess)
    : ApiResponse<UserAbilityResponseDto>(onSuccess, reply => reply.userAbility);

public sealed record UserCardRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserCardResponseDto?>? onSuccess, int seq) =>
        new UserCardRequest().Pair(new UserCardResponse(onSuccess), seq);
}

public sealed class UserCardResponse(Action<UserCardResponseDto?>? onSuccess)
    : ApiResponse<UserCardResponseDto>(onSuccess, reply => reply.userCard);

public sealed record UserDeckRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserDeckResponseDto?>? onSuccess, int seq) =>
        new UserDeckRequest().Pair(new UserDeckResponse(onSuccess), seq);
}

public sealed class UserDeckResponse(Action<UserDeckResponseDto?>? onSuccess)
    : ApiResponse<UserDeckResponseDto>(onSuccess, reply => reply.userDeck);

public sealed record UserKeyItemRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserKeyItemResponseDto?>? onSuccess, int seq) =>
        new UserKeyItemRequest().Pair(new UserKeyItemResponse(onSuccess), seq);
}

public sealed class UserKeyItemResponse(Action<UserKeyItemResponseDto?>? onSuccess)
    : ApiResponse<UserKeyItemResponseDto>(onSuccess, reply => reply.userKeyItem);

public sealed record UserStageRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserStageResponseDto?>? onSuccess, int seq) =>
        new UserStageRequest().Pair(new UserStageResponse(onSuccess), seq);
}

public sealed class UserStageResponse(Action<UserStageResponseDto?>? onSuccess)
    : ApiResponse<UserStageResponseDto>(onSuccess, reply => reply.userStage);

public sealed record UserAlbumRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserAlbumResponseDto?>? onSuccess, int seq) =>
        new UserAlbumRequest().Pair(new UserAlbumResponse(onSuccess), seq);
}

public sealed class UserAlbumResponse(Action<UserAlbumResponseDto?>? onSuccess)
    : ApiResponse<UserAlbumResponseDto>(onSuccess, reply => reply.userAlbum);

public sealed record UserVoiceRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserVoiceResponseDto?>? onSuccess, int seq) =>
        new UserVoiceRequest().Pair(new UserVoiceResponse(onSuccess), seq);
}

public sealed class UserVoiceResponse(Action<UserVoiceResponseDto?>? onSuccess)
    : ApiResponse<UserVoiceResponseDto>(onSuccess, reply => reply.userVoice);

public sealed record UserChargeBonusRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserChargeBonusResponseDto?>? onSuccess, int seq) =>
        new UserChargeBonusRequest().Pair(new UserChargeBonusResponse(onSuccess), seq);
}

public sealed class UserChargeBonusResponse(Action<UserChargeBonusResponseDto?>? onSuccess)
    : ApiResponse<UserChargeBonusResponseDto>(onSuccess, reply => reply.userChargeBonus);

public sealed record UserTrainingRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserTrainingResponseDto?>? onSuccess, int seq) =>
        new UserTrainingRequest().Pair(new UserTrainingResponse(onSuccess), seq);
}

public sealed class UserTrainingResponse(Action<UserTrainingResponseDto?>? onSuccess)
    : ApiResponse<UserTrainingResponseDto>(onSuccess, reply => reply.userTraining);

public sealed record UserExchangeRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserExchangeResponseDto?>? onSuccess, int seq) =>
        new UserExchangeRequest().Pair(new UserExchangeResponse(onSuccess), seq);
}

public sealed class UserExchangeResponse(Action<UserExchangeResponseDto?>? onSuccess)
    : ApiResponse<UserExchangeResponseDto>(onSuccess, reply => reply.userExchange);

public sealed record UserQuestRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserQuestResponseDto?>? onSuccess, int seq) =>
        new UserQuestRequest().Pair(new UserQuestResponse(onSuccess), seq);
}

public sealed class UserQuestResponse(Action<UserQuestResponseDto?>? onSuccess)
    : ApiResponse<UserQuestResponseDto>(onSuccess, reply => reply.userQuest);

public sealed record UserStaminaRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserStaminaResponseDto?>? onSuccess, int seq) =>
        new UserStaminaRequest().Pair(new UserStaminaResponse(onSuccess), seq);
}

public sealed class UserStaminaResponse(Action<UserStaminaResponseDto?>? onSuccess)
    : ApiResponse<UserStaminaResponseDto>(onSuccess, reply => reply.userStamina);

public sealed record UserSupporterRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserSupporterResponseDto?>? onSuccess, int seq) =>
        new UserSupporterRequest().Pair(new UserSupporterResponse(onSuccess), seq);
}

public sealed class UserSupporterResponse(Action<UserSupporterResponseDto?>? onSuccess)
    : ApiResponse<UserSupporterResponseDto>(onSuccess, reply => reply.userSupporter);
