/*
 * Turns the reply to a draw into lists of drawn cards, other rewards, new dresses and new
 * character ids, along with the slot for drawing again. The lists and parsed enums are made once
 * during construction, while the plain properties read through to the reply. Cards and other
 * rewards stay in separate lists, so a caller has to go through both to see the whole draw.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>What a draw has brought.</summary>
public sealed class UserGachaResultInfo(GachaDrawResponseDto dto)
{
    /// <summary>The slot for drawing again, if there is one.</summary>
    public UserGachaSlotInfo? nextGacha { get; } = dto.next_gacha is { gacha_id.Length: > 0 } next ? new(next, next.gacha_series_id) : null;

    public List<UserGachaResultCardsInfo> cards { get; } = dto.result.cards.Wrap(card => new UserGachaResultCardsInfo(card));
    public List<UserGachaResultOthersInfo> others { get; } = dto.result.others.Wrap(other => new UserGachaResultOthersInfo(other));
    public List<NewDressInfo> newDresses { get; } = NewDressInfo.From(dto.new_dresses);
    public List<string> newCharacters { get; } = dto.new_characters.Wrap(character => character.character_id);
    public string gachaId => dto.gacha_id;
    public bool isItemFull => dto.is_upper_limit;
    public RewardDto? additionalReward => dto.additional_reward;
    public RewardDto? additionalBoxReward => dto.additional_box_gacha_reward;
}

/// <summary>
/// A drawn card; the reply's own entry stays reachable through dto for callers that need more than
/// these properties.
/// </summary>
public sealed class UserGachaResultCardsInfo(GachaDrawResultCardsResponseData dto)
{
    public GachaDrawResultCardsResponseData dto { get; } = dto;

    public string cardId => dto.card_id;
    public bool isNewCard => dto.is_new_card;
    public bool isBonus => dto.is_bonus;
}

/// <summary>A drawn reward that is no card.</summary>
public sealed class UserGachaResultOthersInfo(GachaDrawResultOthersResponseData dto)
{
    /// <summary>
    /// An empty string is no member name to parse, so a reward without a type counts as an ability.
    /// </summary>
    public GachaRewardItemType rewardItemType { get; } =
        dto.reward_type == "" ? GachaRewardItemType.ability : GameEnumExtend.Parse<GachaRewardItemType>(dto.reward_type);

    /// <summary>
    /// Falls back to LUNA when the reply names no point type, so LUNA alone does not show that the
    /// reward is points; check rewardItemType first.
    /// </summary>
    public PointType pointType { get; } = dto.point_type == "" ? PointType.LUNA : GameEnumExtend.Parse<PointType>(dto.point_type);
    public string itemId => dto.item_id;
    public string exchangeMaterialItemId => dto.exchange_material_id;
    public int quantity => dto.quantity;
    public AbilityEffectType effectType => dto.effect_type;
    public AbilityRarity rarity => dto.rarity;
    public WeaponType weaponType => dto.weapon_type;
    public string abilityName => dto.name;
    public int baseValue => dto.base_value;
    /// <summary>
    /// Converted anew on each read, unlike the two enums above, which are parsed during
    /// construction.
    /// </summary>
    public AbilityEffectValueType valueType => GameEnumExtend.GetEffectValueType(dto.value_type);
}
