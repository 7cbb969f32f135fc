namespace Home.Gacha;

/// <summary>
/// An event's box lottery with its finite prize box. Declared ahead of its screen, without a display declaration, so that every way
/// to it stays locked until the screen is built.
/// </summary>
public partial class BoxGachaDisplay : HomeDisplayBase;
