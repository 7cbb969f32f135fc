using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>Whatever the player receives. Send one variant only: the unused ones stay absent.</summary>
public class RewardDto
{
    public RewardNormalResponseData? normal;
    public RewardIntimacyResponseData? intimacy;
    public RewardTrainingResponseData? training;
}

/// <summary>One list per kind of reward. The three variants differ in name only, and share their element records.</summary>
public abstract class RewardBundleData : IWireCallbacks
{
    public RewardNormalSetResponseData[]? set;
    public RewardNormalPointResponseData[]? point;
    public RewardNormalAbilityResponseData[]? ability;
    public RewardNormalCardResponseData[]? card;
    public RewardNormalCharacterStoryResponseData[]? character_story;
    public RewardNormalDressResponseData[]? dress;
    public RewardNormalExchangeMaterialResponseData[]? exchange_material;
    public RewardNormalHonorResponseData[]? honor;
    public RewardNormalItemResponseData[]? item;
    public RewardNormalKeyItemResponseData[]? key_item;
    public RewardNormalQuartzResponseData[]? quartz;
    public RewardNormalSubcardResponseData[]? subcard;
    public RewardNormalVoiceResponseData[]? voice;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        set = set.OrAbsent();
        point = point.OrAbsent();
        ability = ability.OrAbsent();
        card = card.OrAbsent();
        character_story = character_story.OrAbsent();
        dress = dress.OrAbsent();
        exchange_material = exchange_material.OrAbsent();
        honor = honor.OrAbsent();
        item = item.OrAbsent();
        key_item = key_item.OrAbsent();
        quartz = quartz.OrAbsent();
        subcard = subcard.OrAbsent();
        voice = voice.OrAbsent();
    }
}

public class RewardNormalResponseData : RewardBundleData;

public class RewardIntimacyResponseData : RewardBundleData;

public class RewardTrainingResponseData : RewardBundleData;

public class RewardNormalSetResponseData
{
    public string set_id = "";
    public float probability;
}

public class RewardNormalPointResponseData
{
    public PointType type;
    public float min;
    public float max;
    public float quantity;
    public float probability;
    public float current;
}

public class RewardNormalAbilityResponseData : IWireCallbacks
{
    public int[]? effect_types;
    public int[]? weapon_types;
    public RewardNormalAbilityRaritiesResponseData[]? rarities;
    public string character_ability_id = "";
    public float probability;
    public AbilityEffectType effect_type;
    public AbilityRarity rarity;
    public WeaponType weapon_type;
    public string name = "";
    public int base_value;
    public AbilityValueType value_type;
    public string resource_id = "";

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        rarities = rarities.OrAbsent();
    }
}

public class RewardNormalAbilityRaritiesResponseData
{
    public AbilityRarity rarity;
    public float probability;
}

public class RewardNormalCardResponseData
{
    public string card_id = "";
    public int quantity;
    public int level;
    public float probability;
}

public class RewardNormalCharacterStoryResponseData
{
    public string character_story_id = "";
    public float probability;
}

public class RewardNormalDressResponseData
{
    public string dress_id = "";
    public float probability;
}

public class RewardNormalExchangeMaterialResponseData
{
    public string exchange_material_id = "";
    public int min;
    public int max;
    public float probability;
    public int quantity;
}

public class RewardNormalHonorResponseData
{
    public string honor_id = "";
    public float probability;
}

public class RewardNormalItemResponseData
{
    public string item_id = "";
    public int quantity;
    public int min;
    public int max;
    public float probability;
}

public class RewardNormalKeyItemResponseData
{
    public string key_item_id = "";
    public int min;
    public int max;
    public int quantity;
    public float probability;
}

public class RewardNormalQuartzResponseData
{
    public int quantity;
    public string description = "";
    public float probability;
}

public class RewardNormalSubcardResponseData
{
    public string character_id = "";
    public float probability;
    public int quantity;
}

public class RewardNormalVoiceResponseData
{
    public string voice_id = "";
    public float probability;
}
