namespace Home.Profile;

/// <summary>
/// The player's own profile, with the buttons that edit the name and the message. It takes a <see cref="ToProfileParameter"/> or
/// none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for MY_PROFILE, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class MyProfileDisplay : ProfileDisplayBase
{
}
