/*
 * Fetches the ranking of one tower floor and declares the types that hold its reply. The flow is
 * that of StagerankingGetInfo: CreateAPI builds a request with its sequence number, Pair joins it
 * to the response object, and the selector there picks towerGetStageScore from the shared reply.
 * The reply classes close the same generic bases over this method's own names, in one branch for
 * the top list, one for the latest list and one for the stage.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Its type belongs to this method alone, so a selector that picked another method's field
    /// would not compile.
    /// </summary>
    public TowerGetStageScoreResponseDto? towerGetStageScore;
}

/// <summary>Asks for the ranking of a tower floor.</summary>
public sealed record TowerGetStageScoreRequest(string stage_id, string tower_id) : ApiRequest
{
    readonly string _stage_id = stage_id;
    /// <summary>
    /// Not nullable, unlike the tower_id of StagerankingGetInfoRequest: this request is only for a
    /// floor, so the caller must know its tower.
    /// </summary>
    readonly string _tower_id = tower_id;

    public string stage_id { get => _stage_id; init => _stage_id = value; }
    /// <summary>
    /// Writes the readonly field, which C# permits from an init accessor; after initialization the
    /// value is fixed.
    /// </summary>
    public string tower_id { get => _tower_id; init => _tower_id = value; }

    /// <summary>
    /// The extra seq parameter sets this overload apart from the public constructor, which leaves
    /// sequence untouched.
    /// </summary>
    internal TowerGetStageScoreRequest(string stage_id, string tower_id, int seq)
        : this(stage_id, tower_id) => sequence = seq;

    /// <summary>
    /// Both ids are plain strings, so the compiler cannot catch a swap; the stage comes first here,
    /// in the request and in its constructors.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string tower_id, Action<TowerGetStageScoreResponseDto?>? onSuccess, int seq) =>
        new TowerGetStageScoreRequest(stage_id, tower_id, seq).Pair(new TowerGetStageScoreResponse(onSuccess));
}

/// <summary>
/// Keeps no state of its own: callback and selector both go to the base constructor.
/// </summary>
public sealed class TowerGetStageScoreResponse(Action<TowerGetStageScoreResponseDto?>? onSuccess)
    : ApiResponse<TowerGetStageScoreResponseDto>(onSuccess, reply => reply.towerGetStageScore);

/// <summary>
/// Uses the same generic base as StagerankingGetInfoResponseDto with other type arguments. The
/// order is top list, latest list, stage, and it decides which type each part is read into.
/// </summary>
public sealed class TowerGetStageScoreResponseDto : StageScoreData<
    TowerGetStageScoreTopListResponseData,
    TowerGetStageScoreLatestListResponseData,
    TowerGetStageScoreStageInfoResponseData>;

public sealed class TowerGetStageScoreTopListResponseData : StageClearData<TowerGetStageScoreTopListDeckCardsResponseData>;

public sealed class TowerGetStageScoreTopListDeckCardsResponseData : WinnerSlotData<
    TowerGetStageScoreTopListDeckCardsMainResponseData,
    TowerGetStageScoreTopListDeckCardsSubResponseData,
    TowerGetStageScoreTopListDeckCardsAbilitiesResponseData>;

/// <summary>
/// Skill levels and both parameter sets begin as new objects, so a reply that omits them gives
/// default values, not null. The voice array begins as null and is read as empty through
/// VoiceLists.
/// </summary>
public sealed class TowerGetStageScoreTopListDeckCardsMainResponseData : MainCardData<
    TowerGetStageScoreTopListDeckCardsMainSkillLevelsResponseData,
    TowerGetStageScoreTopListDeckCardsMainParameterResponseData,
    TowerGetStageScoreTopListDeckCardsMainAbilityParameterResponseData,
    TowerGetStageScoreTopListDeckCardsMainVoiceResponseData>;

/// <summary>
/// MainCardData creates this with new(), so adding only a constructor with arguments would break
/// the build.
/// </summary>
public sealed class TowerGetStageScoreTopListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class TowerGetStageScoreTopListDeckCardsMainParameterResponseData : BattleParameterData;
/// <summary>
/// Do not add its critical_rate straight to that of the main parameters: as an ability bonus it
/// counts tenths, so 10 here is 1 point.
/// </summary>
public sealed class TowerGetStageScoreTopListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

public sealed class TowerGetStageScoreTopListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    TowerGetStageScoreTopListDeckCardsMainVoiceVoicesResponseData>;

public sealed class TowerGetStageScoreTopListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

/// <summary>
/// A sub card has levels and parameters but neither an ability bonus nor voice lines; those exist
/// only on the main card.
/// </summary>
public sealed class TowerGetStageScoreTopListDeckCardsSubResponseData : SubCardData<
    TowerGetStageScoreTopListDeckCardsSubSkillLevelsResponseData,
    TowerGetStageScoreTopListDeckCardsSubParameterResponseData>;

public sealed class TowerGetStageScoreTopListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class TowerGetStageScoreTopListDeckCardsSubParameterResponseData : BattleParameterData;

/// <summary>
/// Main effect and sub effects both derive from AbilityEffectData, so the position of the type
/// argument is what tells them apart.
/// </summary>
public sealed class TowerGetStageScoreTopListDeckCardsAbilitiesResponseData : SlotAbilityData<
    TowerGetStageScoreTopListDeckCardsAbilitiesMainEffectResponseData,
    TowerGetStageScoreTopListDeckCardsAbilitiesSubEffectsResponseData,
    TowerGetStageScoreTopListDeckCardsAbilitiesTimeResponseData>;

public sealed class TowerGetStageScoreTopListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class TowerGetStageScoreTopListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class TowerGetStageScoreTopListDeckCardsAbilitiesTimeResponseData : RecordTimeData;
/// <summary>
/// Starts the second branch, with the top list's structure under separate types. Neither branch
/// converts to the other, even where the fields are equal.
/// </summary>
public sealed class TowerGetStageScoreLatestListResponseData : StageClearData<TowerGetStageScoreLatestListDeckCardsResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsResponseData : WinnerSlotData<
    TowerGetStageScoreLatestListDeckCardsMainResponseData,
    TowerGetStageScoreLatestListDeckCardsSubResponseData,
    TowerGetStageScoreLatestListDeckCardsAbilitiesResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsMainResponseData : MainCardData<
    TowerGetStageScoreLatestListDeckCardsMainSkillLevelsResponseData,
    TowerGetStageScoreLatestListDeckCardsMainParameterResponseData,
    TowerGetStageScoreLatestListDeckCardsMainAbilityParameterResponseData,
    TowerGetStageScoreLatestListDeckCardsMainVoiceResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class TowerGetStageScoreLatestListDeckCardsMainParameterResponseData : BattleParameterData;
/// <summary>
/// The ability bonus of the latest list, with the same tenths for critical_rate as in the top list.
/// </summary>
public sealed class TowerGetStageScoreLatestListDeckCardsMainAbilityParameterResponseData : BattleParameterData;

public sealed class TowerGetStageScoreLatestListDeckCardsMainVoiceResponseData : BattleVoiceListData<
    TowerGetStageScoreLatestListDeckCardsMainVoiceVoicesResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

/// <summary>
/// SkillLevels and Parameter from TeamCardData let one reader handle these cards and those of the
/// top list.
/// </summary>
public sealed class TowerGetStageScoreLatestListDeckCardsSubResponseData : SubCardData<
    TowerGetStageScoreLatestListDeckCardsSubSkillLevelsResponseData,
    TowerGetStageScoreLatestListDeckCardsSubParameterResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class TowerGetStageScoreLatestListDeckCardsSubParameterResponseData : BattleParameterData;

public sealed class TowerGetStageScoreLatestListDeckCardsAbilitiesResponseData : SlotAbilityData<
    TowerGetStageScoreLatestListDeckCardsAbilitiesMainEffectResponseData,
    TowerGetStageScoreLatestListDeckCardsAbilitiesSubEffectsResponseData,
    TowerGetStageScoreLatestListDeckCardsAbilitiesTimeResponseData>;

public sealed class TowerGetStageScoreLatestListDeckCardsAbilitiesMainEffectResponseData : AbilityEffectData;
public sealed class TowerGetStageScoreLatestListDeckCardsAbilitiesSubEffectsResponseData : AbilityEffectData;
public sealed class TowerGetStageScoreLatestListDeckCardsAbilitiesTimeResponseData : RecordTimeData;

/// <summary>
/// Takes the boss, its skills and the grade rewards as type arguments, in that order.
/// </summary>
public sealed class TowerGetStageScoreStageInfoResponseData : ScoreStageData<
    TowerGetStageScoreStageInfoBossResponseData,
    TowerGetStageScoreStageInfoBossSkillListResponseData,
    TowerGetStageScoreStageInfoGradeRewardListResponseData>;

/// <summary>
/// Adds nothing to StageBossData, whereas the boss of StagerankingGetInfo also declares
/// weak_attributes; code for both replies cannot expect that field here.
/// </summary>
public sealed class TowerGetStageScoreStageInfoBossResponseData : StageBossData;
public sealed class TowerGetStageScoreStageInfoBossSkillListResponseData : BossSkillData;
public sealed class TowerGetStageScoreStageInfoGradeRewardListResponseData : GradeRewardData;
