/*
 * Holds two calls about supporters: one lists the players who can join a deck, the other collects
 * the points earned as a supporter. Both follow the same path: CreateAPI pairs a request with a
 * response object, whose selector takes its own field from the shared ZunaResponseDto. The listing
 * also needs nested card types, built on the shared team shapes; the check returns four plain
 * values.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// The two fields are filled independently, so a reply to one call can leave the other null.
    /// </summary>
    public SupporterListResponseDto? supporterList;
    public SupporterCheckResponseDto? supporterCheck;
}

/// <summary>Asks for the supporters who can join a deck.</summary>
public sealed record SupporterListRequest(string deck_name, bool is_tutorial_bot, bool is_force_bot) : ApiRequest
{
    readonly string _deck_name = deck_name;
    /// <summary>
    /// Without this initializer the flag would silently stay false, as the declared property
    /// replaces the generated one.
    /// </summary>
    readonly bool _is_tutorial_bot = is_tutorial_bot;
    readonly bool _is_force_bot = is_force_bot;

    public string deck_name { get => _deck_name; init => _deck_name = value; }
    public bool is_tutorial_bot { get => _is_tutorial_bot; init => _is_tutorial_bot = value; }
    public bool is_force_bot { get => _is_force_bot; init => _is_force_bot = value; }

    internal SupporterListRequest(string deck_name, bool is_tutorial_bot, bool is_force_bot, int seq)
        : this(deck_name, is_tutorial_bot, is_force_bot) => sequence = seq;

    /// <summary>
    /// The two flags are adjacent and of one type, so swapped arguments compile; pass them by name
    /// where they are literals.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string deck_name, bool is_tutorial_bot, bool is_force_bot, Action<SupporterListResponseDto?>? onSuccess, int seq) =>
        new SupporterListRequest(deck_name, is_tutorial_bot, is_force_bot, seq).Pair(new SupporterListResponse(onSuccess));
}

public sealed class SupporterListResponse(Action<SupporterListResponseDto?>? onSuccess)
    : ApiResponse<SupporterListResponseDto>(onSuccess, reply => reply.supporterList);

public sealed class SupporterListResponseDto
{
    /// <summary>
    /// Null and empty are different states here, and unlike the Voices or SubCards views nothing
    /// turns null into an empty list.
    /// </summary>
    public SupporterListSupportersResponseData[]? supporters;
}

public sealed class SupporterListSupportersResponseData : GuestPlayerData<SupporterListSupportersCardResponseData>
{
    /// <summary>
    /// Added to what GuestPlayerData gives for a player. If the reply omits it, it holds the enum's
    /// zero value.
    /// </summary>
    public SupporterStatus status;
}

/// <summary>
/// MainCard never returns null: a missing main gives a new object with an empty card_id. That
/// object is made anew on each read, so changes to it are lost.
/// </summary>
public sealed class SupporterListSupportersCardResponseData : TeamSlotData<
    SupporterListSupportersCardMainResponseData,
    SupporterListSupportersCardSubResponseData>;

/// <summary>
/// TeamSlotData creates this type itself, so it must keep a public parameterless constructor.
/// </summary>
public sealed class SupporterListSupportersCardMainResponseData : MainCardData<
    SupporterListSupportersCardMainSkillLevelsResponseData,
    SupporterListSupportersCardMainParameterResponseData,
    SupporterListSupportersCardMainAbilityParameterResponseData,
    SupporterListSupportersCardMainVoiceResponseData>;

public sealed class SupporterListSupportersCardMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class SupporterListSupportersCardMainParameterResponseData : BattleParameterData;
public sealed class SupporterListSupportersCardMainAbilityParameterResponseData : BattleParameterData;

public sealed class SupporterListSupportersCardMainVoiceResponseData : BattleVoiceListData<
    SupporterListSupportersCardMainVoiceVoicesResponseData>;

public sealed class SupporterListSupportersCardMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class SupporterListSupportersCardSubResponseData : SubCardData<
    SupporterListSupportersCardSubSkillLevelsResponseData,
    SupporterListSupportersCardSubParameterResponseData>;

public sealed class SupporterListSupportersCardSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class SupporterListSupportersCardSubParameterResponseData : BattleParameterData;

/// <summary>Collects the points that the player's card has earned as a supporter.</summary>
public sealed record SupporterCheckRequest : ApiRequest
{
    /// <summary>
    /// Declared explicitly because the constructor below would otherwise suppress the default one.
    /// It leaves sequence at the base's initial value.
    /// </summary>
    public SupporterCheckRequest()
    {
    }

    internal SupporterCheckRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<SupporterCheckResponseDto?>? onSuccess, int seq) =>
        new SupporterCheckRequest(seq).Pair(new SupporterCheckResponse(onSuccess));
}

public sealed class SupporterCheckResponse(Action<SupporterCheckResponseDto?>? onSuccess)
    : ApiResponse<SupporterCheckResponseDto>(onSuccess, reply => reply.supporterCheck);

public sealed class SupporterCheckResponseDto
{
    /// <summary>
    /// An omitted number reads as 0 and an omitted flag as false, so an absent value looks the same
    /// as a real zero.
    /// </summary>
    public int count;
    public bool is_overflow;
    public int gain_point;
    public int current_point;
}
