namespace Home.Card;

/// <summary>
/// The result of a limit break, played around the card's large picture. Declared ahead of its screen, without a display
/// declaration, so that it stays out of the home's displays until it is built.
/// </summary>
public partial class CardLimitBreakAnimationDisplay : HomeDisplayBase;
