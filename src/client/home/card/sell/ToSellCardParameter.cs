using Halden;
using Network;

namespace Home.Card;

/// <summary>What the sale hands away and gets back: the cards chosen, and where the list stood; from the exchange, the way back.</summary>
public sealed class ToSellCardParameter : CardBaseParameter
{
    public ToSellCardParameter() : base(0)
    {
    }

    public ToSellCardParameter(IEnumerable<UserCardInfo>? selectCards, float position) : base(position) =>
        IdList = selectCards?.Select(card => card.id).ToList();

    /// <summary>The ids of the cards to choose again when the sale opens.</summary>
    public List<string>? IdList;

    /// <summary>When set, the back button returns to the previous display with it.</summary>
    public IDisplayChangeParameter? returnParam;
}
