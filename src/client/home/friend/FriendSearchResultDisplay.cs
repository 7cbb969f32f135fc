namespace Home.Friend;

/// <summary>
/// The player that a search by ID found, as a list of one, with the ways to the profile, the leader card's detail and another
/// search. It is opened with a <see cref="ToFriendSearchResultDisplayParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for FRIEND_SEARCH_RESULT, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class FriendSearchResultDisplay : HomeDisplayBase
{
}
