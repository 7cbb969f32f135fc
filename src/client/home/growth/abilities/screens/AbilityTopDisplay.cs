namespace Home;

/// <summary>
/// The hub of the ability screens: one character's six slots and the ways to set, enhance, sell and reset. Declared ahead of its
/// screen, without a display declaration, so that every way to it stays locked until the screen is built.
/// </summary>
public partial class AbilityTopDisplay : HomeDisplayBase;
