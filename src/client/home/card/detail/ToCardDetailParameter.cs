using Home.CardDetail;

namespace Home.Card;

/// <summary>
/// What an opener hands to the card detail: the card, and the way and the parameter back (an empty way back stands for the opener,
/// filled in at the first entry).
/// </summary>
public sealed class ToCardDetailParameter : ReturnDisplayParameter
{
    public ToCardDetailParameter(CardDetailModuleParameter moduleParameter) => this.moduleParameter = moduleParameter;

    public ToCardDetailParameter(ToCardDetailParameter other) => (moduleParameter, fromState) = (other.moduleParameter, other.fromState);

    public CardDetailModuleParameter moduleParameter { get; }
}
