namespace Home.Gacha;

/// <summary>
/// The lottery top: the normal series in the server's order with their banners, recommended cards and draw buttons. Declared ahead
/// of its screen, without a display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
/// <remarks>It sits in the home scene, as the my page and the card top do.</remarks>
public partial class GachaDisplay : HomeDisplayBase;
