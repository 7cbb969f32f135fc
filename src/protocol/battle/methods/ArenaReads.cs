/*
 * Reads arena data without opening or closing a battle: one call fetches the player's standing,
 * the other a set of rivals. Each CreateAPI numbers its request and pairs it with a response that
 * selects arenaGetInfo or arenaGetRivals from the shared reply. The calls hold no common state,
 * and the reply classes only carry data, with each rival's cards given as a main card and optional
 * sub cards.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ArenaGetInfoResponseDto? arenaGetInfo;
    public ArenaGetRivalsResponseDto? arenaGetRivals;
}

/// <summary>Asks for the player's arena standing.</summary>
public sealed record ArenaGetInfoRequest : ApiRequest
{
    public ArenaGetInfoRequest()
    {
    }

    internal ArenaGetInfoRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ArenaGetInfoResponseDto?>? onSuccess, int seq) =>
        new ArenaGetInfoRequest(seq).Pair(new ArenaGetInfoResponse(onSuccess));
}

public sealed class ArenaGetInfoResponse(Action<ArenaGetInfoResponseDto?>? onSuccess)
    : ApiResponse<ArenaGetInfoResponseDto>(onSuccess, reply => reply.arenaGetInfo);

public sealed class ArenaGetInfoResponseDto
{
    public int gacha_draw_count;
    public string grade_id = "";

    /// <summary>Absent or empty at the highest grade.</summary>
    public string? next_grade_id;
    public string? arena_token;
    public int point;
    public int win;
    public int lose;
    public int draw;
    public ArenaGetInfoBannerListResponseData[]? banner_list;
    public ArenaGetInfoSubConditionResponseData? sub_condition;
}

public sealed class ArenaGetInfoBannerListResponseData
{
    public string banner_id = "";
    public string image_path = "";
}

/// <summary>
/// Derives from the same SubConditionData as the before and after conditions in the ArenaEnd reply,
/// so code typed by the base can take any of the three.
/// </summary>
public sealed class ArenaGetInfoSubConditionResponseData : SubConditionData;

/// <summary>Asks for rivals to fight.</summary>
public sealed record ArenaGetRivalsRequest(int size) : ApiRequest
{
    readonly int _size = size;

    public int size { get => _size; init => _size = value; }

    internal ArenaGetRivalsRequest(int size, int seq)
        : this(size) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int size, Action<ArenaGetRivalsResponseDto?>? onSuccess, int seq) =>
        new ArenaGetRivalsRequest(size, seq).Pair(new ArenaGetRivalsResponse(onSuccess));
}

public sealed class ArenaGetRivalsResponse(Action<ArenaGetRivalsResponseDto?>? onSuccess)
    : ApiResponse<ArenaGetRivalsResponseDto>(onSuccess, reply => reply.arenaGetRivals);

public sealed class ArenaGetRivalsResponseDto
{
    public ArenaGetRivalsRivalsResponseData[]? rivals;
}

public sealed class ArenaGetRivalsRivalsResponseData
{
    public string user_id = "";
    public string name = "";
    public int rank;
    public string grade_id = "";

    /// <summary>The average and the sum of the deck's card levels.</summary>
    public int average;
    /// <summary>
    /// Sent separately because average is a whole number and can't give the sum back: levels 80, 80
    /// and 81 add up to 241, while three times an average of 80 is 240.
    /// </summary>
    public int sum;
    public bool upper;
    public int win;
    public int lose;
    public int draw;
    public ArenaGetRivalsRivalsCardsResponseData[]? cards;
}

public sealed class ArenaGetRivalsRivalsCardsResponseData
{
    /// <summary>
    /// Starts as a fresh instance, while sub starts as null, so on an untouched entry only sub
    /// needs a null test.
    /// </summary>
    public ArenaGetRivalsRivalsCardsMainResponseData main = new();
    public ArenaGetRivalsRivalsCardsSubResponseData[]? sub;
}

public sealed class ArenaGetRivalsRivalsCardsMainResponseData : ShownCardData<
    ArenaGetRivalsRivalsCardsMainSkillLevelsResponseData,
    ArenaGetRivalsRivalsCardsMainTimeResponseData>;

public sealed class ArenaGetRivalsRivalsCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaGetRivalsRivalsCardsMainTimeResponseData : RecordTimeData;

/// <summary>
/// Unlike the main card, which gets skill levels and a time through ShownCardData, a sub card is
/// known here by its two ids alone.
/// </summary>
public sealed class ArenaGetRivalsRivalsCardsSubResponseData
{
    public string user_card_id = "";
    public string card_id = "";
}
