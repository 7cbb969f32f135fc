/*
 * Defines three calls around a player's session: acknowledging a battle start, asking about a ban,
 * and checking the tokens of an open battle. Each CreateAPI builds a request with the caller's
 * sequence number and pairs it with a response whose selector takes one field of ZunaResponseDto.
 * The calls share no state here, and only the token check sends arguments.
 */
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
    public ApicachekeyRemoveRequest()
    {
    }

    internal ApicachekeyRemoveRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ApicachekeyRemoveResponseDto?>? onSuccess, int seq) =>
        new ApicachekeyRemoveRequest(seq).Pair(new ApicachekeyRemoveResponse(onSuccess));
}

public sealed class ApicachekeyRemoveResponse(Action<ApicachekeyRemoveResponseDto?>? onSuccess)
    : ApiResponse<ApicachekeyRemoveResponseDto>(onSuccess, reply => reply.apicachekeyRemove);

public sealed class ApicachekeyRemoveResponseDto : SuccessData;

/// <summary>Asks whether the player is banned or warned.</summary>
public sealed record UserBanRequest : ApiRequest
{
    public UserBanRequest()
    {
    }

    internal UserBanRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserBanResponseDto?>? onSuccess, int seq) =>
        new UserBanRequest(seq).Pair(new UserBanResponse(onSuccess));
}

public sealed class UserBanResponse(Action<UserBanResponseDto?>? onSuccess)
    : ApiResponse<UserBanResponseDto>(onSuccess, reply => reply.userBan);

/// <summary>
/// No member of a fresh object is null, so a null test on term does not tell whether there is a
/// ban; ban_type carries that as text and has to be matched with the enum's member names.
/// </summary>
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
    /// <summary>
    /// Inside an initialiser the constructor's parameters hide the properties of the same name, so
    /// these fields take the arguments. The properties below then use them as their storage.
    /// </summary>
    readonly string? _arena_token = arena_token;
    readonly string? _quest_token = quest_token;
    readonly string? _colosseum_token = colosseum_token;

    public string? arena_token { get => _arena_token; init => _arena_token = value; }
    public string? quest_token { get => _quest_token; init => _quest_token = value; }
    public string? colosseum_token { get => _colosseum_token; init => _colosseum_token = value; }

    /// <summary>
    /// The record has a parameter list, so this constructor must chain to it; the tokens are stored
    /// first and the inherited number after them.
    /// </summary>
    internal UserCheckInterruptedDataRequest(string? arena_token, string? quest_token, string? colosseum_token, int seq)
        : this(arena_token, quest_token, colosseum_token) => sequence = seq;

    /// <summary>
    /// All three tokens have the same type, so the compiler does not notice swapped arguments. Keep
    /// the order arena, quest, colosseum at each step; any of them may be null.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string? arena_token, string? quest_token, string? colosseum_token,
        Action<UserCheckInterruptedDataResponseDto?>? onSuccess, int seq) =>
        new UserCheckInterruptedDataRequest(arena_token, quest_token, colosseum_token, seq)
            .Pair(new UserCheckInterruptedDataResponse(onSuccess));
}

public sealed class UserCheckInterruptedDataResponse(Action<UserCheckInterruptedDataResponseDto?>? onSuccess)
    : ApiResponse<UserCheckInterruptedDataResponseDto>(onSuccess, reply => reply.userCheckInterruptedData);

public sealed class UserCheckInterruptedDataResponseDto
{
    /// <summary>
    /// Starts as false, so the tokens count as valid only where the answer sets it.
    /// </summary>
    public bool is_valid;
}
