/*
 * Fetches colosseum data in three independent calls: the current state, one page of the ranking
 * and a reward list. Each CreateAPI numbers its request and pairs it with a response whose
 * selector reads the matching field of the shared reply: colosseumGet, colosseumGetRanking or
 * colosseumGetRewards. The reply classes hold data without logic. Several names are close: here a
 * ResponseData suffix marks a part nested in a reply, and a ResponseDto suffix a whole reply.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ColosseumGetResponseDto? colosseumGet;
    public ColosseumGetRankingResponseDto? colosseumGetRanking;
    public ColosseumGetRewardsResponseDto? colosseumGetRewards;
}

/// <summary>Asks for the state of the current colosseum.</summary>
public sealed record ColosseumGetRequest : ApiRequest
{
    public ColosseumGetRequest()
    {
    }

    internal ColosseumGetRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ColosseumGetResponseDto?>? onSuccess, int seq) =>
        new ColosseumGetRequest(seq).Pair(new ColosseumGetResponse(onSuccess));
}

public sealed class ColosseumGetResponse(Action<ColosseumGetResponseDto?>? onSuccess)
    : ApiResponse<ColosseumGetResponseDto>(onSuccess, reply => reply.colosseumGet);

public sealed class ColosseumGetResponseDto
{
    public string colosseum_id = "";
    public string area_id = "";
    public ColosseumGetChallengeCountResponseData challenge_count = new();
    public int star;
    public ColosseumGetScoreResponseData score = new();
    /// <summary>
    /// Two numbers inside this reply, typed ColosseumGetRankingResponseData; the similarly named
    /// ColosseumGetRankingResponseDto is the whole reply of the separate ranking call.
    /// </summary>
    public ColosseumGetRankingResponseData ranking = new();
    /// <summary>
    /// Has no initializer and no nullable mark, so an unassigned field reads as the type's default
    /// and can't be told from that same value being sent.
    /// </summary>
    public ColosseumWeakTeam weak_team;
    public int[]? weak_weapon_types;
    public string[]? stage_list;
    public ColosseumGetTermResponseData term = new();

    /// <summary>Present when a reward has just been granted, like the weekly one.</summary>
    public ColosseumGetDailyRewardResponseData? daily_reward;
    /// <summary>
    /// Independent of daily_reward: either can be null while the other is set. The daily one comes
    /// with a star, this one with a rank.
    /// </summary>
    public ColosseumGetWeeklyRewardResponseData? weekly_reward;
    public bool is_valid_user;
    public ColosseumGetDisplayTabListResponseData[]? display_tab_list;
    public ColosseumGetHowToPlayListResponseData[]? how_to_play_list;
    public string? colosseum_story_id;
    public string[]? exchange_material_ids;
    public bool is_maintenance;
    public bool out_of_term;
    public bool is_exchangeable;
}

public sealed class ColosseumGetChallengeCountResponseData
{
    public int current;
    public int max;
}

public sealed class ColosseumGetScoreResponseData
{
    public int daily;
    public int weekly;
}

public sealed class ColosseumGetRankingResponseData
{
    public int current;
    public int total;
}

public sealed class ColosseumGetTermResponseData
{
    /// <summary>
    /// Unsigned like the other three bounds, so compare before subtracting: in unchecked arithmetic
    /// 100 minus 160 gives 18446744073709551556, not minus 60.
    /// </summary>
    public ulong daily_start;
    public ulong daily_end;
    public ulong weekly_start;
    public ulong weekly_end;
}

public sealed class ColosseumGetDailyRewardResponseData
{
    public RewardDto? rewards;
    public int star;
}

public sealed class ColosseumGetWeeklyRewardResponseData
{
    public RewardDto? rewards;
    public int rank;
}

/// <summary>
/// Builds on the tower's type, so a member changed there for the tower changes in the colosseum as
/// well.
/// </summary>
public sealed class ColosseumGetDisplayTabListResponseData : TowerDisplayTabListResponseData;
public sealed class ColosseumGetHowToPlayListResponseData : TowerHowToPlayListResponseData;

/// <summary>Asks for one page of the weekly ranking; the offset counts from 0.</summary>
public sealed record ColosseumGetRankingRequest(int offset, int limit) : ApiRequest
{
    readonly int _offset = offset;
    readonly int _limit = limit;

    public int offset { get => _offset; init => _offset = value; }
    public int limit { get => _limit; init => _limit = value; }

    /// <summary>
    /// Takes three ints in a row, and CreateAPI passes them by position, so offset, limit and seq
    /// must keep this order in both places.
    /// </summary>
    internal ColosseumGetRankingRequest(int offset, int limit, int seq)
        : this(offset, limit) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int offset, int limit, Action<ColosseumGetRankingResponseDto?>? onSuccess, int seq) =>
        new ColosseumGetRankingRequest(offset, limit, seq).Pair(new ColosseumGetRankingResponse(onSuccess));
}

public sealed class ColosseumGetRankingResponse(Action<ColosseumGetRankingResponseDto?>? onSuccess)
    : ApiResponse<ColosseumGetRankingResponseDto>(onSuccess, reply => reply.colosseumGetRanking);

public sealed class ColosseumGetRankingResponseDto
{
    public ColosseumGetRankingListResponseData[]? list;
}

public sealed class ColosseumGetRankingListResponseData : RankingEntryData<ColosseumGetRankingListCardResponseData>;

/// <summary>
/// Uses ShownCardData, the base of the arena rivals' main cards too, with skill levels as the first
/// argument and the time as the second.
/// </summary>
public sealed class ColosseumGetRankingListCardResponseData : ShownCardData<
    ColosseumGetRankingListCardSkillLevelsResponseData,
    ColosseumGetRankingListCardTimeResponseData>;

public sealed class ColosseumGetRankingListCardSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ColosseumGetRankingListCardTimeResponseData : RecordTimeData;

/// <summary>Asks for the daily or the weekly reward list.</summary>
public sealed record ColosseumGetRewardsRequest(bool is_daily) : ApiRequest
{
    readonly bool _is_daily = is_daily;

    public bool is_daily { get => _is_daily; init => _is_daily = value; }

    internal ColosseumGetRewardsRequest(bool is_daily, int seq)
        : this(is_daily) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(bool is_daily, Action<ColosseumGetRewardsResponseDto?>? onSuccess, int seq) =>
        new ColosseumGetRewardsRequest(is_daily, seq).Pair(new ColosseumGetRewardsResponse(onSuccess));
}

public sealed class ColosseumGetRewardsResponse(Action<ColosseumGetRewardsResponseDto?>? onSuccess)
    : ApiResponse<ColosseumGetRewardsResponseDto>(onSuccess, reply => reply.colosseumGetRewards);

public sealed class ColosseumGetRewardsResponseDto
{
    /// <summary>
    /// The reply does not repeat the is_daily flag of the request, so the callback has to know
    /// which list was asked for; without that, a threshold from 1 to 10 could be read as scores or
    /// as places.
    /// </summary>
    public ColosseumGetRewardsListResponseData[]? list;
}

public sealed class ColosseumGetRewardsListResponseData
{
    public string name = "";
    public int star;
    public int rarity;
    public RewardDto? rewards;

    /// <summary>A range of scores in the daily list, of places in the weekly one.</summary>
    public ColosseumGetRewardsListThresholdResponseData threshold = new();
}

public sealed class ColosseumGetRewardsListThresholdResponseData : TowerRankRewardThresholdResponseData;
