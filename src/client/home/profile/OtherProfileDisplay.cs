namespace Home.Profile;

/// <summary>
/// Another player's profile, with the buttons that follow or remove the player; back leads where the <see
/// cref="ToProfileParameter"/> that opened it says.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for OTHER_PROFILE, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class OtherProfileDisplay : ProfileDisplayBase
{
}
