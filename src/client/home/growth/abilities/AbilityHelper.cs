using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

/// <summary>The rules that every ability screen shares.</summary>
public static partial class AbilityHelper
{
    /// <summary>What the abilities in a character's slots add to each of her cards.</summary>
    public static ParameterInfo CalcAbilityTotalParameter(UserCharacterInfo? character)
    {
        if (character == null || ZunaDataManager.GetMaster().GetCharacterInfo(character.characterId) is not { } master)
            return new ParameterInfo();
        var worn = Enumerable.Range(0, AbilityRules.SlotCount)
            .Select(slot => character.ability.TryGetValue(slot, out var id) ? ZunaDataManager.GetUser().GetUserAbility(id) : null)
            .OfType<UserAbilityInfo>()
            .Wrap(ability => new WornAbility(
                ability.weponType == master.weaponType,
                ability.subEffects.Prepend(ability.mainEffect).Wrap(effect => (effect.effectType, effect.value))));
        return AbilityRules.Total(worn, character.weaponEffect.valueType, character.weaponEffect.value);
    }

    public static RoundingType GetRoundingType(Parameter parameter) => AbilityRules.RoundingOf(parameter);

    /// <summary>The master row of the ability's present level.</summary>
    public static AbilityParametersInfo? GetParametersInfo(UserAbilityInfo ability) => RowAt(ability, ability.level);

    /// <summary>The master row of the next level; null at the last.</summary>
    public static AbilityParametersInfo? GetNextParametersInfo(UserAbilityInfo ability) => RowAt(ability, ability.level + 1);

    public static int GetSellingValue(IEnumerable<UserAbilityInfo> abilities) =>
        abilities.Sum(ability => GetParametersInfo(ability)?.sell ?? 0);

    /// <summary>Whether any ability has this rarity or a higher one.</summary>
    public static bool IsContainRare(IEnumerable<UserAbilityInfo> abilities, AbilityRarity rarity) =>
        abilities.Any(ability => ability.rarity >= rarity);

    /// <summary>The abilities of this rarity or a higher one.</summary>
    public static List<UserAbilityInfo> GetSpecifiedRareList(IEnumerable<UserAbilityInfo> abilities, AbilityRarity rarity) =>
        [.. abilities.Where(ability => ability.rarity >= rarity)];

    public static List<UserAbilityInfo> FilterAndSortAbilities(IEnumerable<UserAbilityInfo> abilities, AbilitySortParameter parameter) =>
        parameter.Sort(parameter.Filter(abilities));

    public static int GetSubEffectOrder(Parameter parameter) => parameter switch
    {
        Parameter.SPEED => 0,
        Parameter.ACCURACY => 1,
        Parameter.AGILITY => 2,
        Parameter.CRITICAL_RATE => 3,
        _ => 4,
    };

    /// <summary>Sorts the list itself into the order in which sub effects are shown.</summary>
    public static List<AbilityEffectInfo> SortEffects(List<AbilityEffectInfo> effects)
    {
        effects.Sort((a, b) => GetSubEffectOrder(a.effectType) - GetSubEffectOrder(b.effectType));
        return effects;
    }

    public static bool IsSameEffect(AbilityEffectInfo a, AbilityEffectInfo b) => a.effectType == b.effectType && a.value == b.value;

    /// <summary>The server's name of a slot; null for an index that is no slot.</summary>
    public static string? GetSetPositionName(int index) => index is >= 0 and < AbilityRules.SlotCount ? $"ability{index}" : null;

    /// <summary>One slot of a request; the empty id empties the slot.</summary>
    public static AbilitySetAbilitiesDto GetAbilitySetAbilitiesDto(int index, string id) =>
        new() { position = GetSetPositionName(index) ?? "", user_ability_id = id };

    /// <summary>The ability as the player state has it now; null when it is no longer owned.</summary>
    public static UserAbilityInfo? RegetAbilityInfo(UserAbilityInfo? ability) =>
        ZunaDataManager.GetUser().GetUserAbility(ability?.abilityId);

    static AbilityParametersInfo? RowAt(UserAbilityInfo ability, int level) => ZunaDataManager.GetMaster()
        .GetAbilityParameterInfo(ability.mainEffect.effectType.ToString(), ability.rarity.ToString(), ability.baseValue)
        ?.parameters.FirstOrDefault(row => row.level == level);
}
