/*
 * Describes a daily gift pass from its master row: price, texts, term, conditions and one gift
 * entry for each day. GetDailyRewards picks the day's entry from gifts and hands its rewards to
 * RewardHelper, while IsInTerm sets the term against the game's clock. The conditions are only
 * exposed here, not tested.
 */
using Zuna.Api;

namespace Network;

/// <summary>A pass that gives a gift on each of its days.</summary>
public sealed class PremiumGiftInfo(PremiumGiftMasterResponseData data)
{
    public PremiumGiftMasterResponseData data { get; } = data;
    /// <summary>
    /// The position in the list is the day, so the order must be kept: day 3 reads index 2. Day 0
    /// or below is raised to index 0, and a day past the end passes null to RewardHelper.
    /// </summary>
    public List<PremiumGiftDailyRewardInfo> gifts { get; } = data.gifts.Wrap(gift => new PremiumGiftDailyRewardInfo(gift));
    public List<PremiumGiftConditionInfo> conditions { get; } = data.conditions.Wrap(entry => new PremiumGiftConditionInfo(entry));

    public string premiumGiftId => data.premium_gift_id;
    public string name => data.name;
    public int price => data.price;
    public string productId => data.product_id;
    public int sequence => data.sequence;
    public bool isHiddenBefore => data.is_hidden_before;
    public bool isHiddenLast => data.is_hidden_last;
    public string backgroundResourceId => data.background_resource_id;
    public string lastRewardMessage => data.last_reward_message;
    public string attentionMessageBefore => data.attention_message_before;
    public string attentionMessageAfter => data.attention_message_after;
    public string noticeId => data.notice_id;
    public ulong termStart => data.term.start;
    public ulong termEnd => data.term.end;
    /// <summary>
    /// Asks the time source at each read, so the answer can change during the life of the object
    /// and should not be stored for long.
    /// </summary>
    public bool IsInTerm => ZunaDataManager.GetTimeInfo().IsTargetInside(termStart, termEnd);

    /// <summary>The gifts of a day of the pass, counted from 1; none past its last day.</summary>
    public List<RewardInfo> GetDailyRewards(int dayCount) =>
        RewardHelper.GetRewardInfoList(gifts.ElementAtOrDefault(Math.Max(dayCount - 1, 0))?.rewards);
}

public sealed class PremiumGiftDailyRewardInfo(PremiumGiftGiftsResponseData data)
{
    public RewardDto? rewards => data.rewards;
    public RewardDto? hideRewards => data.hide_rewards;
    public string resourceId => data.resource_id;
}

public sealed class PremiumGiftConditionInfo(PremiumGiftConditionsResponseData data)
{
    public string conditionType => data.condition_type;
    public string premiumGiftId => data.premium_gift_id;
    public int purchaseLimit => data.purchase_limit;
}
