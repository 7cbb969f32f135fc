namespace Home.Gacha;

/// <summary>
/// What one normal draw gave, after its presentation. Declared ahead of its screen, without a display declaration, so that it stays
/// out of the home's displays until it is built.
/// </summary>
public partial class GachaResultDisplay : HomeDisplayBase;
