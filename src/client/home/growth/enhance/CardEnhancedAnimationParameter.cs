using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// What the enhancement's result is shown with: the base card before and after, whether it went greatly, and the way back.
/// </summary>
public sealed class CardEnhancedAnimationParameter(UserCardInfo before, UserCardInfo after) : IDisplayChangeParameter
{
    public UserCardInfo before = before;
    public UserCardInfo after = after;
    public bool isSuccessGreat;

    /// <summary>What the enhancement is opened again with once the result has been seen.</summary>
    public CardEnhanceParameter? returnParameter;
}
