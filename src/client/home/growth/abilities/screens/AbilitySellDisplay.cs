namespace Home;

/// <summary>
/// Sells abilities for luna, picked by hand or by conditions. Declared ahead of its screen, without a display declaration, so that every way to it stays locked until the screen is
/// built.
/// </summary>
public partial class AbilitySellDisplay : AbilityListDisplayBase;
