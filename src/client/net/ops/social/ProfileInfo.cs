/*
 * Wraps a profile reply for display. ProfileInfo builds the favorite character and the deck once,
 * at construction, and ProfileFavoriteInfo does the same for feeling, dresses and intimacy. The
 * plain values are read through to the reply at each access.
 */
using GameEnum;
using Home.Profile;
using Zuna.Api;

namespace Network;

/// <summary>A player's profile.</summary>
public sealed class ProfileInfo(ProfileGetResponseDto dto, ProfileParams profileParams)
{
    public ProfileGetResponseDto dto { get; } = dto;
    public ProfileParams profileParams { get; } = profileParams;
    public ProfileFavoriteInfo favorite { get; } = new(dto.favorite);
    /// <summary>
    /// Starts with the server's value and can then be set on its own; setting it leaves the reply
    /// as it was.
    /// </summary>
    public FriendStatus friendStatus { get; set; } = dto.friend_status;
    public List<UserCardInfo> deck { get; } = dto.deck.Wrap(card => new UserCardInfo(card, isUserCard: false));
    public string name => dto.name;
    public string message => dto.message;
    public int rank => dto.rank;
    public string invitationId => dto.invitation_id;
    public string gradeId => dto.grade_id;
    public ulong lastAccessTime => dto.last_access_time;
}

/// <summary>The character whom a profile shows. Of two dresses in one slot the first counts.</summary>
public sealed class ProfileFavoriteInfo(ProfileGetFavoriteResponseData dto)
{
    public ProfileGetFavoriteResponseData dto { get; } = dto;
    public CharacterFeeling feeling { get; } = GameEnumExtend.Parse<CharacterFeeling>(dto.feeling);
    public ProfileFavoriteIntimacyInfo intimacy { get; } = new(dto.intimacy);

    /// <summary>
    /// DistinctBy has to come before ToDictionary, which throws on a repeated key. It compares the
    /// parsed slots, not the server's texts.
    /// </summary>
    public Dictionary<DressType, string> dresses { get; } = dto.dresses
        .Select(dress => (Slot: GameEnumExtend.Parse<DressType>(dress.dress_type), Id: dress.dress_id))
        .DistinctBy(dress => dress.Slot)
        .ToDictionary();

    public string characterId => dto.character_id;
}

/// <summary>
/// The gauge's tests run in order. Exp below 1 gives 0 even if max is 0 too, and the division is
/// reached only with exp between min and max, so its divisor is not 0. With min 100 and max 300,
/// exp 150 gives 50 / 200 = 0.25, and exp 300 gives 1.
/// </summary>
public sealed class ProfileFavoriteIntimacyInfo(ProfileGetFavoriteIntimacyResponseData dto)
{
    public ProfileGetFavoriteIntimacyResponseData dto { get; } = dto;
    public int level => dto.level;
    public int exp => dto.exp;
    public int min => dto.min;
    public int max => dto.max;

    /// <summary>The fill of the gauge, from 0 to 1.</summary>
    public float progress => exp switch
    {
        < 1 => 0,
        _ when exp >= max => 1,
        _ when exp <= min => 0,
        _ => (float)(exp - min) / (max - min),
    };
}
