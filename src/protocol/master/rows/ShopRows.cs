using Lumivane.Protocol;

namespace Zuna.Api;

public class ShopItemMasterResponseDto : MasterTable<ShopItemMasterResponseData>;

/// <summary>A service that is bought with quartz.</summary>
public class ShopItemMasterResponseData
{
    public string shop_item_id = "";
    public string name = "";
    public int quantity;
    public ConsumptionDto? consumption;
}

public class ChargeBonusMasterResponseDto : MasterTable<ChargeBonusMasterResponseData>;

/// <summary>Extra quartz that comes with a purchase.</summary>
public class ChargeBonusMasterResponseData
{
    public string charge_bonus_id = "";
    public string label_message = "";
    public string balloon_message = "";
    [EmptyAsAbsent] public ChargeBonusValuesResponseData[]? values;
    public ChargeBonusConditionResponseData? condition;
}

public class ChargeBonusValuesResponseData
{
    public string product_id = "";
    public int bonus;
}

public class ChargeBonusConditionResponseData
{
    public int limited_count;
    public int play_time;
    public ChargeBonusConditionTermResponseData? term;
    public int[]? platform_list;
}

public class ChargeBonusConditionTermResponseData : CommonTermResponseData;

public class PremiumGiftMasterResponseDto : MasterTable<PremiumGiftMasterResponseData>;

/// <summary>A pass that gives a gift on each of its days.</summary>
public class PremiumGiftMasterResponseData
{
    public string premium_gift_id = "";
    public string name = "";
    public int price;
    public string product_id = "";
    [EmptyAsAbsent] public PremiumGiftGiftsResponseData[]? gifts;
    public int sequence;
    public bool is_hidden_before;
    public bool is_hidden_last;
    public string background_resource_id = "";
    public string last_reward_message = "";
    public string attention_message_before = "";
    public string attention_message_after = "";
    public PremiumGiftTermResponseData term = new();
    [EmptyAsAbsent] public PremiumGiftConditionsResponseData[]? conditions;
    public string notice_id = "";
}

public class PremiumGiftGiftsResponseData
{
    public RewardDto? rewards;
    public RewardDto? hide_rewards;
    public string resource_id = "";
}

public class PremiumGiftTermResponseData : CommonTermResponseData;

public class PremiumGiftConditionsResponseData
{
    public string condition_type = "";
    public string premium_gift_id = "";
    public int purchase_limit;
}
