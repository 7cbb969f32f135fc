/*
 * Presents other players and their cards to the friend screens through read-only interfaces.
 * FriendListInfo turns a list reply into FriendInfo entries, and a search reply becomes a single
 * FriendInfo. Each FriendInfo joins a FriendUserInfo and a FriendCardInfo, which mostly read
 * straight from the reply's data, so that data must stay in place as long as they are used.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>Another player and the card that stands for them.</summary>
public interface IFriendInfo
{
    IFriendUserInfo friendUser { get; }
    IFriendCardInfo friendCard { get; }
}

public interface IFriendUserInfo
{
    string birthday { get; }
    string name { get; }
    bool isNewFriend { get; }
    int rank { get; }
    bool isFavorite { get; }
    string userId { get; }
    string message { get; }
    ulong lastLogin { get; }
    FriendStatus friendStatus { get; }
    string gradeId { get; }
}

public interface IFriendCardInfo
{
    GameEnum.Attribute attribute { get; }
    string cardId { get; }
    int rarity { get; }
    CardType type { get; }
    string userCardId { get; }
    int phase { get; }
    int level { get; }
    /// <summary>
    /// The levels of skills one to three, in that order, so index 0 is the first skill.
    /// </summary>
    List<int> skillLevels { get; }
}

/// <summary>Whom the player follows and who follows them.</summary>
public sealed class FriendListInfo(FriendListResponseDto dto)
{
    /// <summary>
    /// The lambda names IFriendInfo as its return type because a List&lt;FriendInfo&gt; could not
    /// be assigned to a List&lt;IFriendInfo&gt;.
    /// </summary>
    public List<IFriendInfo> follows { get; } = dto.follows.Wrap(IFriendInfo (entry) => new FriendInfo(entry));
    public List<IFriendInfo> followers { get; } = dto.followers.Wrap(IFriendInfo (entry) => new FriendInfo(entry));
    public int followLimit => dto.follow_limit;
    public int followerLimit => dto.follower_limit;
}

/// <inheritdoc cref="IFriendInfo"/>
public sealed class FriendInfo(FriendUserData user, FriendCardData card, SkillLevelsData skills) : IFriendInfo
{
    /// <summary>
    /// Follows, followers and search results arrive as separate types, so each has a constructor
    /// that passes its parts to the shared one. The skill levels are read from the card here, so an
    /// entry without a card fails at once.
    /// </summary>
    public FriendInfo(FriendListFollowsResponseData dto) : this(dto.user, dto.card, dto.card.skill_levels)
    {
    }

    public FriendInfo(FriendListFollowersResponseData dto) : this(dto.user, dto.card, dto.card.skill_levels)
    {
    }

    public FriendInfo(FriendSearchResponseDto dto) : this(dto.user, dto.card, dto.card.skill_levels)
    {
    }

    /// <summary>
    /// Created once, so repeated reads return the same object.
    /// </summary>
    public IFriendUserInfo friendUser { get; } = new FriendUserInfo(user);
    public IFriendCardInfo friendCard { get; } = new FriendCardInfo(card, skills);
}

public sealed class FriendUserInfo(FriendUserData dto) : IFriendUserInfo
{
    public string birthday => dto.birthday;
    public string name => dto.name;
    public bool isNewFriend => dto.is_new_friend;
    public int rank => dto.rank;
    public bool isFavorite => dto.is_favorite;
    public string userId => dto.user_id;
    public string message => dto.message;
    public ulong lastLogin => dto.last_login;
    public FriendStatus friendStatus => dto.friend_status;
    public string gradeId => dto.grade_id;
}

public sealed class FriendCardInfo(FriendCardData dto, SkillLevelsData skills) : IFriendCardInfo
{
    /// <summary>
    /// Gathers three separate fields into a list once, at construction: levels 4, 2 and 1 give [4,
    /// 2, 1]. Later changes to the skill data do not reach it, whereas the properties below read
    /// the card data on each access. Callers share this one list, so a change made by one is seen
    /// by the others.
    /// </summary>
    public List<int> skillLevels { get; } = [skills.skill1, skills.skill2, skills.skill3];
    public GameEnum.Attribute attribute => dto.attribute;
    public string cardId => dto.card_id;
    public int rarity => dto.rarity;
    public CardType type => dto.card_type;
    public string userCardId => dto.user_card_id;
    public int phase => dto.phase;
    public int level => dto.level;
}
