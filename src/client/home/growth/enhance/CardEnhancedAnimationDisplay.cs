namespace Home.Card;

/// <summary>
/// The result of an enhancement, played around the card's picture. Declared ahead of its screen, without a display declaration, so
/// that it stays out of the home's displays until it is built.
/// </summary>
/// <remarks>Its layout is the template "Prefabs/Displays/CardEnhanceAnimationDisplay".</remarks>
public partial class CardEnhancedAnimationDisplay : HomeDisplayBase;
