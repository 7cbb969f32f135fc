using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>An ability that the player owns; worn by a character, it raises all of her cards.</summary>
public sealed class UserAbilityInfo(
    string abilityId, AbilityRarity rarity, int level, WeaponType weaponType, string resourceId,
    AbilityEffectInfo mainEffect, List<AbilityEffectInfo> subEffects, int failedCount, bool locked)
{
    public UserAbilityInfo(UserAbilityAbilitiesResponseData dto)
        : this(
            dto.user_ability_id, dto.rarity, dto.level, GameEnumExtend.Parse<WeaponType>(dto.weapon_type), dto.resource_id,
            new(dto.main_effect), dto.sub_effects.Wrap(effect => new AbilityEffectInfo(effect)), dto.continuous_fail_count, dto.locked)
    {
        name = dto.name;
        baseValue = dto.base_value;
        time = dto.time;
    }

    /// <summary>An ability that is only shown, and so has no id.</summary>
    public UserAbilityInfo(
        AbilityRarity rarity, int level, string weaponType, string resourceId,
        AbilityEffectInfo mainEffect, List<AbilityEffectInfo> subEffects, int failedCount, bool locked)
        : this("", rarity, level, GameEnumExtend.Parse<WeaponType>(weaponType), resourceId, mainEffect, subEffects, failedCount, locked)
    {
    }

    public string abilityId { get; } = abilityId;
    public AbilityRarity rarity { get; } = rarity;
    public int level { get; } = level;
    public WeaponType weponType { get; } = weaponType;
    public string name { get; } = "";
    public int baseValue { get; }
    public AbilityEffectInfo mainEffect { get; } = mainEffect;
    public List<AbilityEffectInfo> subEffects { get; } = subEffects;
    public UserAbilityAbilitiesTimeResponseData time { get; } = new();
    public string resourceId { get; } = resourceId;

    /// <summary>How many enhancements in a row have failed.</summary>
    public int failedCount { get; } = failedCount;

    public bool locked { get; } = locked;
}

/// <summary>Which parameter an ability raises, and by how much.</summary>
public sealed class AbilityEffectInfo(string effectType, int value, string valueType)
{
    public AbilityEffectInfo(AbilityEffectData dto) : this(dto.effect_type, dto.value, dto.value_type)
    {
    }

    public Parameter effectType { get; } = GameEnumExtend.Parse<Parameter>(effectType);
    public int value { get; } = value;
    public AbilityEffectValueType valueType { get; } = GameEnumExtend.Parse<AbilityEffectValueType>(valueType);
}

/// <summary>A copy of an ability, proposed for a slot.</summary>
public sealed class UserAbilityPositionInfo(UserAbilityInfo info, int position)
{
    public UserAbilityInfo info =
        new(info.abilityId, info.rarity, info.level, info.weponType, info.resourceId, info.mainEffect, info.subEffects, 0, info.locked);

    public int position = position;
}

/// <summary>The abilities proposed for one character.</summary>
public sealed class UserCharacterAbilityInfo(string characterId, IEnumerable<UserAbilityPositionInfo> abilities)
{
    public List<UserAbilityPositionInfo> abilities = abilities.Wrap(slot => new UserAbilityPositionInfo(slot.info, slot.position));

    public string characterId { get; } = characterId;
}
