/*
 * Fetches the score board of one event stage and gives its answer a typed tree. CreateAPI builds a
 * numbered request and joins it to a response object, which passes the base class both the
 * caller's callback and a selector for eventGetStageScore in the shared reply. StageScoreData
 * splits the answer into a top list, a latest list and the stage info. Classes without a body take
 * their fields from a base and only fix the types of the nested parts, so a class name spells its
 * path through the answer.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Starts null, and the selector in EventGetStageScoreResponse returns it as it stands, which
    /// is why the callback's parameter is nullable too.
    /// </summary>
    public EventGetStageScoreResponseDto? eventGetStageScore;
}

/// <summary>Asks for the ranking of an event stage.</summary>
public sealed record EventGetStageScoreRequest(string stage_id) : ApiRequest
{
    /// <summary>
    /// Carries the constructor argument into the object. The record declares its own stage_id
    /// property, so the compiler generates none from the parameter, and without this initializer
    /// the argument would be dropped.
    /// </summary>
    readonly string _stage_id = stage_id;

    /// <summary>
    /// An init accessor may write the readonly field during an object initializer or a with
    /// expression, so a changed copy is possible but a later assignment is not.
    /// </summary>
    public string stage_id { get => _stage_id; init => _stage_id = value; }

    /// <summary>
    /// Chains to the primary constructor, as C# demands of a further constructor in such a record,
    /// and sets the inherited sequence afterwards. The public constructor takes no sequence.
    /// </summary>
    internal EventGetStageScoreRequest(string stage_id, int seq)
        : this(stage_id) => sequence = seq;

    /// <summary>
    /// The sequence travels with the request and the callback with the response; Pair joins the two
    /// into the returned ApiMethod.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<EventGetStageScoreResponseDto?>? onSuccess, int seq) =>
        new EventGetStageScoreRequest(stage_id, seq).Pair(new EventGetStageScoreResponse(onSuccess));
}

/// <summary>
/// The field's type has to match the type argument of ApiResponse, so a selector aimed at another
/// call's field of the reply does not compile.
/// </summary>
public sealed class EventGetStageScoreResponse(Action<EventGetStageScoreResponseDto?>? onSuccess)
    : ApiResponse<EventGetStageScoreResponseDto>(onSuccess, reply => reply.eventGetStageScore);

public sealed class EventGetStageScoreResponseDto : StageScoreData<
    EventGetStageScoreTopListResponseData,
    EventGetStageScoreLatestListResponseData,
    EventGetStageScoreStageInfoResponseData>;

/// <summary>
/// Has the same generic base as the latest list entry, but closed over another deck card type, so
/// an entry of one list cannot be assigned to the other.
/// </summary>
public sealed class EventGetStageScoreTopListResponseData : StageClearData<EventGetStageScoreTopListDeckCardsResponseData>
{
    public bool is_supporter;
}

/// <summary>
/// The type arguments go by position: main card, sub card, abilities.
/// </summary>
public sealed class EventGetStageScoreTopListDeckCardsResponseData : WinnerSlotData<
    EventGetStageScoreTopListDeckCardsMainResponseData,
    EventGetStageScoreTopListDeckCardsSubResponseData,
    EventGetStageScoreTopListDeckCardsAbilitiesResponseData>;

public sealed class EventGetStageScoreTopListDeckCardsMainResponseData : MainCardData<
    EventGetStageScoreTopListDeckCardsMainSkillLevelsResponseData,
    EventGetStageScoreTopListDeckCardsMainParameterResponseData,
    EventGetStageScoreTopListDeckCardsMainAbilityParameterResponseData,
    EventGetStageScoreTopListDeckCardsMainVoiceResponseData>;

public sealed class EventGetStageScoreTopListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
/// <summary>
/// Parameter and ability parameter share a base but remain distinct types, so one cannot be
/// assigned to the other by mistake.
/// </summary>
public sealed class EventGetStageScoreTopListDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class EventGetStageScoreTopListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

public sealed class EventGetStageScoreTopListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    EventGetStageScoreTopListDeckCardsMainVoiceVoicesResponseData>;

public sealed class EventGetStageScoreTopListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class EventGetStageScoreTopListDeckCardsSubResponseData : SubCardData<
    EventGetStageScoreTopListDeckCardsSubSkillLevelsResponseData,
    EventGetStageScoreTopListDeckCardsSubParameterResponseData>;

public sealed class EventGetStageScoreTopListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class EventGetStageScoreTopListDeckCardsSubParameterResponseData : BattleParameterData;

public sealed class EventGetStageScoreTopListDeckCardsAbilitiesResponseData : SlotAbilityData<
    EventGetStageScoreTopListDeckCardsAbilitiesMainEffectResponseData,
    EventGetStageScoreTopListDeckCardsAbilitiesSubEffectsResponseData,
    EventGetStageScoreTopListDeckCardsAbilitiesTimeResponseData>;

public sealed class EventGetStageScoreTopListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class EventGetStageScoreTopListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class EventGetStageScoreTopListDeckCardsAbilitiesTimeResponseData : RecordTimeData;

public sealed class EventGetStageScoreLatestListResponseData : StageClearData<EventGetStageScoreLatestListDeckCardsResponseData>
{
    /// <summary>
    /// Declared separately from the field on the top list entry, so a rename or type change here
    /// does not reach that one.
    /// </summary>
    public bool is_supporter;
}

/// <summary>
/// Starts a copy of the top list's deck card types with LatestList in place of TopList. A
/// structural change, such as a new type argument on WinnerSlotData, has to be made in both.
/// </summary>
public sealed class EventGetStageScoreLatestListDeckCardsResponseData : WinnerSlotData<
    EventGetStageScoreLatestListDeckCardsMainResponseData,
    EventGetStageScoreLatestListDeckCardsSubResponseData,
    EventGetStageScoreLatestListDeckCardsAbilitiesResponseData>;

public sealed class EventGetStageScoreLatestListDeckCardsMainResponseData : MainCardData<
    EventGetStageScoreLatestListDeckCardsMainSkillLevelsResponseData,
    EventGetStageScoreLatestListDeckCardsMainParameterResponseData,
    EventGetStageScoreLatestListDeckCardsMainAbilityParameterResponseData,
    EventGetStageScoreLatestListDeckCardsMainVoiceResponseData>;

public sealed class EventGetStageScoreLatestListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class EventGetStageScoreLatestListDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class EventGetStageScoreLatestListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

public sealed class EventGetStageScoreLatestListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    EventGetStageScoreLatestListDeckCardsMainVoiceVoicesResponseData>;

public sealed class EventGetStageScoreLatestListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class EventGetStageScoreLatestListDeckCardsSubResponseData : SubCardData<
    EventGetStageScoreLatestListDeckCardsSubSkillLevelsResponseData,
    EventGetStageScoreLatestListDeckCardsSubParameterResponseData>;

public sealed class EventGetStageScoreLatestListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class EventGetStageScoreLatestListDeckCardsSubParameterResponseData : BattleParameterData;

public sealed class EventGetStageScoreLatestListDeckCardsAbilitiesResponseData : SlotAbilityData<
    EventGetStageScoreLatestListDeckCardsAbilitiesMainEffectResponseData,
    EventGetStageScoreLatestListDeckCardsAbilitiesSubEffectsResponseData,
    EventGetStageScoreLatestListDeckCardsAbilitiesTimeResponseData>;

public sealed class EventGetStageScoreLatestListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class EventGetStageScoreLatestListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class EventGetStageScoreLatestListDeckCardsAbilitiesTimeResponseData : RecordTimeData;

/// <summary>
/// The third branch describes the stage itself, so it has a boss, boss skills and grade rewards in
/// place of deck cards.
/// </summary>
public sealed class EventGetStageScoreStageInfoResponseData : ScoreStageData<
    EventGetStageScoreStageInfoBossResponseData,
    EventGetStageScoreStageInfoBossSkillListResponseData,
    EventGetStageScoreStageInfoGradeRewardListResponseData>;

public sealed class EventGetStageScoreStageInfoBossResponseData : StageBossData;
public sealed class EventGetStageScoreStageInfoBossSkillListResponseData : BossSkillData;
public sealed class EventGetStageScoreStageInfoGradeRewardListResponseData : GradeRewardData;
