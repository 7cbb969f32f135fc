/*
 * Turns the server's reply on a series' chances into objects that a screen can show.
 * GachaAppearanceRateInfo reads the reply once, in its constructor, and builds a part only for the
 * sections that came with a list. Rarities go into a dictionary of card rates, and items and
 * abilities into their own holders. A rarity's total chance is parsed into a number, while a
 * single card's chance stays text.
 */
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
        // The list is tested, not just the section, so a section without one gives null, while an
        // empty list still gives a holder with no entries.
        itemList = rates.item?.items == null ? null : new GachaAppearanceItemRateInfo(rates.item);
        abilityList = rates.ability?.abilities == null ? null : new GachaAppearanceAbilityRateInfo(rates.ability);
        // A rarity without a card list gets no key, so look it up with TryGetValue. The four tests
        // run from RARE1 to RARE4, which is what puts the lowest first.
        if (rates.rarity_1?.cards != null)
            cardList[GachaRewardType.RARE1] = new GachaAppearanceCardRateInfo(rates.rarity_1);
        if (rates.rarity_2?.cards != null)
            cardList[GachaRewardType.RARE2] = new GachaAppearanceCardRateInfo(rates.rarity_2);
        if (rates.rarity_3?.cards != null)
            cardList[GachaRewardType.RARE3] = new GachaAppearanceCardRateInfo(rates.rarity_3);
        if (rates.rarity_4?.cards != null)
            cardList[GachaRewardType.RARE4] = new GachaAppearanceCardRateInfo(rates.rarity_4);
    }

    public string gachaSeriresId { get; }

    /// <summary>Only the rarities that came with cards, lowest first.</summary>
    public Dictionary<GachaRewardType, GachaAppearanceCardRateInfo> cardList { get; } = [];

    public GachaAppearanceItemRateInfo? itemList { get; }
    public GachaAppearanceAbilityRateInfo? abilityList { get; }
}

/// <summary>One rarity's total chance, 0 when its text is no number, and its cards.</summary>
public sealed class GachaAppearanceCardRateInfo
{
    /// <summary>
    /// The reply has a separate type for each rarity, with nothing shared that the code could take
    /// instead, so four thin constructors pass the same two values to the private one.
    /// </summary>
    public GachaAppearanceCardRateInfo(GachaAppearanceRateAppearanceRateRarity1ResponseData record) : this(record.probability, record.cards) { }

    public GachaAppearanceCardRateInfo(GachaAppearanceRateAppearanceRateRarity2ResponseData record) : this(record.probability, record.cards) { }

    public GachaAppearanceCardRateInfo(GachaAppearanceRateAppearanceRateRarity3ResponseData record) : this(record.probability, record.cards) { }

    public GachaAppearanceCardRateInfo(GachaAppearanceRateAppearanceRateRarity4ResponseData record) : this(record.probability, record.cards) { }

    GachaAppearanceCardRateInfo(string probabilityText, IEnumerable<CardRateData>? cardRates)
    {
        // The invariant culture keeps the result the same on every device: "12.5" gives 12.5 even
        // where the comma is the decimal sign. Text such as "3%" does not parse and gives 0, so 0
        // can also mean unreadable.
        probability = float.TryParse(probabilityText, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) ? rate : 0;
        cards = cardRates.Wrap(card => new GachaAppearanceCardInfo(card.card_id, card.probability, card.appearance_type));
    }

    public float probability { get; }

    public List<GachaAppearanceCardInfo> cards { get; }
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
    public GachaAppearanceRateAppearanceRateItemItemsResponseData dto { get; } = dto;

    /// <summary>
    /// The item id is tested first and wins if both ids are set; the exchange material comes next,
    /// and POINT is what remains.
    /// </summary>
    public RewardType rewardType =>
        itemId != "" ? RewardType.ITEM : exchangeMaterialId != "" ? RewardType.EXCHANGE_MATERIAL : RewardType.POINT;

    /// <summary>
    /// Fixed whatever the entry is, so it means something only when rewardType is POINT.
    /// </summary>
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
    /// <summary>
    /// Converted once at construction, whereas rarity and name are read from the reply at each
    /// access.
    /// </summary>
    public Parameter effectType { get; } = dto.effect_type.Convert();
    public AbilityRarity rarity => dto.rarity;
    public string name => dto.name;
}
