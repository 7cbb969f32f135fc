namespace Home.Profile;

/// <summary>
/// What the two profiles share: one profile request, the favourite keeper as a 3D model with the way to the observer, the header of
/// the favourite's intimacy, the window of level, grade, name, deck and message, and a deck card's detail.
/// </summary>
public partial class ProfileDisplayBase : HomeDisplayBase
{
}
