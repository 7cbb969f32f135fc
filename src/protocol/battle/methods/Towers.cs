/*
 * Holds two calls about a tower: one reads the player's own state in it, the other one page of its
 * ranking. Each CreateAPI pairs a request with a response whose selector takes the matching field
 * of the shared reply. The ranking rows use the shared shapes for entries and shown cards, while
 * the player's state has fields of its own.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public TowerGetByTowerIdResponseDto? towerGetByTowerId;
    public TowerGetRankingResponseDto? towerGetRanking;
}

/// <summary>Asks for the player's state in a tower.</summary>
public sealed record TowerGetByTowerIdRequest(string tower_id) : ApiRequest
{
    /// <summary>
    /// Fills the property from the constructor argument; the declared property means the language
    /// adds no assignment itself.
    /// </summary>
    readonly string _tower_id = tower_id;

    public string tower_id { get => _tower_id; init => _tower_id = value; }

    internal TowerGetByTowerIdRequest(string tower_id, int seq)
        : this(tower_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string tower_id, Action<TowerGetByTowerIdResponseDto?>? onSuccess, int seq) =>
        new TowerGetByTowerIdRequest(tower_id, seq).Pair(new TowerGetByTowerIdResponse(onSuccess));
}

public sealed class TowerGetByTowerIdResponse(Action<TowerGetByTowerIdResponseDto?>? onSuccess)
    : ApiResponse<TowerGetByTowerIdResponseDto>(onSuccess, reply => reply.towerGetByTowerId);

public sealed class TowerGetByTowerIdResponseDto
{
    /// <summary>
    /// Starts as an empty string and not null, while tower_story_id below may be null and needs a
    /// check.
    /// </summary>
    public string tower_id = "";
    public string? tower_story_id;

    /// <summary>0 or less when the player has no place.</summary>
    public int total_rank;
    public int total_score;
    public int total_count;
    /// <summary>
    /// Null when the reply carries no received reward, so test it before reading the name or
    /// threshold.
    /// </summary>
    public TowerGetByTowerIdReceivedRankRewardResponseData? received_rank_reward;
}

public sealed class TowerGetByTowerIdReceivedRankRewardResponseData
{
    public string name = "";
    /// <summary>
    /// Can be null even when the reward object itself is present.
    /// </summary>
    public RewardDto? rewards;
    /// <summary>
    /// Begins as a new object, so an omitted threshold reads as one with default values.
    /// </summary>
    public TowerGetByTowerIdReceivedRankRewardThresholdResponseData threshold = new();
}

public sealed class TowerGetByTowerIdReceivedRankRewardThresholdResponseData : TowerRankRewardThresholdResponseData;

/// <summary>Asks for one page of a tower's ranking; the offset counts from 0.</summary>
public sealed record TowerGetRankingRequest(int offset, int limit, string tower_id) : ApiRequest
{
    readonly int _offset = offset;
    readonly int _limit = limit;
    readonly string _tower_id = tower_id;

    /// <summary>
    /// Stored as given, so keeping the range is up to the caller. With a limit of 20, offset 0
    /// starts at the first entry and offset 20 at the twenty-first.
    /// </summary>
    public int offset { get => _offset; init => _offset = value; }
    public int limit { get => _limit; init => _limit = value; }
    public string tower_id { get => _tower_id; init => _tower_id = value; }

    internal TowerGetRankingRequest(int offset, int limit, string tower_id, int seq)
        : this(offset, limit, tower_id) => sequence = seq;

    /// <summary>
    /// Offset comes before limit, and as both are int a swap would compile and ask for another
    /// page.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int offset, int limit, string tower_id, Action<TowerGetRankingResponseDto?>? onSuccess, int seq) =>
        new TowerGetRankingRequest(offset, limit, tower_id, seq).Pair(new TowerGetRankingResponse(onSuccess));
}

public sealed class TowerGetRankingResponse(Action<TowerGetRankingResponseDto?>? onSuccess)
    : ApiResponse<TowerGetRankingResponseDto>(onSuccess, reply => reply.towerGetRanking);

public sealed class TowerGetRankingResponseDto
{
    /// <summary>
    /// May be null, which a caller that loads page after page must handle as well as an empty
    /// array.
    /// </summary>
    public TowerGetRankingListResponseData[]? list;
}

public sealed class TowerGetRankingListResponseData : RankingEntryData<TowerGetRankingListCardResponseData>;

/// <summary>
/// Levels and time start as new objects, so SkillLevels and Time can be read even if the reply
/// omits them.
/// </summary>
public sealed class TowerGetRankingListCardResponseData : ShownCardData<
    TowerGetRankingListCardSkillLevelsResponseData,
    TowerGetRankingListCardTimeResponseData>;

public sealed class TowerGetRankingListCardSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class TowerGetRankingListCardTimeResponseData : RecordTimeData;
