using System.Text.RegularExpressions;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Whom the player follows, by user id: real players of these services and computer-made ones.</summary>
public sealed class FriendFollows
{
    public List<string> follows = [];
}

/// <summary>
/// Following other players. A relation is what the two sides hold: both follow, FRIEND; only the player, FOLLOW; only the other,
/// FOLLOWER. Computer-made players follow nobody back. A follow or a remove that changes nothing is refused, so that the client
/// always sees the relation that is stored.
/// </summary>
sealed partial class Friends
{
    /// <summary>How many a player may follow when the rank table gives no limit of its own.</summary>
    public const int FollowLimit = 30;
    public const int FollowerLimit = 100;
    const string AlreadyFollow = "friend.already_follow";
    const string AlreadyFriend = "friend.already_friend";
    const string FollowLimitCode = "friend.follow_limit";
    const string FollowerLimitCode = "friend.follower_limit";
    const string NotFound = "friend.not_found";
    const string Invalid = "friend.invalid";

    [GeneratedRegex("^[A-Za-z0-9]{1,10}$")]
    private static partial Regex SearchId();

    [ApiMethod]
    public FriendListResponseDto FriendList(Call call, FriendListRequest request)
    {
        var mine = call.Player.Get<FriendFollows>();
        var followers = Followers(call);
        return new FriendListResponseDto
        {
            follow_limit = FollowLimitOf(call),
            follower_limit = FollowerLimit,
            follows = [.. mine.follows.Select(id => OtherPlayers.Find(call, id)).OfType<OtherPlayer>().Select(other => new FriendListFollowsResponseData
            {
                user = OtherPlayers.FriendUser<FriendListFollowsUserResponseData>(other, followers.Contains(other.UserId) ? FriendStatus.FRIEND : FriendStatus.FOLLOW),
                card = Card<FriendListFollowsCardResponseData, FriendListFollowsCardSkillLevelsResponseData>(call, other),
            })],
            followers = [.. followers.Select(id => OtherPlayers.Find(call, id)).OfType<OtherPlayer>().Select(other => new FriendListFollowersResponseData
            {
                user = OtherPlayers.FriendUser<FriendListFollowersUserResponseData>(other, mine.follows.Contains(other.UserId) ? FriendStatus.FRIEND : FriendStatus.FOLLOWER),
                card = Card<FriendListFollowersCardResponseData, FriendListFollowersCardSkillLevelsResponseData>(call, other),
            })],
        };
    }

    /// <summary>
    /// The follow limit of the player's rank, which the rank-up window announces as it grows; the highest rank at or below the
    /// player's where the table skips ranks.
    /// </summary>
    static int FollowLimitOf(Call call)
    {
        int rank = call.Player.Get<UserBaseResponseDto>().rank;
        var row = call.Content.Rows<RankMasterResponseData>().Where(row => row.rank <= rank).MaxBy(row => row.rank);
        return row is { max_follow_limit: > 0 } ? row.max_follow_limit : FollowLimit;
    }

    /// <summary>The players who follow the player and whom the player does not follow yet: the menu's badge.</summary>
    public static int Count(Call call)
    {
        var mine = call.Player.Get<FriendFollows>();
        return Followers(call).Count(id => !mine.follows.Contains(id));
    }

    /// <summary>A player by the id they hand out, in any case: letters and digits, at most ten.</summary>
    [ApiMethod]
    public FriendSearchResponseDto FriendSearch(Call call, FriendSearchRequest request)
    {
        var id = request.search_id.Trim();
        if (!SearchId().IsMatch(id))
            throw new ApiRefusal(Invalid, "An id is one to ten letters or digits.");
        var other = OtherPlayers.Search(call, id) ?? throw new ApiRefusal(NotFound, $"Nobody hands out the id {id}.");
        return new()
        {
            user = OtherPlayers.FriendUser<FriendSearchUserResponseData>(other, StatusOf(call, other.UserId)),
            card = Card<FriendSearchCardResponseData, FriendSearchCardSkillLevelsResponseData>(call, other),
        };
    }

