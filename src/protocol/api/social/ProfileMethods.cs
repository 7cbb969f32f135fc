/*
 * Declares the API call that reads a profile, from the request record to the objects that hold the
 * reply. CreateAPI pairs a numbered request with a response that takes profileGet out of the
 * shared reply and hands it on by way of onSuccess. The reply is a tree: the profile holds a deck
 * array and one favorite, which in turn holds intimacy and dresses.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ProfileGetResponseDto? profileGet;
}

/// <summary>Reads a player's profile; the player's own when the id is null.</summary>
public sealed record ProfileGetRequest(string? user_id) : ApiRequest
{
    readonly string? _user_id = user_id;

    /// <summary>
    /// Stays nullable from CreateAPI down to here; null is a meaningful value and is passed on
    /// unchanged, so don't replace it with an empty string.
    /// </summary>
    public string? user_id { get => _user_id; init => _user_id = value; }

    internal ProfileGetRequest(string? user_id, int seq)
        : this(user_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string? user_id, Action<ProfileGetResponseDto?>? onSuccess, int seq) =>
        new ProfileGetRequest(user_id, seq).Pair(new ProfileGetResponse(onSuccess));
}

public sealed class ProfileGetResponse(Action<ProfileGetResponseDto?>? onSuccess)
    : ApiResponse<ProfileGetResponseDto>(onSuccess, reply => reply.profileGet);

public sealed class ProfileGetResponseDto
{
    public string name = "";
    public string message = "";
    public int rank;
    public string invitation_id = "";
    public ulong last_access_time;
    public FriendStatus friend_status;
    public string grade_id = "";
    public ProfileGetDeckResponseData[] deck = [];
    /// <summary>
    /// Created up front, as is intimacy inside it, so favorite.intimacy.level reads 0 on a fresh
    /// object instead of throwing.
    /// </summary>
    public ProfileGetFavoriteResponseData favorite = new();
}

public sealed class ProfileGetDeckResponseData : CardData<ProfileGetDeckSkillLevelsResponseData, ProfileGetDeckTimeResponseData>;

public sealed class ProfileGetDeckSkillLevelsResponseData : SkillLevelsData;

public sealed class ProfileGetDeckTimeResponseData : RecordTimeData;

public sealed class ProfileGetFavoriteResponseData
{
    public string character_id = "";
    public string feeling = "";
    public ProfileGetFavoriteIntimacyResponseData intimacy = new();
    public ProfileGetFavoriteDressesResponseData[] dresses = [];
}

public sealed class ProfileGetFavoriteIntimacyResponseData
{
    public int level;
    public int exp;
    public int min;
    public int max;
}

public sealed class ProfileGetFavoriteDressesResponseData : DressSlotData;
