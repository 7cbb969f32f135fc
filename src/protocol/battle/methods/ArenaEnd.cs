/*
 * Reports the outcome of an arena battle and describes what comes back: growth of the player,
 * cards and characters, the grade before and after, rewards and the rival's team. CreateAPI builds
 * the request, sets its sequence and pairs it with ArenaEndResponse, whose selector takes arenaEnd
 * from the shared reply for onSuccess. The many empty classes close generic bases or derive from
 * plain ones, so each place in the reply tree has its own type while the members come from the
 * base.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ArenaEndResponseDto? arenaEnd;
}

/// <summary>Closes an arena battle with its outcome, a member name of <see cref="BattleEndType"/>.</summary>
public sealed record ArenaEndRequest(string status, string token, string rival_id) : ApiRequest
{
    /// <summary>
    /// The constructor argument lands here first; an object initializer or a with expression then
    /// replaces it through the init accessor below.
    /// </summary>
    readonly string _status = status;
    readonly string _token = token;
    readonly string _rival_id = rival_id;

    public string status { get => _status; init => _status = value; }
    public string token { get => _token; init => _token = value; }
    public string rival_id { get => _rival_id; init => _rival_id = value; }

    internal ArenaEndRequest(string status, string token, string rival_id, int seq)
        : this(status, token, rival_id) => sequence = seq;

    /// <summary>
    /// The first three arguments are all strings, so a call that swaps token and rival_id still
    /// compiles; keep the order status, token, rival_id.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string status, string token, string rival_id, Action<ArenaEndResponseDto?>? onSuccess, int seq) =>
        new ArenaEndRequest(status, token, rival_id, seq).Pair(new ArenaEndResponse(onSuccess));
}

public sealed class ArenaEndResponse(Action<ArenaEndResponseDto?>? onSuccess)
    : ApiResponse<ArenaEndResponseDto>(onSuccess, reply => reply.arenaEnd);

public sealed class ArenaEndResponseDto
{
    public ArenaEndUserResponseData user = new();
    /// <summary>
    /// Null and an empty array are distinct here, so a reader has to handle both.
    /// </summary>
    public ArenaEndCardResponseData[]? card;
    public ArenaEndCharacterResponseData[]? character;
    public RewardDto? promotion_rewards;
    public RewardDto? battle_rewards;
    public ArenaEndRivalResponseData? rival;
    public SupporterStatus rival_status;
}

public sealed class ArenaEndUserResponseData
{
    public ArenaEndUserExpResponseData exp = new();
    public ArenaEndUserGradeResponseData grade = new();
}

public sealed class ArenaEndUserExpResponseData : GrowthData;
public sealed class ArenaEndCardResponseData : CardGrowthData<ArenaEndCardExpResponseData>;
public sealed class ArenaEndCardExpResponseData : GrowthData;
public sealed class ArenaEndCharacterResponseData : CharacterGrowthData<ArenaEndCharacterIntimacyResponseData>;
public sealed class ArenaEndCharacterIntimacyResponseData : IntimacyGrowthData;

public sealed class ArenaEndUserGradeResponseData
{
    /// <summary>
    /// Before and after close ArenaStandingData over different sub-condition types, so a method
    /// that takes one form of that base rejects the other; code that treats both alike has to be
    /// generic.
    /// </summary>
    public ArenaEndUserGradeBeforeResponseData before = new();
    public ArenaEndUserGradeAfterResponseData after = new();
}

public sealed class ArenaEndUserGradeBeforeResponseData : ArenaStandingData<ArenaEndUserGradeBeforeSubConditionResponseData>;
public sealed class ArenaEndUserGradeBeforeSubConditionResponseData : SubConditionData;
public sealed class ArenaEndUserGradeAfterResponseData : ArenaStandingData<ArenaEndUserGradeAfterSubConditionResponseData>;
public sealed class ArenaEndUserGradeAfterSubConditionResponseData : SubConditionData;
public sealed class ArenaEndRivalResponseData : GuestPlayerData<ArenaEndRivalCardResponseData>;
public sealed class ArenaEndRivalCardResponseData : TeamSlotData<ArenaEndRivalCardMainResponseData, ArenaEndRivalCardSubResponseData>;

/// <summary>
/// The parameter and ability parameter types both derive from BattleParameterData, so their
/// position in this argument list is what tells MainCardData which is which.
/// </summary>
public sealed class ArenaEndRivalCardMainResponseData : MainCardData<
    ArenaEndRivalCardMainSkillLevelsResponseData,
    ArenaEndRivalCardMainParameterResponseData,
    ArenaEndRivalCardMainAbilityParameterResponseData,
    ArenaEndRivalCardMainVoiceResponseData>;

public sealed class ArenaEndRivalCardMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaEndRivalCardMainParameterResponseData : BattleParameterData;
public sealed class ArenaEndRivalCardMainAbilityParameterResponseData : BattleParameterData;
public sealed class ArenaEndRivalCardMainVoiceResponseData : BattleVoiceListData<ArenaEndRivalCardMainVoiceVoicesResponseData>;
public sealed class ArenaEndRivalCardMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class ArenaEndRivalCardSubResponseData : SubCardData<
    ArenaEndRivalCardSubSkillLevelsResponseData,
    ArenaEndRivalCardSubParameterResponseData>;

public sealed class ArenaEndRivalCardSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaEndRivalCardSubParameterResponseData : BattleParameterData;
