using System.Globalization;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The chances of a series by rarity, with the items and abilities that can appear.</summary>
public sealed class GachaAppearanceRateInfo
{
    public GachaAppearanceRateInfo(GachaAppearanceRateResponseDto dto)
    {
        gachaSeriresId = dto.gacha_series.gacha_series_id;
        var rates = dto.appearance_rate;
        itemList = rates.item?.items == null ? null : new GachaAppearanceItemRateInfo(rates.item);
        abilityList = rates.ability?.abilities == null ? null : new GachaAppearanceAbilityRateInfo(rates.ability);
        AddRarity(GachaRewardType.RARE1, rates.rarity_1);
        AddRarity(GachaRewardType.RARE2, rates.rarity_2);
        AddRarity(GachaRewardType.RARE3, rates.rarity_3);
        AddRarity(GachaRewardType.RARE4, rates.rarity_4);
    }

    public string gachaSeriresId { get; }

    /// <summary>Only the rarities that came with cards, lowest first.</summary>
    public Dictionary<GachaRewardType, GachaAppearanceCardRateInfo> cardList { get; } = [];

    public GachaAppearanceItemRateInfo? itemList { get; }
    public GachaAppearanceAbilityRateInfo? abilityList { get; }

    void AddRarity<TCard>(GachaRewardType rarity, RarityRateData<TCard>? rate) where TCard : CardRateData
    {
        if (rate?.cards != null)
            cardList[rarity] = new GachaAppearanceCardRateInfo(rate.probability, rate.cards);
    }
}

/// <summary>One rarity's total chance, 0 when its text is no number, and its cards.</summary>
public sealed class GachaAppearanceCardRateInfo(string probabilityText, IEnumerable<CardRateData> cardRates)
{
    public float probability { get; } =
        float.TryParse(probabilityText, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) ? rate : 0;

    public List<GachaAppearanceCardInfo> cards { get; } =
        cardRates.Wrap(card => new GachaAppearanceCardInfo(card.card_id, card.probability, card.appearance_type));
}

/// <summary>A card's chance, in the server's own words.</summary>
public sealed record GachaAppearanceCardInfo(string cardId, string probability, GachaSeriesAppearanceType rateType);

public sealed class GachaAppearanceItemRateInfo(GachaAppearanceRateAppearanceRateItemResponseData dto)
{
    public List<GachaAppearanceItemInfo> items { get; } = dto.items.Wrap(item => new GachaAppearanceItemInfo(item));
}

/// <summary>An item, an exchange material or, with neither id, luna.</summary>
public sealed class GachaAppearanceItemInfo(GachaAppearanceRateAppearanceRateItemItemsResponseData dto)
{
    public RewardType rewardType =>
        itemId != "" ? RewardType.ITEM : exchangeMaterialId != "" ? RewardType.EXCHANGE_MATERIAL : RewardType.POINT;

    public PointType pointType => PointType.LUNA;
    public string itemId => dto.item_id;
    public string exchangeMaterialId => dto.exchange_material_id;
    public int quantity => dto.quantity;
}

public sealed class GachaAppearanceAbilityRateInfo(GachaAppearanceRateAppearanceRateAbilityResponseData dto)
{
    public List<GachaAppearanceAbilityInfo> abilities { get; } = dto.abilities.Wrap(ability => new GachaAppearanceAbilityInfo(ability));
}

public sealed class GachaAppearanceAbilityInfo(GachaAppearanceRateAppearanceRateAbilityAbilitiesResponseData dto)
{
    public Parameter effectType { get; } = dto.effect_type.Convert();
    public AbilityRarity rarity => dto.rarity;
    public string name => dto.name;
}
