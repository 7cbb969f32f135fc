/*
 * Reports a finished colosseum battle and describes the result that comes back: growth, score,
 * stars and rewards. The caller supplies every figure; CreateAPI computes nothing, puts them into
 * the request along with the sequence and pairs it with ColosseumEndResponse, which selects
 * colosseumEnd from the shared reply for onSuccess. CreateAPI, the internal constructor and the
 * primary constructor repeat the same long argument list, so a new figure has to be threaded
 * through all three in the same place.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ColosseumEndResponseDto? colosseumEnd;
}

/// <summary>Closes a colosseum battle, with the same figures as a quest.</summary>
public sealed record ColosseumEndRequest(
    string stage_id, string token, ColosseumEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn, int max_boss_damage,
    int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score) : ApiRequest
{
    readonly string _stage_id = stage_id;
    readonly string _token = token;
    /// <summary>
    /// Keeps the caller's array, not a copy, so changing an element after the request is built
    /// changes the request too. Record equality compares arrays by reference, so two requests with
    /// equal waves in separate arrays are not equal.
    /// </summary>
    readonly ColosseumEndWavesDto[] _waves = waves;
    readonly int _max_damage = max_damage;
    /// <summary>
    /// Stored as the caller worked it out; nothing here ties it to total_damage. It is an int, so
    /// an average of 333.3 has to travel as a whole number.
    /// </summary>
    readonly int _average_damage = average_damage;
    readonly int _battle_turn = battle_turn;
    readonly int _max_boss_damage = max_boss_damage;
    readonly int _total_damage = total_damage;
    readonly int _player_command_count = player_command_count;
    readonly int[] _player_remain_hp_list = player_remain_hp_list;
    readonly int _attack_score = attack_score;

    public string stage_id { get => _stage_id; init => _stage_id = value; }
    public string token { get => _token; init => _token = value; }
    public ColosseumEndWavesDto[] waves { get => _waves; init => _waves = value; }
    public int max_damage { get => _max_damage; init => _max_damage = value; }
    public int average_damage { get => _average_damage; init => _average_damage = value; }
    public int battle_turn { get => _battle_turn; init => _battle_turn = value; }
    public int max_boss_damage { get => _max_boss_damage; init => _max_boss_damage = value; }
    public int total_damage { get => _total_damage; init => _total_damage = value; }
    public int player_command_count { get => _player_command_count; init => _player_command_count = value; }
    public int[] player_remain_hp_list { get => _player_remain_hp_list; init => _player_remain_hp_list = value; }
    public int attack_score { get => _attack_score; init => _attack_score = value; }

    /// <summary>
    /// Six int arguments stand in a row from max_damage to player_command_count, so the compiler
    /// can't catch two of them swapped; check the order against the primary constructor. The same
    /// goes for attack_score and seq at the end.
    /// </summary>
    internal ColosseumEndRequest(string stage_id, string token, ColosseumEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn, int max_boss_damage, int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score, int seq)
        : this(stage_id, token, waves, max_damage, average_damage, battle_turn, max_boss_damage, total_damage, player_command_count, player_remain_hp_list, attack_score) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string token, ColosseumEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn,
        int max_boss_damage, int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score,
        Action<ColosseumEndResponseDto?>? onSuccess, int seq) =>
        new ColosseumEndRequest(
            stage_id, token, waves, max_damage, average_damage, battle_turn, max_boss_damage, total_damage, player_command_count,
            player_remain_hp_list, attack_score, seq)
            .Pair(new ColosseumEndResponse(onSuccess));
}

public sealed class ColosseumEndResponse(Action<ColosseumEndResponseDto?>? onSuccess)
    : ApiResponse<ColosseumEndResponseDto>(onSuccess, reply => reply.colosseumEnd);

public sealed class ColosseumEndWavesDto : DefeatedWaveData;

public sealed class ColosseumEndResponseDto
{
    public ColosseumEndUserResponseData user = new();
    public ColosseumEndCardResponseData[]? card;
    public ColosseumEndCharacterResponseData[]? character;

    /// <summary>A member name of <c>BattleEndType</c>.</summary>
    public string? status;
    public RewardDto? intimacy_rewards;
    public RewardDto? first_time_rewards;
    public int score;
    public int star;
    /// <summary>
    /// Null until assigned, so test it before taking a difference. With a score of 1500 in this
    /// reply and 1200 in before_data, the gain is 300.
    /// </summary>
    public ColosseumEndBeforeDataResponseData? before_data;
    public RewardDto? rewards;
    public RewardDto? fixed_display_rewards;

    /// <summary>False for a win after the term has ended.</summary>
    public bool is_daily_clear;
    public bool is_maintenance;
    public string? current;
}

/// <summary>
/// Narrower than the arena's user result, which has a grade next to exp.
/// </summary>
public sealed class ColosseumEndUserResponseData
{
    public ColosseumEndUserExpResponseData exp = new();
}

public sealed class ColosseumEndUserExpResponseData : GrowthData;
public sealed class ColosseumEndCardResponseData : CardGrowthData<ColosseumEndCardExpResponseData>;
public sealed class ColosseumEndCardExpResponseData : GrowthData;
public sealed class ColosseumEndCharacterResponseData : CharacterGrowthData<ColosseumEndCharacterIntimacyResponseData>;
public sealed class ColosseumEndCharacterIntimacyResponseData : IntimacyGrowthData;

public sealed class ColosseumEndBeforeDataResponseData
{
    public int score;
    public int star;
}
