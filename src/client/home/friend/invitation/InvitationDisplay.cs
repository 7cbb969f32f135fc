namespace Home.Invitation;

/// <summary>
/// The invitation: the player's own code and count of players invited, the ways to share it or copy it, and the entry of another
/// player's code. It takes no parameter.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for INVITATION, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class InvitationDisplay : HomeDisplayBase
{
}
