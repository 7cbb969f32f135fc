/*
 * Defines the calls around other players: listing follows and followers, reading the badge number,
 * searching, following, unfollowing and setting or clearing a favourite. Each CreateAPI pairs a
 * request with a response that selects its own field from the shared ZunaResponseDto. List and
 * search replies describe a player as a user part and a card part built on common bases, so
 * display code can serve all of them. The user_id found there is what the four changing calls
 * take. Follow and unfollow answer with the new relation, favourite changes with SuccessData.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// One field for each call, and each has a type of its own even where two replies have the same
    /// content. That keeps, for example, the favourite and unfavourite selectors from being
    /// exchanged unnoticed.
    /// </summary>
    public FriendListResponseDto? friendList;
    public FriendCountResponseDto? friendCount;
    public FriendSearchResponseDto? friendSearch;
    public FriendFollowResponseDto? friendFollow;
    public FriendRemoveResponseDto? friendRemove;
    public FriendFavoriteResponseDto? friendFavorite;
    public FriendUnfavoriteResponseDto? friendUnfavorite;
}

/// <summary>Another player, as a list shows them.</summary>
public class FriendUserData
{
    public string user_id = "";
    public string name = "";
    public string message = "";
    public string birthday = "";
    public string grade_id = "";
    public FriendStatus friend_status;
    public int rank;
    public ulong last_login;
    public bool is_favorite;
    public bool is_new_friend;
}

/// <summary>The card that stands for another player.</summary>
public class FriendCardData
{
    public string card_id = "";
    public string user_card_id = "";
    /// <summary>
    /// Written with its namespace because System also has an Attribute class, and the short name
    /// would be ambiguous.
    /// </summary>
    public GameEnum.Attribute attribute;
    public CardType card_type;
    public int rarity;
    public int phase;
    public int level;
}

/// <inheritdoc cref="FriendCardData"/>
public abstract class FriendCardData<TSkillLevels> : FriendCardData
    where TSkillLevels : SkillLevelsData, new()
{
    /// <summary>
    /// The new() constraint exists for this initializer, which creates the concrete levels class.
    /// Removing the constraint breaks the build, and removing the initializer would leave null in a
    /// member declared as never null.
    /// </summary>
    public TSkillLevels skill_levels = new();
}

/// <summary>The relation to a player after a change.</summary>
public class FriendRelationData
{
    /// <summary>
    /// Names the player whose relation changed. Match it with FriendUserData.user_id to find the
    /// entry to update, then copy friend_status over.
    /// </summary>
    public string target_user_id = "";
    public FriendStatus friend_status;
}

/// <summary>Reads whom the player follows and who follows them.</summary>
public sealed record FriendListRequest : ApiRequest
{
    /// <summary>
    /// Declared by hand because a class with any other constructor gets no implicit parameterless
    /// one.
    /// </summary>
    public FriendListRequest()
    {
    }

    internal FriendListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<FriendListResponseDto?>? onSuccess, int seq) =>
        new FriendListRequest(seq).Pair(new FriendListResponse(onSuccess));
}

public sealed class FriendListResponse(Action<FriendListResponseDto?>? onSuccess)
    : ApiResponse<FriendListResponseDto>(onSuccess, reply => reply.friendList);

public sealed class FriendListResponseDto
{
    /// <summary>
    /// The two directions are separate arrays, so a player who follows back can appear in both. A
    /// change to such a player has to be applied to both entries.
    /// </summary>
    public FriendListFollowsResponseData[] follows = [];
    public FriendListFollowersResponseData[] followers = [];
    public int follow_limit;
    public int follower_limit;
}

public sealed class FriendListFollowsResponseData
{
    public FriendListFollowsUserResponseData user = new();
    public FriendListFollowsCardResponseData card = new();
}

public sealed class FriendListFollowsUserResponseData : FriendUserData;

/// <summary>
/// Binds the card to the levels class declared next, which lets the base create it. Code that does
/// not need skill levels can take FriendCardData.
/// </summary>
public sealed class FriendListFollowsCardResponseData : FriendCardData<FriendListFollowsCardSkillLevelsResponseData>;

public sealed class FriendListFollowsCardSkillLevelsResponseData : SkillLevelsData;

public sealed class FriendListFollowersResponseData
{
    /// <summary>
    /// User and card are created with the entry, so display code can read their members without
    /// null tests on a freshly built object.
    /// </summary>
    public FriendListFollowersUserResponseData user = new();
    public FriendListFollowersCardResponseData card = new();
}

public sealed class FriendListFollowersUserResponseData : FriendUserData;

public sealed class FriendListFollowersCardResponseData : FriendCardData<FriendListFollowersCardSkillLevelsResponseData>;

public sealed class FriendListFollowersCardSkillLevelsResponseData : SkillLevelsData;

/// <summary>Reads the number on the friend badge.</summary>
public sealed record FriendCountRequest : ApiRequest
{
    public FriendCountRequest()
    {
    }

    internal FriendCountRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<FriendCountResponseDto?>? onSuccess, int seq) =>
        new FriendCountRequest(seq).Pair(new FriendCountResponse(onSuccess));
}

public sealed class FriendCountResponse(Action<FriendCountResponseDto?>? onSuccess)
    : ApiResponse<FriendCountResponseDto>(onSuccess, reply => reply.friendCount);

public sealed class FriendCountResponseDto
{
    /// <summary>
    /// A bare number with no player ids, so showing who is behind the badge takes a
    /// FriendListRequest.
    /// </summary>
    public int count;
}

/// <summary>Finds a player by the id that they hand out.</summary>
public sealed record FriendSearchRequest(string search_id) : ApiRequest
{
    /// <summary>
    /// Not the same id as user_id, although both are strings. To follow the player found, pass
    /// user.user_id from the reply and not the text that was searched for.
    /// </summary>
    readonly string _search_id = search_id;

    public string search_id { get => _search_id; init => _search_id = value; }

    internal FriendSearchRequest(string search_id, int seq)
        : this(search_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string search_id, Action<FriendSearchResponseDto?>? onSuccess, int seq) =>
        new FriendSearchRequest(search_id, seq).Pair(new FriendSearchResponse(onSuccess));
}

public sealed class FriendSearchResponse(Action<FriendSearchResponseDto?>? onSuccess)
    : ApiResponse<FriendSearchResponseDto>(onSuccess, reply => reply.friendSearch);

public sealed class FriendSearchResponseDto
{
    /// <summary>
    /// The initializer supplies a blank user, so user being non-null does not show that a player
    /// was found.
    /// </summary>
    public FriendSearchUserResponseData user = new();
    public FriendSearchCardResponseData card = new();
}

public sealed class FriendSearchUserResponseData : FriendUserData;

public sealed class FriendSearchCardResponseData : FriendCardData<FriendSearchCardSkillLevelsResponseData>;

public sealed class FriendSearchCardSkillLevelsResponseData : SkillLevelsData;

/// <summary>Follows a player.</summary>
public sealed record FriendFollowRequest(string user_id) : ApiRequest
{
    /// <summary>
    /// Copies the constructor parameter into the field behind the property. Unfollow and the two
    /// favourite requests repeat this pattern, so a change to how the id is held belongs in all
    /// four.
    /// </summary>
    readonly string _user_id = user_id;

    public string user_id { get => _user_id; init => _user_id = value; }

    internal FriendFollowRequest(string user_id, int seq)
        : this(user_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string user_id, Action<FriendFollowResponseDto?>? onSuccess, int seq) =>
        new FriendFollowRequest(user_id, seq).Pair(new FriendFollowResponse(onSuccess));
}

public sealed class FriendFollowResponse(Action<FriendFollowResponseDto?>? onSuccess)
    : ApiResponse<FriendFollowResponseDto>(onSuccess, reply => reply.friendFollow);

/// <summary>
/// Adds nothing to its base; it exists as a separate type so that friendFollow and friendRemove
/// cannot be confused. A routine taking FriendRelationData can handle both replies.
/// </summary>
public sealed class FriendFollowResponseDto : FriendRelationData;

/// <summary>Stops following a player.</summary>
public sealed record FriendRemoveRequest(string user_id) : ApiRequest
{
    readonly string _user_id = user_id;

    public string user_id { get => _user_id; init => _user_id = value; }

    internal FriendRemoveRequest(string user_id, int seq)
        : this(user_id) => sequence = seq;

    /// <summary>
    /// Takes the id of the other player, just as CreateAPI of the follow request does. Both return
    /// the same ApiMethod type, so the class name alone tells a follow from an unfollow at the call
    /// site.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(string user_id, Action<FriendRemoveResponseDto?>? onSuccess, int seq) =>
        new FriendRemoveRequest(user_id, seq).Pair(new FriendRemoveResponse(onSuccess));
}

public sealed class FriendRemoveResponse(Action<FriendRemoveResponseDto?>? onSuccess)
    : ApiResponse<FriendRemoveResponseDto>(onSuccess, reply => reply.friendRemove);

public sealed class FriendRemoveResponseDto : FriendRelationData;

/// <summary>Marks a player as a favourite.</summary>
public sealed record FriendFavoriteRequest(string user_id) : ApiRequest
{
    readonly string _user_id = user_id;

    public string user_id { get => _user_id; init => _user_id = value; }

    internal FriendFavoriteRequest(string user_id, int seq)
        : this(user_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string user_id, Action<FriendFavoriteResponseDto?>? onSuccess, int seq) =>
        new FriendFavoriteRequest(user_id, seq).Pair(new FriendFavoriteResponse(onSuccess));
}

public sealed class FriendFavoriteResponse(Action<FriendFavoriteResponseDto?>? onSuccess)
    : ApiResponse<FriendFavoriteResponseDto>(onSuccess, reply => reply.friendFavorite);

/// <summary>
/// Not a FriendRelationData, so the routine that applies a follow result cannot take it. The
/// callback should keep the user_id it passed in to know which is_favorite to set.
/// </summary>
public sealed class FriendFavoriteResponseDto : SuccessData;

/// <summary>Takes the favourite mark off a player.</summary>
public sealed record FriendUnfavoriteRequest(string user_id) : ApiRequest
{
    readonly string _user_id = user_id;

    public string user_id { get => _user_id; init => _user_id = value; }

    /// <summary>
    /// Chains to the primary constructor so that the id is stored before the sequence number is
    /// set.
    /// </summary>
    internal FriendUnfavoriteRequest(string user_id, int seq)
        : this(user_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string user_id, Action<FriendUnfavoriteResponseDto?>? onSuccess, int seq) =>
        new FriendUnfavoriteRequest(user_id, seq).Pair(new FriendUnfavoriteResponse(onSuccess));
}

public sealed class FriendUnfavoriteResponse(Action<FriendUnfavoriteResponseDto?>? onSuccess)
    : ApiResponse<FriendUnfavoriteResponseDto>(onSuccess, reply => reply.friendUnfavorite);

/// <summary>
/// Has the same base as the favourite reply, and nothing in its type says which way the mark
/// changed; a shared callback has to be told whether to set or clear is_favorite.
/// </summary>
public sealed class FriendUnfavoriteResponseDto : SuccessData;
