using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What the stages can drop: every drop of every enemy of their waves, whatever its chance, once per stage asked for.</summary>
sealed class QuestDropLists
{
    [ApiMethod]
    public QuestGetDropRewardsListResponseDto QuestGetDropRewardsList(Call call, QuestGetDropRewardsListRequest request)
    {
        var stages = call.Content.Rows<StageMasterResponseData>().ToDictionary(row => row.stage_id);
        var groups = call.Content.Server<EnemyGroupRow>().ToDictionary(row => row.enemy_group_set_id);
        var list = new List<QuestGetDropRewardsListListResponseData>();
        foreach (var id in (request.stage_ids ?? []).Distinct())
        {
            if (!stages.TryGetValue(id, out var stage))
                throw ApiRefusal.Parameter($"There is no stage {id}.");
            var normal = new RewardNormalResponseData();
            var drops = (stage.mode.waves ?? []).SelectMany(wave => groups.GetValueOrDefault(wave.enemy_group_set_id)?.enemies ?? [])
                .SelectMany(enemy => enemy.drops);
            // Each drop once, however many enemies carry it.
            foreach (var drop in drops.DistinctBy(drop => Convert.ToBase64String(WireJson.Write(drop.reward))))
                QuestDrops.Add(normal, QuestDrops.ToReward(drop.reward, call.Content));
            list.Add(new() { stage_id = id, drop_rewards = new RewardDto { normal = normal } });
        }
        return new QuestGetDropRewardsListResponseDto { list = [.. list] };
    }
}
