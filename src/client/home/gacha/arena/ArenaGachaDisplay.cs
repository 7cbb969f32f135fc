namespace Home.Gacha;

/// <summary>
/// The arena-medal lottery, which shows its results in place. Declared ahead of its screen, without a display declaration, so that
/// every way to it stays locked until the screen is built.
/// </summary>
public partial class ArenaGachaDisplay : HomeDisplayBase;
