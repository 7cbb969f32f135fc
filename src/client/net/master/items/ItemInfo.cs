using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A consumable item.</summary>
public sealed class ItemInfo(ItemMasterResponseData data)
{
    public ItemMasterResponseData data { get; } = data;
    public ItemTermInfo term { get; } = new(data.term);
    public ItemEffectInfo effect { get; } = new(data.effect);
    public string itemId => data.item_id;
    public string name => data.name;
    public string description => data.description;
    public int rarity => data.rarity;
    public int sequence => data.sequence;
    public int limitPerUse => data.limit_per_use;

    /// <summary>Whether a holding counts only on the game day on which it came.</summary>
    public bool oneDayOnly => data.effect.one_day_only;
}

/// <summary>When an item can be used; a row without a term stands in an open one.</summary>
public sealed class ItemTermInfo(ItemTermResponseData? data) : TermInfo(data)
{
    public ItemTermResponseData data { get; } = data ?? new();
}

/// <summary>What an item does. An empty list of targets means every card.</summary>
public sealed class ItemEffectInfo(ItemEffectResponseData data)
{
    public ItemEffectResponseData data { get; } = data;
    public List<string> targetCardIds { get; } = [.. data.target_card_ids ?? []];
    public IReadOnlyList<int> targetRarities { get; } = data.target_rarities.Wrap(target => target.rarity);
    public ItemCategory category => data.category;
    public int rarity => data.rarity;
    public int times => data.times;
    public GachaType gachaType => data.gacha_type;
    public int value => data.value;
    public float rate => data.rate;
    public int exp => data.exp;
    public string targetExchangeId => data.target_exchange_id;
    public ItemTargetTeam targetTeam => data.target_team;
    public bool excludeEc => data.exclude_ec;

    public bool IsTargetCard(string? cardId) => targetCardIds.Count == 0 || targetCardIds.Any(target => target == cardId);

    public bool IsTargetRarity(int rarity) => targetRarities.Count == 0 || targetRarities.Contains(rarity);
}

/// <summary>A key that opens event or daily quests.</summary>
public sealed class KeyItemInfo(KeyItemMasterResponseData data)
{
    public string keyItemId => data.key_item_id;
    public string name => data.name;
    public string description => data.description;
    public int rarity => data.rarity;
    public KeyItemEventType eventType => data.event_type;
}
