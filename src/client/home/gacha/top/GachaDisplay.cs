namespace Home.Gacha;

/// <summary>
/// The lottery top: the normal series in the server's order with their banners, recommended cards and draw buttons. Declared ahead
/// of its screen, without a display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
public partial class GachaDisplay : HomeDisplayBase;
