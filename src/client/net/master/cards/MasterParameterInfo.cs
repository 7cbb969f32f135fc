using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A card's growth curve: a rate per level, where 1000 leaves the base value as it is.</summary>
public sealed class MasterParameterInfo(CardParameterMasterResponseData? dto = null)
{
    public CardParameterMasterResponseData? dto { get; } = dto;
    public Dictionary<int, int> rates { get; } =
        (dto?.levels ?? []).DistinctBy(entry => entry.level).ToDictionary(entry => entry.level, entry => entry.value);

    public string? id => dto?.card_parameter_id;

    public bool Match(CardInfo card) => id == card.parameterId;

    public int GetValueRate(int level) => rates.GetValueOrDefault(level);

    public int Calc(int level, int param) => CardRules.Scale(param, GetValueRate(level));
}
