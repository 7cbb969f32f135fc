/*
 * Sends the friend calls: listing, searching, following, unfollowing and marking favourites. Each
 * constructor adds its requests and starts the call with Execute; the two reads run without the
 * cache, the calls that change something with it. Search, follow and remove each keep a list of
 * error codes that they explain in a window, and hand every other error to the base handling.
 * Follow can also run a callback after the explanation.
 */
using Zuna.Api;

namespace Network;

/// <summary>Reads follows and followers, then the number on the friend badge.</summary>
public sealed class FriendListConnection : AbstractZunaApiConnection<FriendListResponseDto, FriendCountResponseDto>
{
    public FriendListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FriendListRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        AddApiMethod(FriendCountRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Finds a player by id.</summary>
public sealed class FriendSearchConnection : AbstractZunaApiConnection<FriendSearchResponseDto>
{
    /// <summary>
    /// The errors that mean the search found nobody. Both get the same window, since the player can
    /// do no more about one than the other.
    /// </summary>
    static readonly string[] _friendSearchErrorList = ["friend.not_found", "friend.invalid"];

    public FriendSearchConnection(string searchId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FriendSearchRequest.CreateAPI(searchId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Mentions(_friendSearchErrorList)
            ? Explain("friend.id_search_not_found.title", Localize.Get("friend.id_search_not_found.message"))
            : base.OnZunaError(error);
}

/// <summary>Follows a player. The last callback runs once the player has closed the window of any explained refusal.</summary>
public sealed class FriendFollowConnection : AbstractZunaApiConnection<FriendFollowResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The refusals that ExplainRefusal handles. Each code doubles as the localization key of its
    /// message, so a code added here needs a text under the same key.
    /// </summary>
    static readonly string[] _friendFollowErrorList =
    [
        NetworkErrorDefine.FRIEND_ALREADY_FOLLOW,
        NetworkErrorDefine.FRIEND_ALREADY_FRIEND,
        NetworkErrorDefine.FRIEND_FOLLOW_LIMIT,
        NetworkErrorDefine.FRIEND_FOLLOWER_LIMIT,
    ];

    /// <summary>
    /// Null when the caller need not know of a refusal; ExplainRefusal then ends without waiting.
    /// </summary>
    readonly Action? _OnFolloerLimit;

    public FriendFollowConnection(string userId, ConnectionSuccess? onSuccess, Action? OnFollowerLimit = null) : base(onSuccess)
    {
        _OnFolloerLimit = OnFollowerLimit;
        AddApiMethod(FriendFollowRequest.CreateAPI(userId, dto => _ResponseDto = dto, 1));
        // The mission check travels in the same batch as the follow, and its reply is kept in
        // _ResponseDto2.
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Mentions(_friendFollowErrorList) ? ExplainRefusal(error.Code) : base.OnZunaError(error);

    /// <summary>
    /// Picks the title by code and takes the message from the code itself. FRIEND_FOLLOW_LIMIT, for
    /// example, gets the title "friend.follow.limit.title", while FRIEND_ALREADY_FOLLOW falls
    /// through to the common error title.
    /// </summary>
    IEnumerator ExplainRefusal(string code)
    {
        var titleKey = code switch
        {
            NetworkErrorDefine.FRIEND_FOLLOW_LIMIT => "friend.follow.limit.title",
            NetworkErrorDefine.FRIEND_FOLLOWER_LIMIT => "friend.follower.limit.title",
            _ => "friend.common.error.title",
        };
        yield return Explain(titleKey, Localize.Get(code));
        if (_OnFolloerLimit == null)
            yield break;
        // Explain returns before this wait is over, so the callback is held back until the call's
        // state is CANCEL. Without the wait it could run while the explanation is still open.
        yield return Wait.Until(() => state == State.CANCEL);
        _OnFolloerLimit();
    }
}

/// <summary>Stops following a player.</summary>
public sealed class FriendRemoveConnection : AbstractZunaApiConnection<FriendRemoveResponseDto>
{
    /// <summary>
    /// Codes explained under the common title. As with a follow, each is also the key of its
    /// message.
    /// </summary>
    static readonly string[] _friendRemoveErrorList =
    [
        NetworkErrorDefine.FRIEND_ALREADY_FOLLOW,
        NetworkErrorDefine.FRIEND_ALREADY_FRIEND,
        NetworkErrorDefine.FRIEND_FOLLOW_LIMIT,
        NetworkErrorDefine.FRIEND_FOLLOWER_LIMIT,
    ];

    public FriendRemoveConnection(string userId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FriendRemoveRequest.CreateAPI(userId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Unlike a refused follow, all listed codes share one title here, and no callback follows the
    /// window.
    /// </summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Mentions(_friendRemoveErrorList)
            ? Explain("friend.common.error.title", Localize.Get(error.Code))
            : base.OnZunaError(error);
}

/// <summary>Marks a player as a favourite.</summary>
public sealed class FriendFavoriteConnection : AbstractZunaApiConnection<FriendFavoriteResponseDto>
{
    public FriendFavoriteConnection(string userId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FriendFavoriteRequest.CreateAPI(userId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Takes the favourite mark off a player.</summary>
public sealed class FriendUnFavoriteConnection : AbstractZunaApiConnection<FriendUnfavoriteResponseDto>
{
    public FriendUnFavoriteConnection(string userId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FriendUnfavoriteRequest.CreateAPI(userId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}
