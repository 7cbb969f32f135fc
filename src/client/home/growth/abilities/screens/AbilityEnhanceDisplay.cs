namespace Home;

/// <summary>
/// Enhances an owned ability for luna. Declared ahead of its screen, without a display declaration, so that every way to it stays locked until the screen is
/// built.
/// </summary>
public partial class AbilityEnhanceDisplay : AbilityListDisplayBase;
