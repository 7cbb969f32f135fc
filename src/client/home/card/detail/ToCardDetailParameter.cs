using Halden;
using Home.CardDetail;

namespace Home.Card;

/// <summary>What an opener hands to the card detail: the card, and the way and the parameter back.</summary>
public sealed class ToCardDetailParameter : IDisplayChangeParameter
{
    public ToCardDetailParameter(CardDetailModuleParameter moduleParameter) => this.moduleParameter = moduleParameter;

    public ToCardDetailParameter(ToCardDetailParameter other) => (moduleParameter, fromState) = (other.moduleParameter, other.fromState);

    /// <summary>Handed back to the display that the back button returns to; may be null.</summary>
    public IDisplayChangeParameter? returnParam;

    /// <summary>The display that the back button returns to; empty stands for the opener, filled in at the first entry.</summary>
    public HomeSceneManager.DisplayState? fromState;

    public CardDetailModuleParameter moduleParameter { get; }
}
