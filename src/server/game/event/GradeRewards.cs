using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What the grades of a scored stage give, best grade first: a clear of a grade earns its reward and those of the grades below.</summary>
[ServerTable("grade_reward")]
public sealed class GradeRewardRow : ICheckedRow
{
    public string stage_id = "";
    public QuestGetGradeRewardsListListGradeRewardListResponseData[] grade_reward_list = [];

    public string? FindFault(GameContent content) =>
        grade_reward_list.Select(entry => entry.grade).Distinct().Count() != grade_reward_list.Length ? "a grade is rewarded twice" : null;
}

/// <summary>The player's grade rewards of stages that play in no term, each paid once for good.</summary>
public sealed class GradeRewardMarks
{
    public HashSet<string> paid = [];
}

/// <summary>
/// The grade rewards of scored stages. A win pays every grade reward of the grade reached and the grades below it once: once in the
/// term of the event or tower whose stage it is (a new turn of the term pays them again), else once for good.
/// </summary>
sealed class GradeRewards
{
    internal static QuestGetGradeRewardsListListGradeRewardListResponseData[] Of(Call call, string stageId) =>
        call.Content.Server<GradeRewardRow>().FirstOrDefault(row => row.stage_id == stageId)?.grade_reward_list ?? [];

    [ApiMethod]
    public QuestGetGradeRewardsListResponseDto QuestGetGradeRewardsList(Call call, QuestGetGradeRewardsListRequest request) => new()
    {
        list = [.. (request.stage_ids ?? []).Distinct()
            .Where(id => call.Content.Rows<StageMasterResponseData>().Any(stage => stage.stage_id == id))
            .Select(id => new QuestGetGradeRewardsListListResponseData { stage_id = id, grade_reward_list = Of(call, id) })],
    };

    /// <summary>
    /// Pays the grade rewards that a win of the grade earns for the first time and answers them, the best grade first; a battle begun
    /// in an earlier turn of the stage's term pays none.
    /// </summary>
    internal static void Won(Call call, StageMasterResponseData stage, QuestBattle battle, QuestEndResponseDto answer)
    {
        if (TermStart(call, stage) > battle.started)
            return;
        var paid = new List<QuestEndGradeRewardListResponseData>();
        foreach (var entry in Of(call, stage.stage_id).OrderBy(entry => entry.grade))
        {
            // The grades run from SSS (0) down to C (5): a reward is earned by its grade or a better one.
            if (entry.grade < answer.stage_grade || !MarkOnce(call, stage, $"grade/{stage.stage_id}/{entry.grade}"))
                continue;
            paid.Add(new() { grade = entry.grade, priority = (int)entry.grade, rewards = Grants.Grant(call, entry.rewards ?? new RewardDto()) });
        }
        answer.grade_reward_list = paid.Count > 0 ? [.. paid] : null;
    }

    static ulong TermStart(Call call, StageMasterResponseData stage) =>
        Events.OfStage(call, stage) is { } eventRow ? eventRow.term.start : Towers.OfStage(call, stage) is { } tower ? tower.term.start : 0;

    static bool MarkOnce(Call call, StageMasterResponseData stage, string mark)
    {
        if (Events.OfStage(call, stage) is { } eventRow)
            return Terms.MarkOnce(call, Events.Feature(eventRow), Events.TermOf(eventRow), mark);
        if (Towers.OfStage(call, stage) is { } tower)
            return Terms.MarkOnce(call, Towers.Feature(tower), Towers.TermOf(tower), mark);
        return call.Player.Get<GradeRewardMarks>().paid.Add(mark);
    }
}

/// <summary>The banners of the quest top: one for each event on now that has a top, leading to it.</summary>
sealed class QuestBanners
{
    [ApiMethod]
    public QuestBannerListResponseDto QuestBannerList(Call call, QuestBannerListRequest request) => new()
    {
        list = [.. call.Content.Server<EventListListResponseData>()
            .Where(row => !row.has_no_top && Events.TermOf(row).IsOpen(call.Now))
            .Select(row => new QuestBannerListListResponseData
            {
                banner_id = row.event_id,
                image_path = $"banner/event_{row.event_id}.png",
                link = new() { category = BannerCategory.EVENT, event_id = row.event_id },
            })],
    };
}
