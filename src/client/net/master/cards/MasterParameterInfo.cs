using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A card's growth curve: a rate per level, where 1000 leaves the base value as it is.</summary>
public sealed class MasterParameterInfo
{
    public CardParameterMasterResponseData? dto { get; private set; }
    public Dictionary<int, int> rates { get; private set; }

    public MasterParameterInfo(CardParameterMasterResponseData row)
    {
        dto = row;
        rates = (row.levels ?? []).DistinctBy(entry => entry.level).ToDictionary(entry => entry.level, entry => entry.value);
    }

    /// <summary>The curve of a card that has no row of its own: every rate is 0.</summary>
    public MasterParameterInfo() => rates = [];

    public string? id => dto?.card_parameter_id;

    public bool Match(CardInfo card) => id == card.parameterId;

    public int GetValueRate(int level) => rates.GetValueOrDefault(level);

    public int Calc(int level, int param) => CardRules.Scale(param, GetValueRate(level));
}