    [ApiMethod]
    public FriendFollowResponseDto FriendFollow(Call call, FriendFollowRequest request)
    {
        var other = OtherPlayers.Find(call, request.user_id) ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No player {request.user_id}.", 404);
        var status = StatusOf(call, other.UserId);
        if (status == FriendStatus.FRIEND)
            throw new ApiRefusal(AlreadyFriend, $"{other.UserId} is a friend already.");
        if (status == FriendStatus.FOLLOW)
            throw new ApiRefusal(AlreadyFollow, $"{other.UserId} is followed already.");
        var mine = call.Player.Get<FriendFollows>();
        int limit = FollowLimitOf(call);
        if (mine.follows.Count >= limit)
            throw new ApiRefusal(FollowLimitCode, $"The player follows {limit} players already.");
        if (!other.IsComputer && Followers(call, other.UserId).Count >= FollowerLimit)
            throw new ApiRefusal(FollowerLimitCode, $"{other.UserId} has {FollowerLimit} followers already.");
        mine.follows.Add(other.UserId);
        return new() { target_user_id = other.UserId, friend_status = StatusOf(call, other.UserId) };
    }

    /// <summary>
    /// Ends the player's side of a relation: a friend or a followed player is no longer followed; a follower that the player does
    /// not follow stops following the player.
    /// </summary>
    [ApiMethod]
    public FriendRemoveResponseDto FriendRemove(Call call, FriendRemoveRequest request)
    {
        var other = OtherPlayers.Find(call, request.user_id) ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No player {request.user_id}.", 404);
        var mine = call.Player.Get<FriendFollows>();
        switch (StatusOf(call, other.UserId))
        {
            case FriendStatus.FRIEND or FriendStatus.FOLLOW:
                mine.follows.Remove(other.UserId);
                break;
            case FriendStatus.FOLLOWER when !other.IsComputer:
                var them = PlayerOf(call, other.UserId);
                them.Get<FriendFollows>().follows.Remove(call.Player.Uid);
                them.Save();
                break;
            default:
                throw new ApiRefusal("friend.unrelated", $"There is no relation with {other.UserId} to end.");
        }
        return new() { target_user_id = other.UserId, friend_status = StatusOf(call, other.UserId) };
    }

    /// <summary>The relation of the player to another player by user id.</summary>
    public static FriendStatus StatusOf(Call call, string userId)
    {
        bool follow = call.Player.Get<FriendFollows>().follows.Contains(userId);
        bool follower = !Lumivane.Server.Game.ComputerPlayers.IsComputer(userId) && Followers(call).Contains(userId);
        return Relation(follow, follower);
    }

    /// <summary>The relation of one player to another, from whether the one follows the other and whether the other follows back.</summary>
    public static FriendStatus Relation(bool follows, bool followed) => (follows, followed) switch
    {
        (true, true) => FriendStatus.FRIEND,
        (true, false) => FriendStatus.FOLLOW,
        (false, true) => FriendStatus.FOLLOWER,
        _ => FriendStatus.UNRELATED,
    };

    // The real players who follow the given one (the caller by default), in the order their accounts were made.
    static List<string> Followers(Call call, string? userId = null)
    {
        var uid = userId ?? call.Player.Uid;
        return [.. call.Work.Rows(
            "SELECT u.uid FROM game_part p JOIN platform_user u ON u.user_id = p.user_id, json_each(p.body, '$.follows') f "
            + "WHERE p.part = $part AND f.value = $uid ORDER BY p.user_id",
            row => row.GetString(0), ("$part", nameof(FriendFollows)), ("$uid", uid))
            .Where(id => id != call.Player.Uid || userId != null)];
    }

    static Player PlayerOf(Call call, string uid)
    {
        var user = Lumivane.Server.Platform.PlatformUsers.ByUid(call.Work, uid) ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No player {uid}.", 404);
        return new Player(call.Work, user.Id, user.Uid);
    }

    static T Card<T, TLevels>(Call call, OtherPlayer other)
        where T : FriendCardData<TLevels>, new()
        where TLevels : SkillLevelsData, new() =>
        other.Leader is { } leader ? OtherCards.Friend<T, TLevels>(call.Content, new T(), leader) : new T();
}
