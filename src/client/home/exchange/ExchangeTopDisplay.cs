namespace Home;

/// <summary>
/// The hub of the exchanges: a button for each kind, routed to the banners of the event and ticket exchanges, the list of the
/// luna, coin and colosseum exchanges, or the end content's item list; a mark tells of limited items in the coin exchange.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for EXCHANGE_TOP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ExchangeTopDisplay : HomeDisplayBase
{
}
