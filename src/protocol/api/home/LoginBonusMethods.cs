/*
 * Defines the call that asks for login bonuses and the shape of its answer. CreateAPI builds a
 * request carrying its sequence number and pairs it with a response object, which gives its base
 * class the caller's callback and a selector for the loginbonusCheck slot of the shared reply. The
 * answer is a list of bonus series, each holding its own rewards and, for some, event decoration.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public LoginbonusCheckResponseDto? loginbonusCheck;
}

/// <summary>Grants the day's login bonuses and reports their series.</summary>
public sealed record LoginbonusCheckRequest : ApiRequest
{
    public LoginbonusCheckRequest()
    {
    }

    internal LoginbonusCheckRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<LoginbonusCheckResponseDto?>? onSuccess, int seq) =>
        new LoginbonusCheckRequest(seq).Pair(new LoginbonusCheckResponse(onSuccess));
}

public sealed class LoginbonusCheckResponse(Action<LoginbonusCheckResponseDto?>? onSuccess)
    : ApiResponse<LoginbonusCheckResponseDto>(onSuccess, reply => reply.loginbonusCheck);

public sealed class LoginbonusCheckResponseDto
{
    public LoginbonusCheckListResponseData[] list = [];
}

public sealed class LoginbonusCheckListResponseData
{
    public string login_bonus_id = "";
    public LoginBonusType type;
    public int day;
    public int next;
    public int round;
    public LoginbonusCheckListBonusesResponseData[] bonuses = [];
    /// <summary>
    /// Stays null unless the reply sets it, so test it before reading the event's images and
    /// messages. The bonuses array starts empty instead and can be looped over directly.
    /// </summary>
    public LoginbonusCheckListEventOptionResponseData? event_option;
}

public sealed class LoginbonusCheckListBonusesResponseData
{
    public RewardDto? reward;
    public string resource_id = "";
}

public sealed class LoginbonusCheckListEventOptionResponseData
{
    public string background_resource_id = "";
    public string title_resource_id = "";
    public string character_resource_id = "";
    public LoginbonusCheckListEventOptionCardIdsResponseData[] card_ids = [];
    public string last_reward_message = "";
    public string attention_message = "";
}

public sealed class LoginbonusCheckListEventOptionCardIdsResponseData
{
    public string card_id = "";
}
