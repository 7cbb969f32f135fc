namespace Home;

/// <summary>
/// Resets an owned ability with a reset item. Declared ahead of its screen, without a display declaration, so that every way to it stays locked until the screen is
/// built.
/// </summary>
public partial class AbilityResetDisplay : AbilityListDisplayBase;
