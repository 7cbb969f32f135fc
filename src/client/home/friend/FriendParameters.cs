using Halden;
using Network;

namespace Home.Friend;

/// <summary>Opens the friends' lists at the position that they had when they were left.</summary>
public sealed class FriendListParameter : IDisplayChangeParameter
{
    /// <summary>The list's scroll position to restore.</summary>
    public float scrollPosition;
}

/// <summary>Opens the search result on the player that the search found.</summary>
public sealed class ToFriendSearchResultDisplayParameter : IDisplayChangeParameter
{
    public IFriendInfo? searchedFriendInfo;
}
