/*
 * Holds one reward in a flat form that fits every kind, so that a screen can list different kinds
 * together. A new entry is filled by one SetReward method, which stores what is special to its
 * kind, then goes through Set for the common fields and, where the kind is counted, through
 * Amount. These methods return the entry itself, so calls can be chained. Fields that a kind does
 * not use keep their defaults, so read type before the others. Equality rests on Identity alone.
 */
using GameEnum;

namespace Network;

/// <summary>One reward to show. Two are equal when they give the same thing, however they came.</summary>
public sealed class RewardInfo
{
    /// <summary>
    /// Null until detailInfo is first read.
    /// </summary>
    RewardDetailInfo? _detailInfo;

    public RewardCategory category { get; set; }
    public RewardType type { get; set; }
    public PointType pointType { get; set; }

    /// <summary>The id of the thing given; for an ability its resource id, for a sub-card slot its character.</summary>
    public string rewardId { get; set; } = "";

    public float probability { get; set; }
    public int quantity { get; set; }
    public int min { get; set; }
    public int max { get; set; }
    public string description { get; set; } = "";
    public int level { get; set; }
    public int exp { get; set; }
    public string abilityName { get; set; } = "";
    public AbilityEffectType effectType { get; set; }
    public AbilityRarity abilityRarity { get; set; }
    public WeaponType weaponType { get; set; }
    public AbilityEffectValueType valueType { get; set; }
    public int baseValue { get; set; }
    public int priority { get; set; }
    public int initPos { get; set; }

    /// <summary>
    /// Created on the first read and then kept. A later setter call does not replace it, so fill
    /// the entry before reading this.
    /// </summary>
    public RewardDetailInfo detailInfo => _detailInfo ??= new RewardDetailInfo(this);

    /// <summary>
    /// The tuple compares member by member, which gives Equals and GetHashCode the same basis.
    /// Category, probability and the sort keys are left out: five of one item from the normal
    /// bundle equal five of it from the training bundle, but not three of it.
    /// </summary>
    object Identity => (type, pointType, rewardId, quantity, level, effectType, abilityRarity, weaponType, valueType);

    /// <summary>
    /// The amounts are stored as they come. A quantity of 0 with min 2 and max 5 stays so, and the
    /// reader has to resolve the range.
    /// </summary>
    public RewardInfo SetRewardItemData(RewardCategory category, string itemId, int min, int max, int quantity, float probability) =>
        Set(category, RewardType.ITEM, itemId, probability).Amount(quantity, min, max);

    public RewardInfo SetRewardKeyItemData(RewardCategory category, string keyItemId, int min, int max, int quantity, float probability) =>
        Set(category, RewardType.KEYITEM, keyItemId, probability).Amount(quantity, min, max);

    public RewardInfo SetRewardExchangeMaterialData(
        RewardCategory category, string exchangeMaterialId, int min, int max, int quantity, float probability) =>
        Set(category, RewardType.EXCHANGE_MATERIAL, exchangeMaterialId, probability).Amount(quantity, min, max);

    /// <summary>
    /// Amount is not called, so quantity stays 0 on a new entry. For stories, dresses and voices
    /// that 0 does not mean that nothing is given.
    /// </summary>
    public RewardInfo SetRewardCharacterStoryData(RewardCategory category, string characterStoryId, float probability) =>
        Set(category, RewardType.CHARACTER_STORY, characterStoryId, probability);

    public RewardInfo SetRewardSubcardData(RewardCategory category, string characterId, int quantity, float probability) =>
        Set(category, RewardType.SUBCARD, characterId, probability).Amount(quantity);

    public RewardInfo SetRewardDressData(RewardCategory category, string dressId, float probability) =>
        Set(category, RewardType.DRESS, dressId, probability);

    public RewardInfo SetRewardVoiceData(RewardCategory category, string voiceId, float probability) =>
        Set(category, RewardType.VOICE, voiceId, probability);

    public RewardInfo SetRewardQuartzData(RewardCategory category, int quantity, string description, float probability)
    {
        // The parameter hides the property of the same name, so "this." is needed; without it the
        // parameter would be assigned to itself.
        this.description = description;
        // Quartz has no id. Two quartz entries are therefore equal when their quantities are,
        // whatever their descriptions say.
        return Set(category, RewardType.QUARTZ, "", probability).Amount(quantity);
    }

    public RewardInfo SetRewardPointData(RewardCategory category, PointType pointType, int min, int max, int quantity, float probability)
    {
        // With an empty id, this is what tells one kind of point from another in Identity.
        this.pointType = pointType;
        return Set(category, RewardType.POINT, "", probability).Amount(quantity, min, max);
    }

    public RewardInfo SetRewardCardData(RewardCategory category, string cardId, int level, int quantity, float probability)
    {
        // Part of Identity: the same card at level 1 and at level 10 makes two different rewards.
        this.level = level;
        return Set(category, RewardType.CARD, cardId, probability).Amount(quantity);
    }

    public RewardInfo SetRewardAbilityData(
        RewardCategory category, AbilityEffectType effectType, string abilityName, AbilityRarity abilityRarity, WeaponType weaponType,
        AbilityEffectValueType valueType, int baseValue, string resourceId)
    {
        this.effectType = effectType;
        this.abilityName = abilityName;
        this.abilityRarity = abilityRarity;
        this.weaponType = weaponType;
        this.valueType = valueType;
        this.baseValue = baseValue;
        // No probability comes in as a parameter, so the name means the property here: its present
        // value is written back, which is 0 on a new entry.
        return Set(category, RewardType.ABILITY, resourceId, probability);
    }

    /// <summary>Sets the sort keys: a type early in the list gets a high priority, one that is not in it 0.</summary>
    public void UpdatePriority(List<RewardType> typeList, int pos)
    {
        int index = typeList.IndexOf(type);
        // In a list of three types the first gets 3 and the last 1, so a listed type always ranks
        // above the 0 of an unlisted one.
        priority = index < 0 ? 0 : typeList.Count - index;
        // Entries of the same type share a priority; this position, given by the caller, can still
        // tell them apart.
        initPos = pos;
    }

    /// <summary>
    /// Null and other types fail the pattern and give false. The == operator is not overloaded and
    /// still compares references.
    /// </summary>
    public override bool Equals(object? obj) => obj is RewardInfo other && other.Identity.Equals(Identity);

    /// <summary>
    /// The hash comes from settable properties. Changing one of those in Identity while the entry
    /// is in a hash set or is a dictionary key makes it unfindable; UpdatePriority does no such
    /// harm.
    /// </summary>
    public override int GetHashCode() => Identity.GetHashCode();

    RewardInfo Set(RewardCategory category, RewardType type, string rewardId, float probability)
    {
        this.category = category;
        this.type = type;
        this.rewardId = rewardId;
        this.probability = probability;
        return this;
    }

    /// <summary>
    /// Without a range, min and max are reset to 0, so an earlier range does not survive.
    /// </summary>
    RewardInfo Amount(int quantity, int min = 0, int max = 0)
    {
        this.quantity = quantity;
        this.min = min;
        this.max = max;
        return this;
    }
}
