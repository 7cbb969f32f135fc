using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>A reward that is one of several, drawn by weight: the target of "set" in a reward.</summary>
[ServerTable("reward_set")]
public sealed class RewardSetRow
{
    public string reward_set_id = "";
    public Choice[] choices = [];

    public sealed class Choice
    {
        public int weight = 1;
        public RewardDto? rewards;
    }
}

/// <summary>A named cost, the target of "set" in a cost.</summary>
[ServerTable("cost_set")]
public sealed class CostSetRow
{
    public string cost_set_id = "";
    public ConsumptionDto? consumptions;
}

/// <summary>A named condition, the target of "set" in a condition.</summary>
[ServerTable("condition_set")]
public sealed class ConditionSetRow
{
    public string condition_set_id = "";
    public ConditionDto? conditions;
}
