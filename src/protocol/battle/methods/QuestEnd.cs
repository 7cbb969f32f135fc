/*
 * Reports the figures of a finished quest battle and describes the result: growth, rewards, score,
 * grades and the supporter. CreateAPI packs the figures and the sequence into a QuestEndRequest
 * and pairs it with a QuestEndResponse, which selects questEnd from the shared reply. The
 * request's token and stage_id share their names with fields of the quest start answer, which
 * links the two calls. Several results come as before and after values, so a reader can show the
 * change without keeping the earlier state.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public QuestEndResponseDto? questEnd;
}

/// <summary>Closes a quest battle; the server tells the outcome from the fallen enemies and the health left.</summary>
public sealed record QuestEndRequest(
    string stage_id, string token, QuestEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn, int max_boss_damage,
    int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score) : ApiRequest
{
    readonly string _stage_id = stage_id;
    readonly string _token = token;
    /// <summary>
    /// Stores the reference, not a copy, so a later change to the caller's array shows in the
    /// request. Record equality compares arrays by reference too: two requests with equal waves in
    /// separate arrays are unequal.
    /// </summary>
    readonly QuestEndWavesDto[] _waves = waves;
    readonly int _max_damage = max_damage;
    readonly int _average_damage = average_damage;
    readonly int _battle_turn = battle_turn;
    readonly int _max_boss_damage = max_boss_damage;
    readonly int _total_damage = total_damage;
    readonly int _player_command_count = player_command_count;
    readonly int[] _player_remain_hp_list = player_remain_hp_list;
    readonly int _attack_score = attack_score;

    public string stage_id { get => _stage_id; init => _stage_id = value; }
    public string token { get => _token; init => _token = value; }
    /// <summary>
    /// A copy made by a with expression shares this array with its source unless the expression
    /// replaces it.
    /// </summary>
    public QuestEndWavesDto[] waves { get => _waves; init => _waves = value; }
    public int max_damage { get => _max_damage; init => _max_damage = value; }
    public int average_damage { get => _average_damage; init => _average_damage = value; }
    public int battle_turn { get => _battle_turn; init => _battle_turn = value; }
    public int max_boss_damage { get => _max_boss_damage; init => _max_boss_damage = value; }
    public int total_damage { get => _total_damage; init => _total_damage = value; }
    public int player_command_count { get => _player_command_count; init => _player_command_count = value; }
    public int[] player_remain_hp_list { get => _player_remain_hp_list; init => _player_remain_hp_list = value; }
    public int attack_score { get => _attack_score; init => _attack_score = value; }

    /// <summary>
    /// Six ints stand in a row from max_damage to player_command_count, so the compiler cannot
    /// catch a swap. Keep one order in the primary constructor, here, in the this call and in
    /// CreateAPI: with battle_turn 7 and max_boss_damage 900 exchanged, the request would report
    /// 900 turns.
    /// </summary>
    internal QuestEndRequest(string stage_id, string token, QuestEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn, int max_boss_damage, int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score, int seq)
        : this(stage_id, token, waves, max_damage, average_damage, battle_turn, max_boss_damage, total_damage, player_command_count, player_remain_hp_list, attack_score) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string token, QuestEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn, int max_boss_damage,
        int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score,
        Action<QuestEndResponseDto?>? onSuccess, int seq) =>
        new QuestEndRequest(
            stage_id, token, waves, max_damage, average_damage, battle_turn, max_boss_damage, total_damage, player_command_count,
            player_remain_hp_list, attack_score, seq)
            .Pair(new QuestEndResponse(onSuccess));
}

public sealed class QuestEndResponse(Action<QuestEndResponseDto?>? onSuccess)
    : ApiResponse<QuestEndResponseDto>(onSuccess, reply => reply.questEnd);

/// <summary>
/// Goes out with the request, unlike the other data classes here, which describe the answer.
/// </summary>
public sealed class QuestEndWavesDto : DefeatedWaveData;

public sealed class QuestEndResponseDto
{
    /// <summary>
    /// Starts as an object whose exp is also set, so user.exp can be read without a check; the card
    /// and character arrays may be null.
    /// </summary>
    public QuestEndUserResponseData user = new();
    public QuestEndCardResponseData[]? card;
    public QuestEndCharacterResponseData[]? character;

    /// <summary>A member name of <c>BattleEndType</c>.</summary>
    public string? status;
    /// <summary>
    /// Four separate reward bundles, each nullable by itself. More rewards sit in grade_reward_list
    /// and in score_event_result.reward_list, so a full summary has to visit those as well.
    /// </summary>
    public RewardDto? enemy_rewards;
    public RewardDto? luna_rewards;
    public RewardDto? first_time_rewards;
    public RewardDto? intimacy_rewards;
    /// <summary>
    /// Never starts null: an unfilled result shows both totals as zero and a null reward list, so a
    /// null test does not tell whether a score event took part.
    /// </summary>
    public QuestEndScoreEventResultResponseData score_event_result = new();
    public QuestEndGradeRewardListResponseData[]? grade_reward_list;
    public QuestEndSupporterResponseData? supporter;
    public SupporterStatus supporter_status;
    public int score;
    public int bonus_score;
    /// <summary>
    /// Both grades are plain enums, so an unset one reads as the zero value. The details of the
    /// earlier result are in before_data, which can be null.
    /// </summary>
    public QuestStageGrade stage_grade;
    public QuestStageGrade before_stage_grade;
    public QuestEndBeforeDataResponseData? before_data;

    /// <summary>The deck of this battle, a member name of <see cref="DeckType"/>.</summary>
    public string? current;
}

public sealed class QuestEndUserResponseData
{
    public QuestEndUserExpResponseData exp = new();
}

public sealed class QuestEndUserExpResponseData : GrowthData;
/// <summary>
/// Card experience and user experience both rest on GrowthData, while character intimacy has a base
/// of its own.
/// </summary>
public sealed class QuestEndCardResponseData : CardGrowthData<QuestEndCardExpResponseData>;
public sealed class QuestEndCardExpResponseData : GrowthData;
public sealed class QuestEndCharacterResponseData : CharacterGrowthData<QuestEndCharacterIntimacyResponseData>;
public sealed class QuestEndCharacterIntimacyResponseData : IntimacyGrowthData;

public sealed class QuestEndBeforeDataResponseData
{
    public int score;
    public QuestStageGrade grade;
    public int total_damage;
    public int max_boss_damage;
    /// <summary>
    /// A single percentage, whereas the request sends remaining health as a list of ints, so the
    /// two cannot be compared directly.
    /// </summary>
    public int hp_remain_percentage;
    public int turn;
}

public sealed class QuestEndScoreEventResultResponseData
{
    /// <summary>
    /// The answer gives both totals and not the gain: with 1200 before and 1500 after, a reader
    /// subtracts to get 300.
    /// </summary>
    public int before_total;
    public int after_total;
    public QuestEndScoreEventResultRewardListResponseData[]? reward_list;
}

public sealed class QuestEndScoreEventResultRewardListResponseData : ScoreRewardData;

/// <summary>
/// Adds a priority to the shared grade reward base; the grade reward types of the stage score and
/// quest list calls declare none.
/// </summary>
public sealed class QuestEndGradeRewardListResponseData : GradeRewardData
{
    public int priority;
}

public sealed class QuestEndSupporterResponseData : GuestPlayerData<QuestEndSupporterCardResponseData>;

/// <summary>
/// Holds a main and a sub card, the same slot base as in quest start, but here it sits inside the
/// guest player's data.
/// </summary>
public sealed class QuestEndSupporterCardResponseData : TeamSlotData<
    QuestEndSupporterCardMainResponseData,
    QuestEndSupporterCardSubResponseData>;

public sealed class QuestEndSupporterCardMainResponseData : MainCardData<
    QuestEndSupporterCardMainSkillLevelsResponseData,
    QuestEndSupporterCardMainParameterResponseData,
    QuestEndSupporterCardMainAbilityParameterResponseData,
    QuestEndSupporterCardMainVoiceResponseData>;

public sealed class QuestEndSupporterCardMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestEndSupporterCardMainParameterResponseData : BattleParameterData;
public sealed class QuestEndSupporterCardMainAbilityParameterResponseData : BattleParameterData;
public sealed class QuestEndSupporterCardMainVoiceResponseData : BattleVoiceListData<QuestEndSupporterCardMainVoiceVoicesResponseData>;
public sealed class QuestEndSupporterCardMainVoiceVoicesResponseData : BattleVoiceData;

/// <summary>
/// A sub card is closed over skill levels and parameter only; ability parameter and voice are
/// arguments of the main card.
/// </summary>
public sealed class QuestEndSupporterCardSubResponseData : SubCardData<
    QuestEndSupporterCardSubSkillLevelsResponseData,
    QuestEndSupporterCardSubParameterResponseData>;

public sealed class QuestEndSupporterCardSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class QuestEndSupporterCardSubParameterResponseData : BattleParameterData;
