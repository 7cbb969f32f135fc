using Halden;
using Network;

namespace Home.Card;

/// <summary>What the limit break is opened with: the card to choose as its base, where the list stood, and the way back.</summary>
public sealed class CardLimitBreakParameter(UserCardInfo? userCard, float scrollPosition) : CardBaseParameter(scrollPosition),
    IReturnDisplayParameter
{
    /// <summary>The user card id to choose as the base card; empty for none.</summary>
    public string id = userCard?.id ?? "";

    public IDisplayChangeParameter? returnParam { get; set; }

    /// <summary>Where the back button leads; the card top when none.</summary>
    public HomeSceneManager.DisplayState? fromState { get; set; }
}
