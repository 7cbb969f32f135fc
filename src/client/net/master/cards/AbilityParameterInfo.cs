using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The levels of the abilities of one effect, rarity and base value.</summary>
public sealed class AbilityParameterInfo(AbilityParameterMasterResponseData dto)
{
    public AbilityParameterMasterResponseData dto { get; } = dto;
    public List<AbilityParametersInfo> parameters { get; } = dto.parameters.Wrap(row => new AbilityParametersInfo(row));
    public AbilityEffectType effectType => dto.effect_type;
    public AbilityRarity rarity => dto.rarity;
    public string name => dto.name;
    public int baseValue => dto.base_value;
}

/// <summary>One level of an ability: its main value, the luna that an enhancement costs, and what it sells for.</summary>
public sealed class AbilityParametersInfo(AbilityParameterParametersResponseData dto)
{
    public AbilityParameterParametersResponseData dto { get; } = dto;
    public int level => dto.level;
    public int value => dto.value;
    public int luna => dto.luna;
    public int sell => dto.sell;
}
