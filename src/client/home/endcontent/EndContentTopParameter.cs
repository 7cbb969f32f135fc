using Halden;
using Zuna.Api;

namespace Home.EndContent;

/// <summary>
/// Opens the end content's top: on the door at <see cref="centerPosition"/> (in the doors' order), or with the first-time rewards of a
/// story that played on the way in, which the top announces once it is shown.
/// </summary>
public sealed class EndContentTopParameter : IDisplayChangeParameter
{
    public EndContentTopParameter(int centerPosition) => this.centerPosition = centerPosition;

    /// <summary>The door stays at the first place.</summary>
    public EndContentTopParameter(RewardDto? firstTimeReward) => this.firstTimeReward = firstTimeReward;

    public int centerPosition;

    public RewardDto? firstTimeReward;
}
