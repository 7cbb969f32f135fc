namespace Home;

/// <summary>
/// The item list of the luna, coin or colosseum exchange, under the player's balance or the colosseum materials held. It is opened
/// with an <see cref="ExchangeDisplayParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for EXCHANGE, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ExchangeDisplay : ExchangeItemDisplayBase
{
}
