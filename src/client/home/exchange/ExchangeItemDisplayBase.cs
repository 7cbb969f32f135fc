namespace Home;

/// <summary>
/// What the exchange displays share: the catalogue of an exchange's reward items by id, the line-up fetched when the opener did
/// not hand one, the list of entries with its cells and the exchange flow, the header title of each kind, and the way to a card
/// reward's detail.
/// </summary>
public partial class ExchangeItemDisplayBase : HomeDisplayBase
{
}
