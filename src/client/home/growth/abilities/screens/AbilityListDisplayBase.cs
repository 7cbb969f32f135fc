namespace Home;

/// <summary>
/// The base of the four screens that list the player's abilities for one character: set-up, enhancement, reset and sale. Declared
/// ahead of the screens, which carry no display declaration yet, so that every way to them stays locked until they are built.
/// </summary>
public abstract partial class AbilityListDisplayBase : HomeDisplayBase;
