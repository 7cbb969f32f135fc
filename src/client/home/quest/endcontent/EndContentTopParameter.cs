using Halden;
using Zuna.Api;

namespace Home.EndContent;

/// <summary>Opens the end content's top with the rewards of a story that played on the way in.</summary>
public sealed class EndContentTopParameter(RewardDto? rewards) : IDisplayChangeParameter
{
    public RewardDto? rewards { get; } = rewards;
}
