/*
 * Copies the reply of a pass check into properties when the object is built. The pass holds one
 * PremiumgiftCheckGiftsResponseInfo for each gift of the reply. Because the values are copies,
 * setting a property later leaves the reply as it was.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The player's pass with its daily gifts.</summary>
public sealed class PremiumGiftCheckInfo(PremiumgiftCheckResponseDto dto)
{
    public string premiumGiftId { get; set; } = dto.premium_gift_id;
    public PremiumGiftStatus giftStatus { get; set; } = dto.gift_status;
    public int day { get; set; } = dto.day;
    public int next { get; set; } = dto.next;
    public string lastRewardMessage { get; set; } = dto.last_reward_message;
    /// <summary>
    /// The term is read without a null check, so a reply without one fails in construction.
    /// </summary>
    public ulong termStart { get; set; } = dto.term.start;
    public ulong termEnd { get; set; } = dto.term.end;

    public IReadOnlyList<PremiumgiftCheckGiftsResponseInfo> gifts { get; set; } =
        dto.gifts.Wrap(gift => new PremiumgiftCheckGiftsResponseInfo(gift));
}

public sealed class PremiumgiftCheckGiftsResponseInfo(PremiumgiftCheckGiftsResponseData dto)
{
    public RewardDto? reward { get; set; } = dto.reward;
    public string resourceId { get; set; } = dto.resource_id;
    public bool received { get; set; } = dto.received;
}
