using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ApicachekeyRemoveResponseDto? apicachekeyRemove;
    public UserBanResponseDto? userBan;
    public UserCheckInterruptedDataResponseDto? userCheckInterruptedData;
}

/// <summary>Tells the server that the answer to the last battle start has arrived.</summary>
public sealed record ApicachekeyRemoveRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ApicachekeyRemoveResponseDto?>? onSuccess, int seq) =>
        new ApicachekeyRemoveRequest().Pair(new ApicachekeyRemoveResponse(onSuccess), seq);
}

public sealed class ApicachekeyRemoveResponse(Action<ApicachekeyRemoveResponseDto?>? onSuccess)
    : ApiResponse<ApicachekeyRemoveResponseDto>(onSuccess, reply => reply.apicachekeyRemove);

public sealed class ApicachekeyRemoveResponseDto : SuccessData;

/// <summary>Asks whether the player is banned or warned.</summary>
public sealed record UserBanRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserBanResponseDto?>? onSuccess, int seq) =>
        new UserBanRequest().Pair(new UserBanResponse(onSuccess), seq);
}

public sealed class UserBanResponse(Action<UserBanResponseDto?>? onSuccess)
    : ApiResponse<UserBanResponseDto>(onSuccess, reply => reply.userBan);

public sealed class UserBanResponseDto
{
    /// <summary>A member name of <c>BanType</c>.</summary>
    public string ban_type = "";
    public string ban_message = "";
    public UserBanTermResponseData term = new();

    /// <summary>Whether the player has seen the warning.</summary>
    public bool mark;
}

public sealed class UserBanTermResponseData : CommonTermResponseData;

/// <summary>Asks whether the tokens are those of the battle that the server holds open.</summary>
public sealed record UserCheckInterruptedDataRequest(string? arena_token, string? quest_token, string? colosseum_token) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string? arena_token, string? quest_token, string? colosseum_token,
        Action<UserCheckInterruptedDataResponseDto?>? onSuccess, int seq) =>
        new UserCheckInterruptedDataRequest(arena_token, quest_token, colosseum_token)
            .Pair(new UserCheckInterruptedDataResponse(onSuccess), seq);
}

public sealed class UserCheckInterruptedDataResponse(Action<UserCheckInterruptedDataResponseDto?>? onSuccess)
    : ApiResponse<UserCheckInterruptedDataResponseDto>(onSuccess, reply => reply.userCheckInterruptedData);

public sealed class UserCheckInterruptedDataResponseDto
{
    public bool is_valid;
}
