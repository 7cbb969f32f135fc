using Halden;
using Home.EndContent;
using Network;

namespace Home.Card;

/// <summary>
/// What a limit break's result is shown with: the card after it, its phase before and after, and the way back: to the end-content
/// map with its own parameter when it sent the card here, else to the limit break with <see cref="returnParam"/>.
/// </summary>
public sealed class CardLimitBreakAnimationParameter(UserCardInfo card, int beforePhase, int afterPhase, EndContentMapParameter? ecParam)
    : IDisplayChangeParameter
{
    public UserCardInfo card = card;
    public int beforePhase = beforePhase;
    public int afterPhase = afterPhase;

    /// <summary>The end-content map's parameter, handed back unchanged; none when the limit break screen opened the result.</summary>
    public EndContentMapParameter? ecParam = ecParam;

    /// <summary>Handed to the limit break when the result returns there; set after construction.</summary>
    public IDisplayChangeParameter? returnParam;
}
