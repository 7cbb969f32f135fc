namespace Home;

/// <summary>
/// Picks the ability of one equip slot. Declared ahead of its screen, without a display declaration, so that every way to it stays locked until the screen is
/// built.
/// </summary>
public partial class AbilitySetUpDisplay : AbilityListDisplayBase;
