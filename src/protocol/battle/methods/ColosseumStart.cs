/*
 * Opens a battle on a colosseum stage and describes the setup that the reply carries: a token, the
 * player's deck, the waves of enemies, the stage model and the default AI. CreateAPI numbers the
 * request and pairs it with ColosseumStartResponse, which selects colosseumStart from the shared
 * reply for onSuccess. The rest is a tree of empty classes over shared bases, whose longest branch
 * runs from a wave through its enemies and their charge skills to the detail of one effect. To
 * follow a branch, read each type argument as the type one level further down.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ColosseumStartResponseDto? colosseumStart;
}

/// <summary>Opens a battle on a colosseum stage.</summary>
public sealed record ColosseumStartRequest(string stage_id, string deck_name) : ApiRequest
{
    readonly string _stage_id = stage_id;
    readonly string _deck_name = deck_name;

    public string stage_id { get => _stage_id; init => _stage_id = value; }
    public string deck_name { get => _deck_name; init => _deck_name = value; }

    internal ColosseumStartRequest(string stage_id, string deck_name, int seq)
        : this(stage_id, deck_name) => sequence = seq;

    /// <summary>
    /// stage_id and deck_name are both strings and go on by position, so swapping them compiles and
    /// asks for a stage by the deck's name.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string deck_name, Action<ColosseumStartResponseDto?>? onSuccess, int seq) =>
        new ColosseumStartRequest(stage_id, deck_name, seq).Pair(new ColosseumStartResponse(onSuccess));
}

public sealed class ColosseumStartResponse(Action<ColosseumStartResponseDto?>? onSuccess)
    : ApiResponse<ColosseumStartResponseDto>(onSuccess, reply => reply.colosseumStart);

public sealed class ColosseumStartResponseDto
{
    public string token = "";
    public bool auto;
    public ColosseumWeakTeam weak_team;
    public string stage_id = "";
    public ColosseumStartDeckCardsResponseData[] deck_cards = [];
    public ColosseumStartWavesResponseData[] waves = [];
    public ColosseumStartStageModelResponseData? stage_model;
    public ColosseumStartDefaultAiResponseData? default_ai;
}

/// <summary>
/// Has the same shape as an arena deck slot but a separate set of types, so a slot from one reply
/// can't be passed where the other is expected.
/// </summary>
public sealed class ColosseumStartDeckCardsResponseData : TeamSlotData<
    ColosseumStartDeckCardsMainResponseData,
    ColosseumStartDeckCardsSubResponseData>;

public sealed class ColosseumStartDeckCardsMainResponseData : MainCardData<
    ColosseumStartDeckCardsMainSkillLevelsResponseData,
    ColosseumStartDeckCardsMainParameterResponseData,
    ColosseumStartDeckCardsMainAbilityParameterResponseData,
    ColosseumStartDeckCardsMainVoiceResponseData>;

public sealed class ColosseumStartDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ColosseumStartDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class ColosseumStartDeckCardsMainAbilityParameterResponseData : BattleParameterData;
public sealed class ColosseumStartDeckCardsMainVoiceResponseData : BattleVoiceListData<ColosseumStartDeckCardsMainVoiceVoicesResponseData>;
public sealed class ColosseumStartDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class ColosseumStartDeckCardsSubResponseData : SubCardData<
    ColosseumStartDeckCardsSubSkillLevelsResponseData,
    ColosseumStartDeckCardsSubParameterResponseData>;

public sealed class ColosseumStartDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ColosseumStartDeckCardsSubParameterResponseData : BattleParameterData;

/// <summary>
/// Character positions belong to the wave, not to the reply, so they can differ from one wave to
/// the next; the arena reply has a single list instead.
/// </summary>
public sealed class ColosseumStartWavesResponseData : WaveData<
    ColosseumStartWavesEnemiesResponseData,
    ColosseumStartWavesCharacterPositionListResponseData>;

/// <summary>
/// Seven arguments fill EnemyData by position, in the order AI, parameters, model, skills, charge
/// skills, rewards, big boss. Adding or moving a type parameter in EnemyData means changing this
/// list to match.
/// </summary>
public sealed class ColosseumStartWavesEnemiesResponseData : EnemyData<
    ColosseumStartWavesEnemiesEnemyAiResponseData,
    ColosseumStartWavesEnemiesParameterResponseData,
    ColosseumStartWavesEnemiesModelResponseData,
    ColosseumStartWavesEnemiesSkillsResponseData,
    ColosseumStartWavesEnemiesChargeSkillsResponseData,
    ColosseumStartWavesEnemiesRewardsResponseData,
    ColosseumStartWavesEnemiesBigBossResponseData>;

/// <summary>
/// Repeats the chain of the default AI at the end, from AI to hate rate to ailment rate, but with
/// types of its own, so an enemy's AI can't be assigned to default_ai or the other way round.
/// </summary>
public sealed class ColosseumStartWavesEnemiesEnemyAiResponseData : AiData<ColosseumStartWavesEnemiesEnemyAiHateRateResponseData>;

public sealed class ColosseumStartWavesEnemiesEnemyAiHateRateResponseData : HateRateData<
    ColosseumStartWavesEnemiesEnemyAiHateRateStateAbnormalResponseData>;

public sealed class ColosseumStartWavesEnemiesEnemyAiHateRateStateAbnormalResponseData : AilmentHateData;
public sealed class ColosseumStartWavesEnemiesParameterResponseData : BattleParameterData;

public sealed class ColosseumStartWavesEnemiesModelResponseData : EnemyModelData<
    ColosseumStartWavesEnemiesModelHidePartsResponseData,
    ColosseumStartWavesEnemiesModelPositionResponseData>;

public sealed class ColosseumStartWavesEnemiesModelHidePartsResponseData : HidePartsData;
public sealed class ColosseumStartWavesEnemiesModelPositionResponseData : VectorData;
/// <summary>
/// Starts a chain of four types: skill, effect, effect list, detail. Each class names the next as
/// its type argument, and the detail ends the chain with a base that takes none.
/// </summary>
public sealed class ColosseumStartWavesEnemiesSkillsResponseData : EnemySkillData<ColosseumStartWavesEnemiesSkillsEffectResponseData>;

public sealed class ColosseumStartWavesEnemiesSkillsEffectResponseData : EnemySkillLevelData<
    ColosseumStartWavesEnemiesSkillsEffectEffectListResponseData>;

public sealed class ColosseumStartWavesEnemiesSkillsEffectEffectListResponseData : EnemySkillEffectData<
    ColosseumStartWavesEnemiesSkillsEffectEffectListDetailResponseData>;

public sealed class ColosseumStartWavesEnemiesSkillsEffectEffectListDetailResponseData : SkillEffectDetailResponseData;

/// <summary>
/// Puts one step in front of the ordinary skill chain, since a charge skill wraps a skill: five
/// types down to the detail instead of four. The wrapped skill uses the same bases under its own
/// class names, so a member added to a class of the ordinary chain does not appear here.
/// </summary>
public sealed class ColosseumStartWavesEnemiesChargeSkillsResponseData : EnemyChargeSkillData<
    ColosseumStartWavesEnemiesChargeSkillsSkillResponseData>;

public sealed class ColosseumStartWavesEnemiesChargeSkillsSkillResponseData : EnemySkillData<
    ColosseumStartWavesEnemiesChargeSkillsSkillEffectResponseData>;

public sealed class ColosseumStartWavesEnemiesChargeSkillsSkillEffectResponseData : EnemySkillLevelData<
    ColosseumStartWavesEnemiesChargeSkillsSkillEffectEffectListResponseData>;

public sealed class ColosseumStartWavesEnemiesChargeSkillsSkillEffectEffectListResponseData : EnemySkillEffectData<
    ColosseumStartWavesEnemiesChargeSkillsSkillEffectEffectListDetailResponseData>;

/// <summary>
/// Both skill chains end in SkillEffectDetailResponseData, so one method typed by that base can
/// read the details of either.
/// </summary>
public sealed class ColosseumStartWavesEnemiesChargeSkillsSkillEffectEffectListDetailResponseData : SkillEffectDetailResponseData;
public sealed class ColosseumStartWavesEnemiesRewardsResponseData : EnemyDropData;
public sealed class ColosseumStartWavesEnemiesBigBossResponseData : BigBossPhaseData;

public sealed class ColosseumStartWavesCharacterPositionListResponseData : CharacterPositionData<
    ColosseumStartWavesCharacterPositionListPositionResponseData,
    ColosseumStartWavesCharacterPositionListAngleResponseData>;

public sealed class ColosseumStartWavesCharacterPositionListPositionResponseData : VectorData;
public sealed class ColosseumStartWavesCharacterPositionListAngleResponseData : VectorData;

/// <summary>
/// Keep the four arguments in the same order as in the arena's stage model; their common base
/// VectorData gives no hint when two are swapped.
/// </summary>
public sealed class ColosseumStartStageModelResponseData : StageModelData<
    ColosseumStartStageModelPositionResponseData,
    ColosseumStartStageModelAngleResponseData,
    ColosseumStartStageModelAnimationPositionResponseData,
    ColosseumStartStageModelAnimationAngleResponseData>;

public sealed class ColosseumStartStageModelPositionResponseData : VectorData;
public sealed class ColosseumStartStageModelAngleResponseData : VectorData;
public sealed class ColosseumStartStageModelAnimationPositionResponseData : VectorData;
public sealed class ColosseumStartStageModelAnimationAngleResponseData : VectorData;
public sealed class ColosseumStartDefaultAiResponseData : AiData<ColosseumStartDefaultAiHateRateResponseData>;
public sealed class ColosseumStartDefaultAiHateRateResponseData : HateRateData<ColosseumStartDefaultAiHateRateStateAbnormalResponseData>;
public sealed class ColosseumStartDefaultAiHateRateStateAbnormalResponseData : AilmentHateData;
