/*
 * Defines two reads of the premium gift pass. The check call returns the gifts, the term and the
 * state of the pass, while the status call returns the state without the gifts. Both go through a
 * CreateAPI that pairs a request with a response selecting its own field from ZunaResponseDto.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public PremiumgiftCheckResponseDto? premiumgiftCheck;
    public PremiumgiftStatusResponseDto? premiumgiftStatus;
}

/// <summary>Reads the pass with its daily gifts.</summary>
public sealed record PremiumgiftCheckRequest : ApiRequest
{
    /// <summary>
    /// Keeps the request constructible without a sequence number; the other constructor would
    /// suppress the implicit one.
    /// </summary>
    public PremiumgiftCheckRequest()
    {
    }

    internal PremiumgiftCheckRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<PremiumgiftCheckResponseDto?>? onSuccess, int seq) =>
        new PremiumgiftCheckRequest(seq).Pair(new PremiumgiftCheckResponse(onSuccess));
}

public sealed class PremiumgiftCheckResponse(Action<PremiumgiftCheckResponseDto?>? onSuccess)
    : ApiResponse<PremiumgiftCheckResponseDto>(onSuccess, reply => reply.premiumgiftCheck);

public sealed class PremiumgiftCheckResponseDto
{
    public string premium_gift_id = "";
    public PremiumGiftStatus gift_status;
    public int day;
    public int next;
    public string last_reward_message = "";
    public PremiumgiftCheckGiftsResponseData[] gifts = [];
    public PremiumgiftCheckTermResponseData term = new();
}

public sealed class PremiumgiftCheckGiftsResponseData
{
    /// <summary>
    /// May be null even though the entry exists, so test it before showing the reward.
    /// </summary>
    public RewardDto? reward;
    public string resource_id = "";
    public bool received;
}

public sealed class PremiumgiftCheckTermResponseData : CommonTermResponseData;

/// <summary>Reads whether the pass is bought, received today or closed.</summary>
public sealed record PremiumgiftStatusRequest : ApiRequest
{
    public PremiumgiftStatusRequest()
    {
    }

    internal PremiumgiftStatusRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<PremiumgiftStatusResponseDto?>? onSuccess, int seq) =>
        new PremiumgiftStatusRequest(seq).Pair(new PremiumgiftStatusResponse(onSuccess));
}

public sealed class PremiumgiftStatusResponse(Action<PremiumgiftStatusResponseDto?>? onSuccess)
    : ApiResponse<PremiumgiftStatusResponseDto>(onSuccess, reply => reply.premiumgiftStatus);

public sealed class PremiumgiftStatusResponseDto
{
    /// <summary>
    /// Uses the same enum as the check reply, so one routine can judge the state from either. The
    /// two reply classes have no common base, so pass it the value and not the object.
    /// </summary>
    public PremiumGiftStatus gift_status;
    public bool is_hidden;
    public int day;
}
