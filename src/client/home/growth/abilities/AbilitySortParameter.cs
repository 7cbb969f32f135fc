using GameEnum;
using Network;

/// <summary>How one list of abilities is ordered and which abilities it hides.</summary>
public sealed class AbilitySortParameter
{
    public enum SortType { PARAMETER, LV, RARE, GET, WEAPON, RECOMMEND }

    /// <summary>The value is the factor on a comparison's result.</summary>
    public enum SortOrder { ASC = 1, DESC = -1 }

    public delegate int AbilitySortDelegate(UserAbilityInfo a, UserAbilityInfo b);

    static readonly Dictionary<SortType, AbilitySortDelegate[]> Chains = new()
    {
        [SortType.PARAMETER] = [CompareByParameterType, CompareByParameterValue, CompareByRarity, CompareByLevel, CompareByGet],
        [SortType.LV] = [CompareByLevel, CompareByParameterType, CompareByParameterValue, CompareByRarity, CompareByGet],
        [SortType.RARE] = [CompareByRarity, CompareByParameterType, CompareByParameterValue, CompareByLevel, CompareByGet],
        [SortType.GET] = [CompareByGet],
        [SortType.WEAPON] = [CompareByWeaponType, CompareByParameterType, CompareByParameterValue, CompareByRarity, CompareByGet],
        [SortType.RECOMMEND] = [],
    };

    SortedSet<Parameter> _parameterFilter = [];
    SortedSet<AbilityRarity> _rarityFilter = [];

    public SortType sortType { get; set; } = SortType.PARAMETER;
    public SortOrder sortOrder { get; set; } = SortOrder.DESC;

    /// <summary>Hides the abilities with one of these main effects, and no others.</summary>
    public void SetParameterFilter(IEnumerable<Parameter> hidden) => _parameterFilter = [.. hidden];

    /// <summary>Hides the abilities of these rarities, and no others.</summary>
    public void SetRarityFilter(IEnumerable<AbilityRarity> hidden) => _rarityFilter = [.. hidden];

    public List<Parameter> GetCurrentParameterFilter() => [.. _parameterFilter];

    public List<AbilityRarity> GetCurrentRarityFilter() => [.. _rarityFilter];

    public List<UserAbilityInfo> Filter(IEnumerable<UserAbilityInfo> abilities) =>
        [.. abilities.Where(one => !_parameterFilter.Contains(one.mainEffect.effectType) && !_rarityFilter.Contains(one.rarity))];

    public List<UserAbilityInfo> Sort(IEnumerable<UserAbilityInfo> abilities) =>
        [.. abilities.Order(Comparer<UserAbilityInfo>.Create((a, b) => AbilityCompare(this, a, b)))];

    /// <summary>A new list ordered by what each ability is worth to the character.</summary>
    public List<UserAbilityInfo> RecommendSort(IEnumerable<UserAbilityInfo> abilities, CharacterInfo character, UserCharacterInfo owned) =>
        [.. abilities.Order(Comparer<UserAbilityInfo>.Create((a, b) => CompareByRecommend(a, b, character, owned) * (int)sortOrder))];

    /// <summary>Missing entries go last, and equal ones go by id, in either direction.</summary>
    public static int AbilityCompare(AbilitySortParameter parameter, UserAbilityInfo? left, UserAbilityInfo? right)
    {
        if (left == null || right == null)
            return (left == null).CompareTo(right == null);
        int result = Sort(Chains[parameter.sortType], left, right) * (int)parameter.sortOrder;
        return result != 0 ? result : string.CompareOrdinal(left.abilityId, right.abilityId);
    }

    /// <summary>The first comparison of a chain that tells the two apart.</summary>
    public static int Sort(IEnumerable<AbilitySortDelegate> chain, UserAbilityInfo a, UserAbilityInfo b) =>
        chain.Select(compare => compare(a, b)).FirstOrDefault(result => result != 0);

    public static int CompareByParameterType(UserAbilityInfo a, UserAbilityInfo b) =>
        AbilityParameterOrder(a.mainEffect.effectType) - AbilityParameterOrder(b.mainEffect.effectType);

    public static int CompareByParameterValue(UserAbilityInfo a, UserAbilityInfo b) => a.mainEffect.value - b.mainEffect.value;

    public static int CompareByRarity(UserAbilityInfo a, UserAbilityInfo b) => a.rarity - b.rarity;

    public static int CompareByLevel(UserAbilityInfo a, UserAbilityInfo b) => a.level - b.level;

    public static int CompareByWeaponType(UserAbilityInfo a, UserAbilityInfo b) => a.weponType - b.weponType;

    public static int CompareByGet(UserAbilityInfo a, UserAbilityInfo b) => a.time.create.CompareTo(b.time.create);

    /// <summary>Compares main values, raised by the character's bonus, taken as a percentage, on her own weapon type.</summary>
    public static int CompareByRecommend(UserAbilityInfo a, UserAbilityInfo b, CharacterInfo character, UserCharacterInfo owned)
    {
        return Worth(a) - Worth(b);

        int Worth(UserAbilityInfo ability) => ability.weponType == character.weaponType
            ? (int)(ability.mainEffect.value * (1 + owned.weaponEffect.value / 100.0))
            : ability.mainEffect.value;
    }

    public static int AbilityParameterOrder(Parameter parameter) => parameter switch
    {
        Parameter.HEALTH => 3,
        Parameter.ATTACK => 2,
        Parameter.DEFENSE => 1,
        _ => 0,
    };
}
