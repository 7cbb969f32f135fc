using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class ItemMasterResponseDto : MasterTable<ItemMasterResponseData>;

/// <summary>A consumable item.</summary>
public class ItemMasterResponseData
{
    public string item_id = "";
    public string name = "";
    public string description = "";
    public ItemTermResponseData? term;
    public int rarity;
    public ItemEffectResponseData effect = new();
    public int sequence;
    public int limit_per_use;
}

public class ItemTermResponseData : CommonTermResponseData;

public class ItemEffectResponseData
{
    public ItemCategory category;
    public int rarity;
    public int times;
    public GachaType gacha_type;
    public string[]? target_card_ids;
    public int value;
    public float rate;
    public bool one_day_only;
    public int exp;
    public ItemEffectTargetRaritiesResponseData[]? target_rarities;
    public bool exclude_ec;
    public ItemTargetTeam target_team;
    public string target_exchange_id = "";
}

public class ItemEffectTargetRaritiesResponseData
{
    public int rarity;
}

public class KeyItemMasterResponseDto : MasterTable<KeyItemMasterResponseData>;

/// <summary>A key that opens event or daily quests.</summary>
public class KeyItemMasterResponseData
{
    public string key_item_id = "";
    public string name = "";
    public string description = "";
    public int rarity;
    public KeyItemEventType event_type;
    public int sequence;
}

public class ExchangeMasterResponseDto : MasterTable<ExchangeMasterResponseData>;

/// <summary>A counter at which things are traded.</summary>
public class ExchangeMasterResponseData
{
    public string exchange_id = "";
    public ExchangeDetailResponseData detail = new();
    public string background = "";
    public int sequence;
    [EmptyAsAbsent] public ExchangeExchangeItemsResponseData[]? exchange_items;
}

public class ExchangeDetailResponseData
{
    public ExchangeType exchange_type;
    public ExchangeDetailTermResponseData? term;
    public bool is_hidden;
}

public class ExchangeDetailTermResponseData : CommonTermResponseData;

public class ExchangeExchangeItemsResponseData
{
    public string exchange_item_id = "";
    public int stock;
    public RewardDto? reward;
    public ConsumptionDto? consumptions;
}

public class ExchangeMaterialMasterResponseDto : MasterTable<ExchangeMaterialMasterResponseData>;

/// <summary>A currency of the exchanges.</summary>
public class ExchangeMaterialMasterResponseData
{
    public string exchange_material_id = "";
    public string name = "";
    public string description = "";
    public int sequence;
}
