namespace Home;

/// <summary>
/// The item list of one exchange (an event's, a ticket's, the end content's or a quest area's revival), under its banner, end
/// date, the player's materials and a mark for limited items; its template is "ExchangeItemDisplay". It is opened with an <see
/// cref="ExchangeParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for EXCHANGE_ITEM, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ExchangeEventItemDisplay : ExchangeItemDisplayBase
{
}
