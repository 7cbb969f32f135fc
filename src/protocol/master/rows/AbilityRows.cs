using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class AbilityParameterMasterResponseDto : MasterTable<AbilityParameterMasterResponseData>;

/// <summary>The values and prices, level by level, of the abilities of one effect, rarity and base value.</summary>
public class AbilityParameterMasterResponseData
{
    public AbilityEffectType effect_type;
    public AbilityRarity rarity;
    public string name = "";
    public int base_value;
    [EmptyAsAbsent] public AbilityParameterParametersResponseData[]? parameters;
}

public class AbilityParameterParametersResponseData
{
    public int level;
    public int value;
    public int luna;
    public int sell;
}

public class AbilitySettingMasterResponseDto : MasterTable<AbilitySettingMasterResponseData>;

/// <summary>How many failures an ability of one rarity and level may have before an enhancement is certain.</summary>
public class AbilitySettingMasterResponseData
{
    public string rarity = "";
    public int level;
    public int max_try_count;
}
