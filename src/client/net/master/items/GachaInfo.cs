/*
 * Gives read-only views of the lottery master rows: a series with its banner cards, and a draw
 * button with its extra reward and bonus box. Nested rows are wrapped once, during construction,
 * while plain values are read from the row at each call. Nothing here makes a draw or checks
 * whether a lottery is open.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A lottery as the lottery screen presents it.</summary>
public sealed class GachaSeriesInfo(GachaSeriesMasterResponseData dto)
{
    /// <summary>
    /// In the initialisers dto means the constructor parameter; in the members below it means this
    /// property. Both refer to the same row.
    /// </summary>
    public GachaSeriesMasterResponseData dto { get; } = dto;
    public List<GachaRecommendInfo> recommends { get; } = dto.recommends.Wrap(card => new GachaRecommendInfo(card));
    public string gachaSeriesId => dto.gacha_series_id;
    public string name => dto.name;
    public int sequence => dto.sequence;
    public string description => dto.description;
    public GachaType gachaType => dto.gacha_type;
    public string promotionText => dto.promotion_text;
    public string rewardName => dto.reward_name;
    public bool hasFixedReward => dto.has_fixed_reward;
}

/// <summary>A card that a lottery's banner shows.</summary>
public sealed class GachaRecommendInfo(GachaSeriesRecommendsResponseData dto)
{
    public GachaSeriesRecommendsResponseData dto { get; } = dto;
    public string cardId => dto.card_id;
    public string voiceId => dto.voice_id;
    /// <summary>
    /// This and the figures below come from the nested parameter object, not from the row itself.
    /// </summary>
    public int health => dto.parameter.health;
    public int attack => dto.parameter.attack;
    public int defense => dto.parameter.defense;
    public int speed => dto.parameter.speed;
    public int criticalRate => dto.parameter.critical_rate;
    public int agility => dto.parameter.agility;
    public int accuracy => dto.parameter.accuracy;
}

/// <summary>One draw button of a lottery.</summary>
public sealed class GachaSlotInfo(GachaMasterResponseData dto)
{
    public GachaMasterResponseData dto { get; } = dto;
    /// <summary>
    /// Copied into a list of its own, so a caller that changes it leaves the row as it was. Null
    /// texts give an empty list.
    /// </summary>
    public List<string> texts { get; } = [.. dto.texts ?? []];
    /// <summary>
    /// A row without the option gets one built on a fresh response object, so this is not null and
    /// the screen can read it without a check.
    /// </summary>
    public GachaAdditionalRewardOptionInfo additionalRewardOption { get; } = new(dto.additional_reward_option ?? new());
    /// <summary>
    /// Unlike the option above, a missing box stays null, which is how a caller tells a draw
    /// without a box from one with it.
    /// </summary>
    public GachaAdditionalBoxInfo? additionalBoxInfo { get; } = dto.additional_box_gacha is { } box ? new(box) : null;
    public string gachaId => dto.gacha_id;
    public string name => dto.name;
    public GachaLabelColor labelColor => dto.label_color;
    public int step => dto.step;
    public RewardDto? additionalReward => dto.additional_reward;
    public string nextAdditionalRewardGachaId => dto.next_additional_reward_gacha_id;
}

/// <summary>How the extra reward of a draw is shown.</summary>
public sealed class GachaAdditionalRewardOptionInfo(GachaAdditionalRewardOptionResponseData dto)
{
    public string resourceId => dto.resource_id;
    public string balloonText => dto.balloon_text;
    public RewardDto? hideRewards => dto.hide_rewards;
}

/// <summary>A box of bonus prizes that comes with a draw.</summary>
public sealed class GachaAdditionalBoxInfo(GachaAdditionalBoxGachaResponseData dto)
{
    public List<GachaAdditionalBoxPrizeInfo> prizeList { get; } = dto.prize_list.Wrap(prize => new GachaAdditionalBoxPrizeInfo(prize));
    public string resourceId => dto.resource_id;
    public string balloonText => dto.balloon_text;
}

public sealed class GachaAdditionalBoxPrizeInfo(GachaAdditionalBoxGachaPrizeListResponseData dto)
{
    public string prizeId => dto.prize_id;
    public string resourceId => dto.resource_id;
    public string text => dto.text;
    public int sequence => dto.sequence;
    public RewardDto? hideRewards => dto.hide_rewards;
    public RewardDto? reward => dto.reward;
    public int quantity => dto.quantity;
}
