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
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string stage_id, string token, ColosseumEndWavesDto[] waves, int max_damage, int average_damage, int battle_turn,
        int max_boss_damage, int total_damage, int player_command_count, int[] player_remain_hp_list, int attack_score,
        Action<ColosseumEndResponseDto?>? onSuccess, int seq) =>
        new ColosseumEndRequest(
            stage_id, token, waves, max_damage, average_damage, battle_turn, max_boss_damage, total_damage, player_command_count,
            player_remain_hp_list, attack_score)
            .Pair(new ColosseumEndResponse(onSuccess), seq);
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
    public ColosseumEndBeforeDataResponseData? before_data;
    public RewardDto? rewards;
    public RewardDto? fixed_display_rewards;

    /// <summary>False for a win after the term has ended.</summary>
    public bool is_daily_clear;
    public bool is_maintenance;
    public string? current;
}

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
