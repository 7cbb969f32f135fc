/*
 * Fetches the ranking of one scored stage and declares the types that hold its reply. CreateAPI
 * builds the request and pairs it with a StagerankingGetInfoResponse, which gives ApiResponse the
 * callback and a selector for this method's part of the shared reply. The remaining classes give
 * shared base shapes names of this method, once for the top list and once for the latest list, so
 * a field added to a base also reaches the other methods that use that shape.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Stays null unless a reply fills it. Other methods add their fields to this same partial
    /// class, so the name must be unique among them.
    /// </summary>
    public StagerankingGetInfoResponseDto? stagerankingGetInfo;
}

/// <summary>Asks for the ranking of a scored stage; the tower is null unless the stage is one of its floors.</summary>
public sealed record StagerankingGetInfoRequest(string stage_id, string? tower_id) : ApiRequest
{
    /// <summary>
    /// Because the record declares its own stage_id property, the language generates none for the
    /// parameter. This initializer is what carries the constructor argument into the object;
    /// without it stage_id would stay null.
    /// </summary>
    readonly string _stage_id = stage_id;
    readonly string? _tower_id = tower_id;

    /// <summary>
    /// The init accessor runs after the constructor, so an object initializer or a with expression
    /// replaces the argument: constructing with "a" and setting stage_id = "b" leaves "b".
    /// </summary>
    public string stage_id { get => _stage_id; init => _stage_id = value; }
    public string? tower_id { get => _tower_id; init => _tower_id = value; }

    /// <summary>
    /// A record with a primary constructor must chain to it, so the two fields are filled first and
    /// the inherited sequence is set last.
    /// </summary>
    internal StagerankingGetInfoRequest(string stage_id, string? tower_id, int seq)
        : this(stage_id, tower_id) => sequence = seq;

    /// <summary>
    /// Carries seq into the request and the callback into the response. A stage outside a tower
    /// passes null for tower_id, and onSuccess may be null too.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string? tower_id, Action<StagerankingGetInfoResponseDto?>? onSuccess, int seq) =>
        new StagerankingGetInfoRequest(stage_id, tower_id, seq).Pair(new StagerankingGetInfoResponse(onSuccess));
}

/// <summary>
/// The selected part is nullable, so a callback must accept null for a reply without a
/// stagerankingGetInfo part.
/// </summary>
public sealed class StagerankingGetInfoResponse(Action<StagerankingGetInfoResponseDto?>? onSuccess)
    : ApiResponse<StagerankingGetInfoResponseDto>(onSuccess, reply => reply.stagerankingGetInfo);

public sealed class StagerankingGetInfoResponseDto : StageScoreData<
    StagerankingGetInfoTopListResponseData,
    StagerankingGetInfoLatestListResponseData,
    StagerankingGetInfoStageInfoResponseData>;

/// <summary>
/// Closes StageClearData over the top list's own deck type. The latest list closes it over another,
/// so code for both lists must be generic or use a common base.
/// </summary>
public sealed class StagerankingGetInfoTopListResponseData : StageClearData<StagerankingGetInfoTopListDeckCardsResponseData>;

public sealed class StagerankingGetInfoTopListDeckCardsResponseData : WinnerSlotData<
    StagerankingGetInfoTopListDeckCardsMainResponseData,
    StagerankingGetInfoTopListDeckCardsSubResponseData,
    StagerankingGetInfoTopListDeckCardsAbilitiesResponseData>;

/// <summary>
/// The type arguments go by position: skill levels, final parameters, ability bonus, voice lists.
/// The second and third both derive from BattleParameterData, so swapping them would still compile.
/// </summary>
public sealed class StagerankingGetInfoTopListDeckCardsMainResponseData : MainCardData<
    StagerankingGetInfoTopListDeckCardsMainSkillLevelsResponseData,
    StagerankingGetInfoTopListDeckCardsMainParameterResponseData,
    StagerankingGetInfoTopListDeckCardsMainAbilityParameterResponseData,
    StagerankingGetInfoTopListDeckCardsMainVoiceResponseData>;

public sealed class StagerankingGetInfoTopListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class StagerankingGetInfoTopListDeckCardsMainParameterResponseData : BattleParameterData;
/// <summary>
/// Has the fields of the main parameters but another unit for critical_rate: as an ability bonus,
/// 25 means 2.5 points.
/// </summary>
public sealed class StagerankingGetInfoTopListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

/// <summary>
/// Missing voices read as an empty list through Voices, while the voices field itself stays null.
/// </summary>
public sealed class StagerankingGetInfoTopListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    StagerankingGetInfoTopListDeckCardsMainVoiceVoicesResponseData>;

public sealed class StagerankingGetInfoTopListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class StagerankingGetInfoTopListDeckCardsSubResponseData : SubCardData<
    StagerankingGetInfoTopListDeckCardsSubSkillLevelsResponseData,
    StagerankingGetInfoTopListDeckCardsSubParameterResponseData>;

public sealed class StagerankingGetInfoTopListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class StagerankingGetInfoTopListDeckCardsSubParameterResponseData : BattleParameterData;

public sealed class StagerankingGetInfoTopListDeckCardsAbilitiesResponseData : SlotAbilityData<
    StagerankingGetInfoTopListDeckCardsAbilitiesMainEffectResponseData,
    StagerankingGetInfoTopListDeckCardsAbilitiesSubEffectsResponseData,
    StagerankingGetInfoTopListDeckCardsAbilitiesTimeResponseData>;

public sealed class StagerankingGetInfoTopListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class StagerankingGetInfoTopListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class StagerankingGetInfoTopListDeckCardsAbilitiesTimeResponseData : RecordTimeData;
public sealed class StagerankingGetInfoLatestListResponseData : StageClearData<StagerankingGetInfoLatestListDeckCardsResponseData>;

public sealed class StagerankingGetInfoLatestListDeckCardsResponseData : WinnerSlotData<
    StagerankingGetInfoLatestListDeckCardsMainResponseData,
    StagerankingGetInfoLatestListDeckCardsSubResponseData,
    StagerankingGetInfoLatestListDeckCardsAbilitiesResponseData>;

/// <summary>
/// Mirrors the top list's main card type by type; a change made to one list's classes does not
/// reach the other's.
/// </summary>
public sealed class StagerankingGetInfoLatestListDeckCardsMainResponseData : MainCardData<
    StagerankingGetInfoLatestListDeckCardsMainSkillLevelsResponseData,
    StagerankingGetInfoLatestListDeckCardsMainParameterResponseData,
    StagerankingGetInfoLatestListDeckCardsMainAbilityParameterResponseData,
    StagerankingGetInfoLatestListDeckCardsMainVoiceResponseData>;

public sealed class StagerankingGetInfoLatestListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class StagerankingGetInfoLatestListDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class StagerankingGetInfoLatestListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

public sealed class StagerankingGetInfoLatestListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    StagerankingGetInfoLatestListDeckCardsMainVoiceVoicesResponseData>;

public sealed class StagerankingGetInfoLatestListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class StagerankingGetInfoLatestListDeckCardsSubResponseData : SubCardData<
    StagerankingGetInfoLatestListDeckCardsSubSkillLevelsResponseData,
    StagerankingGetInfoLatestListDeckCardsSubParameterResponseData>;

public sealed class StagerankingGetInfoLatestListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class StagerankingGetInfoLatestListDeckCardsSubParameterResponseData : BattleParameterData;

public sealed class StagerankingGetInfoLatestListDeckCardsAbilitiesResponseData : SlotAbilityData<
    StagerankingGetInfoLatestListDeckCardsAbilitiesMainEffectResponseData,
    StagerankingGetInfoLatestListDeckCardsAbilitiesSubEffectsResponseData,
    StagerankingGetInfoLatestListDeckCardsAbilitiesTimeResponseData>;

public sealed class StagerankingGetInfoLatestListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class StagerankingGetInfoLatestListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class StagerankingGetInfoLatestListDeckCardsAbilitiesTimeResponseData : RecordTimeData;

public sealed class StagerankingGetInfoStageInfoResponseData : ScoreStageData<
    StagerankingGetInfoStageInfoBossResponseData,
    StagerankingGetInfoStageInfoBossSkillListResponseData,
    StagerankingGetInfoStageInfoGradeRewardListResponseData>;

public sealed class StagerankingGetInfoStageInfoBossResponseData : StageBossData
{
    /// <summary>
    /// Declared here and not in the base, as the boss of TowerGetStageScore adds no such field.
    /// Null when the reply gives none, so check before looping.
    /// </summary>
    public int[]? weak_attributes;
}

public sealed class StagerankingGetInfoStageInfoBossSkillListResponseData : BossSkillData;
public sealed class StagerankingGetInfoStageInfoGradeRewardListResponseData : GradeRewardData;
