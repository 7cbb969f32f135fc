/*
 * Passes each call of the deck view on to the four member panels of one page. The order of Members
 * ties a panel to its place in the deck, so SetupUI gives the leader panel member 0.
 */
using Halden;

namespace Home.Card;

/// <summary>One page of the deck view: the four member panels, the leader first.</summary>
public sealed class CardDeckSelectDeckMovableUI : ComponentExtend
{
    [Filled] public Widget container = null!;
    [Filled] public CardDeckDeckContentModule leaderCard = null!, deckCard1 = null!, deckCard2 = null!, deckCard3 = null!;

    public Widget widget => container;

    CardDeckDeckContentModule[] Members => [leaderCard, deckCard1, deckCard2, deckCard3];

    public void SetupUI(ChangeCardDeckDto deck)
    {
        var members = Members;
        // The true marks the deck as the player's own, so closed sub slots appear locked. A place
        // without a member still gets its call and shows as empty.
        for (int i = 0; i < members.Length; i++)
            members[i].Setup(deck.GetMember(i), true);
    }

    public void ShowParameterAnimation()
    {
        foreach (var member in Members)
            member.ShowParameterAnimation();
    }

    public void StopParameterAnimation()
    {
        foreach (var member in Members)
            member.StopParameterAnimation();
    }

    public void DisableTask()
    {
        foreach (var member in Members)
            member.DisableTask();
    }
}
