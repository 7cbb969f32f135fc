/*
 * Opens a quest battle and describes what is needed to play it: the deck, an optional supporter,
 * the waves of enemies, the stage model and a default AI. CreateAPI builds the numbered request
 * and pairs it with a response that selects questStart from the shared reply. The rest is a tree
 * of nested data types in which generic bases hold the fields and the type arguments name the
 * parts. The answer's token has the same name as an argument of QuestEndRequest, which closes the
 * battle.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public QuestStartResponseDto? questStart;
}

/// <summary>Opens a quest battle; with "recovery" as every id, asks again for the answer to the same cache key.</summary>
public sealed record QuestStartRequest(string stage_id, string deck_name, string? supporter_id) : ApiRequest
{
    readonly string _stage_id = stage_id;
    readonly string _deck_name = deck_name;
    /// <summary>
    /// The one nullable argument: a battle can be opened without a supporter, and null is stored as
    /// given.
    /// </summary>
    readonly string? _supporter_id = supporter_id;

    public string stage_id { get => _stage_id; init => _stage_id = value; }
    public string deck_name { get => _deck_name; init => _deck_name = value; }
    public string? supporter_id { get => _supporter_id; init => _supporter_id = value; }

    /// <summary>
    /// Three strings stand in a row, so a swapped stage_id and deck_name would still compile. Keep
    /// the order equal here, in the primary constructor and in CreateAPI.
    /// </summary>
    internal QuestStartRequest(string stage_id, string deck_name, string? supporter_id, int seq)
        : this(stage_id, deck_name, supporter_id) => sequence = seq;

    /// <summary>
    /// The value "recovery" gets no special branch here; it passes through the same three
    /// parameters as ordinary ids, and its meaning lies with the receiver.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string deck_name, string? supporter_id, Action<QuestStartResponseDto?>? onSuccess, int seq) =>
        new QuestStartRequest(stage_id, deck_name, supporter_id, seq).Pair(new QuestStartResponse(onSuccess));
}

public sealed class QuestStartResponse(Action<QuestStartResponseDto?>? onSuccess)
    : ApiResponse<QuestStartResponseDto>(onSuccess, reply => reply.questStart);

public sealed class QuestStartResponseDto
{
    /// <summary>
    /// Keep it for the length of the battle, because QuestEndRequest requires a token.
    /// </summary>
    public string token = "";
    public bool auto;
    /// <summary>
    /// Names the stage in the answer itself. This matters after a recovery request, whose own
    /// stage_id holds "recovery" and not the real stage.
    /// </summary>
    public string stage_id = "";
    /// <summary>
    /// Null when there is no supporter, so check it before adding the supporter to the deck cards.
    /// </summary>
    public QuestStartSupporterResponseData? supporter;
    /// <summary>
    /// Deck cards and waves start as empty arrays, so a loop over a fresh object simply does
    /// nothing; the nullable members around them need a check first.
    /// </summary>
    public QuestStartDeckCardsResponseData[] deck_cards = [];
    public QuestStartWavesResponseData[] waves = [];
    public QuestStartStageModelResponseData? stage_model;

    /// <summary>Given back when the player gives up, like the key items.</summary>
    public int return_stamina;
    public int return_key_item;
    /// <summary>
    /// Has the same AiData base as an enemy's AI, but is given once for the whole battle and may be
    /// null.
    /// </summary>
    public QuestStartDefaultAiResponseData? default_ai;
}

/// <summary>
/// One slot of the deck pairs a main card with a sub card; the types that follow fill in the parts
/// of each.
/// </summary>
public sealed class QuestStartDeckCardsResponseData : TeamSlotData<
    QuestStartDeckCardsMainResponseData,
    QuestStartDeckCardsSubResponseData>;

public sealed class QuestStartDeckCardsMainResponseData : MainCardData<
    QuestStartDeckCardsMainSkillLevelsResponseData,
    QuestStartDeckCardsMainParameterResponseData,
    QuestStartDeckCardsMainAbilityParameterResponseData,
    QuestStartDeckCardsMainVoiceResponseData>;

public sealed class QuestStartDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestStartDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class QuestStartDeckCardsMainAbilityParameterResponseData : BattleParameterData;
public sealed class QuestStartDeckCardsMainVoiceResponseData : BattleVoiceListData<QuestStartDeckCardsMainVoiceVoicesResponseData>;
public sealed class QuestStartDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class QuestStartDeckCardsSubResponseData : SubCardData<
    QuestStartDeckCardsSubSkillLevelsResponseData,
    QuestStartDeckCardsSubParameterResponseData>;

public sealed class QuestStartDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestStartDeckCardsSubParameterResponseData : BattleParameterData;

/// <summary>
/// Repeats the slot structure of a deck card with types of its own. Code that handles both must
/// work through the generic bases, because neither type converts to the other.
/// </summary>
public sealed class QuestStartSupporterResponseData : TeamSlotData<
    QuestStartSupporterMainResponseData,
    QuestStartSupporterSubResponseData>;

public sealed class QuestStartSupporterMainResponseData : MainCardData<
    QuestStartSupporterMainSkillLevelsResponseData,
    QuestStartSupporterMainParameterResponseData,
    QuestStartSupporterMainAbilityParameterResponseData,
    QuestStartSupporterMainVoiceResponseData>;

public sealed class QuestStartSupporterMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestStartSupporterMainParameterResponseData : BattleParameterData;
public sealed class QuestStartSupporterMainAbilityParameterResponseData : BattleParameterData;
public sealed class QuestStartSupporterMainVoiceResponseData : BattleVoiceListData<QuestStartSupporterMainVoiceVoicesResponseData>;
public sealed class QuestStartSupporterMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class QuestStartSupporterSubResponseData : SubCardData<
    QuestStartSupporterSubSkillLevelsResponseData,
    QuestStartSupporterSubParameterResponseData>;

public sealed class QuestStartSupporterSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestStartSupporterSubParameterResponseData : BattleParameterData;

/// <summary>
/// A wave brings its enemies together with the character positions, so positions can differ from
/// wave to wave.
/// </summary>
public sealed class QuestStartWavesResponseData : WaveData<
    QuestStartWavesEnemiesResponseData,
    QuestStartWavesCharacterPositionListResponseData>;

/// <summary>
/// Seven type arguments are matched by position only: AI, parameter, model, skills, charge skills,
/// rewards, big boss. Adding or moving one in EnemyData means changing this list in step.
/// </summary>
public sealed class QuestStartWavesEnemiesResponseData : EnemyData<
    QuestStartWavesEnemiesEnemyAiResponseData,
    QuestStartWavesEnemiesParameterResponseData,
    QuestStartWavesEnemiesModelResponseData,
    QuestStartWavesEnemiesSkillsResponseData,
    QuestStartWavesEnemiesChargeSkillsResponseData,
    QuestStartWavesEnemiesRewardsResponseData,
    QuestStartWavesEnemiesBigBossResponseData>;

/// <summary>
/// The AI nests three levels: AiData holds hate rates, and those hold the hate data for ailments.
/// </summary>
public sealed class QuestStartWavesEnemiesEnemyAiResponseData : AiData<QuestStartWavesEnemiesEnemyAiHateRateResponseData>;

public sealed class QuestStartWavesEnemiesEnemyAiHateRateResponseData : HateRateData<
    QuestStartWavesEnemiesEnemyAiHateRateStateAbnormalResponseData>;

public sealed class QuestStartWavesEnemiesEnemyAiHateRateStateAbnormalResponseData : AilmentHateData;
public sealed class QuestStartWavesEnemiesParameterResponseData : BattleParameterData;

/// <summary>
/// Combines the parts to hide with a position; that position is a VectorData type separate from
/// those of characters and stage.
/// </summary>
public sealed class QuestStartWavesEnemiesModelResponseData : EnemyModelData<
    QuestStartWavesEnemiesModelHidePartsResponseData,
    QuestStartWavesEnemiesModelPositionResponseData>;

public sealed class QuestStartWavesEnemiesModelHidePartsResponseData : HidePartsData;
public sealed class QuestStartWavesEnemiesModelPositionResponseData : VectorData;
/// <summary>
/// A skill nests four levels: skill, effect, effect list, detail. Each level is a type argument of
/// the one above, so they have to change together.
/// </summary>
public sealed class QuestStartWavesEnemiesSkillsResponseData : EnemySkillData<QuestStartWavesEnemiesSkillsEffectResponseData>;

public sealed class QuestStartWavesEnemiesSkillsEffectResponseData : EnemySkillLevelData<
    QuestStartWavesEnemiesSkillsEffectEffectListResponseData>;

public sealed class QuestStartWavesEnemiesSkillsEffectEffectListResponseData : EnemySkillEffectData<
    QuestStartWavesEnemiesSkillsEffectEffectListDetailResponseData>;

public sealed class QuestStartWavesEnemiesSkillsEffectEffectListDetailResponseData : SkillEffectDetailResponseData;

/// <summary>
/// Wraps a whole skill in one more level. The detail is reached through skill, effect, effect list
/// and detail below the charge skill, against effect, effect list and detail below an ordinary one.
/// </summary>
public sealed class QuestStartWavesEnemiesChargeSkillsResponseData : EnemyChargeSkillData<
    QuestStartWavesEnemiesChargeSkillsSkillResponseData>;

public sealed class QuestStartWavesEnemiesChargeSkillsSkillResponseData : EnemySkillData<
    QuestStartWavesEnemiesChargeSkillsSkillEffectResponseData>;

public sealed class QuestStartWavesEnemiesChargeSkillsSkillEffectResponseData : EnemySkillLevelData<
    QuestStartWavesEnemiesChargeSkillsSkillEffectEffectListResponseData>;

public sealed class QuestStartWavesEnemiesChargeSkillsSkillEffectEffectListResponseData : EnemySkillEffectData<
    QuestStartWavesEnemiesChargeSkillsSkillEffectEffectListDetailResponseData>;

/// <summary>
/// Ends the charge skill branch on the same base as the ordinary skill's detail, so one routine
/// written for SkillEffectDetailResponseData can read both.
/// </summary>
public sealed class QuestStartWavesEnemiesChargeSkillsSkillEffectEffectListDetailResponseData : SkillEffectDetailResponseData;
public sealed class QuestStartWavesEnemiesRewardsResponseData : EnemyDropData;
public sealed class QuestStartWavesEnemiesBigBossResponseData : BigBossPhaseData;

/// <summary>
/// Position and angle are both vectors, but distinct types, so assigning one to the other does not
/// compile.
/// </summary>
public sealed class QuestStartWavesCharacterPositionListResponseData : CharacterPositionData<
    QuestStartWavesCharacterPositionListPositionResponseData,
    QuestStartWavesCharacterPositionListAngleResponseData>;

public sealed class QuestStartWavesCharacterPositionListPositionResponseData : VectorData;
public sealed class QuestStartWavesCharacterPositionListAngleResponseData : VectorData;

/// <summary>
/// All four arguments derive from VectorData, so a swapped pair is easy to miss. The order is
/// position, angle, animation position, animation angle.
/// </summary>
public sealed class QuestStartStageModelResponseData : StageModelData<
    QuestStartStageModelPositionResponseData,
    QuestStartStageModelAngleResponseData,
    QuestStartStageModelAnimationPositionResponseData,
    QuestStartStageModelAnimationAngleResponseData>;

public sealed class QuestStartStageModelPositionResponseData : VectorData;
public sealed class QuestStartStageModelAngleResponseData : VectorData;
public sealed class QuestStartStageModelAnimationPositionResponseData : VectorData;
public sealed class QuestStartStageModelAnimationAngleResponseData : VectorData;
/// <summary>
/// Mirrors the three levels of the enemy AI under its own type names, so a structural change to
/// AiData or HateRateData touches both branches.
/// </summary>
public sealed class QuestStartDefaultAiResponseData : AiData<QuestStartDefaultAiHateRateResponseData>;
public sealed class QuestStartDefaultAiHateRateResponseData : HateRateData<QuestStartDefaultAiHateRateStateAbnormalResponseData>;
public sealed class QuestStartDefaultAiHateRateStateAbnormalResponseData : AilmentHateData;
