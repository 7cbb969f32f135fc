using Halden;
using Network;

namespace Home.Card;

/// <summary>What the enhancement receives: the card to grow, and where to go back to with which parameter.</summary>
public sealed class CardEnhanceParameter(UserCardInfo userCard, float scrollPosition) : CardBaseParameter(scrollPosition),
    IReturnDisplayParameter
{
    public UserCardInfo userCard = userCard;
    public IDisplayChangeParameter? returnParam { get; set; }
    public HomeSceneManager.DisplayState? fromState { get; set; }
}

/// <summary>What the limit break receives: the card to break, and where to go back to with which parameter.</summary>
public sealed class CardLimitBreakParameter(UserCardInfo userCard, float scrollPosition) : CardBaseParameter(scrollPosition),
    IReturnDisplayParameter
{
    public UserCardInfo userCard = userCard;
    public IDisplayChangeParameter? returnParam { get; set; }
    public HomeSceneManager.DisplayState? fromState { get; set; }
}
