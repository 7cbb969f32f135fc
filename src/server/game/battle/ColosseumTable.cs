using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// A season of the colosseum: its ring of stages, its weekly term, its weak points (weapons that the boss of every bout is weak to; a
/// team only where a battle weakens foes by team, which none does), the daily challenges, the rewards of the daily score brackets and
/// of the weekly places, and what its stall takes.
/// </summary>
[ServerTable("colosseum")]
public sealed class ColosseumRow : ICheckedRow
{
    public string colosseum_id = "";
    public string name = "";
    public string area_id = "";
    public CommonTermResponseData term = new();
    public ColosseumWeakTeam weak_team;
    public int[]? weak_weapon_types;
    public int daily_challenge_count;
    public string exchange_id = "";
    public string[]? exchange_material_ids;
    public string colosseum_story_id = "";
    public ColosseumGetHowToPlayListResponseData[]? how_to_play_list;
    public ColosseumGetDisplayTabListResponseData[]? display_tab_list;

    /// <summary>By the day's best score, highest bracket first.</summary>
    public ColosseumGetRewardsListResponseData[]? daily_rewards;

    /// <summary>By the week's place, first place first.</summary>
    public ColosseumGetRewardsListResponseData[]? weekly_rewards;

    public string? FindFault(GameContent content)
    {
        var area = content.Rows<AreaMasterResponseData>().FirstOrDefault(row => row.area_id == area_id);
        if (area is not { type: AreaType.COLOSSEUM })
            return $"the area {area_id} is no colosseum";
        if (exchange_id.Length > 0 && !content.Rows<ExchangeMasterResponseData>().Any(row => row.exchange_id == exchange_id && row.detail.exchange_type == ExchangeType.COLOSSEUM))
            return $"the exchange {exchange_id} is no colosseum's";
        var materials = content.Rows<ExchangeMaterialMasterResponseData>().Select(row => row.exchange_material_id).ToHashSet();
        return (exchange_material_ids ?? []).FirstOrDefault(id => !materials.Contains(id)) is { } missing ? $"no exchange material {missing}" : null;
    }
}
