namespace Home.Card;

/// <summary>
/// The limit break: one owned card broken with its materials and luna. Declared ahead of its screen, without a display declaration,
/// so that every way to it stays locked until the screen is built.
/// </summary>
public partial class CardLimitBreakDisplay : CardDisplayBase;
