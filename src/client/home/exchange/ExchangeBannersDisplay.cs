namespace Home;

/// <summary>
/// Every exchange of one kind (event or ticket) that the server offers now, as banners with their end dates and the player's
/// materials; a banner opens its item list. It is opened with an <see cref="ExchangeDisplayParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for EXCHANGE_BANNERS, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ExchangeBannersDisplay : ExchangeItemDisplayBase
{
}
