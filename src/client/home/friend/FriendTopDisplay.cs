namespace Home.Friend;

/// <summary>
/// The player's friends: the players followed and the followers on two tabs with their counts and limits; a player opens the
/// profile, a card its detail, and a button the search by ID. It takes a <see cref="FriendListParameter"/> or none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for FRIEND_TOP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class FriendTopDisplay : HomeDisplayBase
{
}
