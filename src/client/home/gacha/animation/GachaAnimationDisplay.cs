namespace Home.GachaAnimation;

/// <summary>
/// The draw's presentation between a draw and its result: the mascot, the curtains and each card revealed. Declared ahead of its
/// screen, without a display declaration, so that it stays out of the home's displays until it is built.
/// </summary>
public partial class GachaAnimationDisplay : HomeDisplayBase;
