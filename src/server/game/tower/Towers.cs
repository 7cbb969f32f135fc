using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The story that a tower plays at the player's first visit of each of its terms.</summary>
[ServerTable("tower_story")]
public sealed class TowerStoryRow
{
    public string tower_id = "";
    public string tower_story_id = "";
}

/// <summary>
/// The towers on the server. A tower is climbed in its term, a floor at a time; the best score of each floor adds to the tower's
/// score of the term, which stands on the tower's board among ten thousand computer-made climbers. When the term has ended, its
/// results show until it closes, and the place of the term pays its rank reward once then. A floor that beats the player gives its
/// stamina back.
/// </summary>
sealed class Towers
{
    public const string NotFound = "tower.not_found";
    const int PageLimit = 100;

    internal static Term TermOf(TowerMasterResponseData tower) => new(tower.term.start, tower.term.end, tower.term.close);

    internal static string Feature(TowerMasterResponseData tower) => $"tower/{tower.tower_id}";

    static Board BoardOf(TowerMasterResponseData tower, Term term) =>
        new(Rankings.Key(Feature(tower), term), TopScore: tower.display_type == TowerDisplayType.BB_TOWER ? 400_000 : 120_000);

    /// <summary>The tower asked for while it is seen, or with no id the first one open (else the first one seen).</summary>
    static TowerMasterResponseData? Seen(Call call, string towerId)
    {
        var seen = call.Content.Rows<TowerMasterResponseData>().Where(row => TermOf(row).IsVisible(call.Now)).ToList();
        return towerId.Length > 0
            ? seen.FirstOrDefault(row => row.tower_id == towerId)
            : seen.FirstOrDefault(row => TermOf(row).IsOpen(call.Now)) ?? seen.FirstOrDefault();
    }

    /// <summary>The tower whose area holds a stage, while it is seen; null for a stage of no tower.</summary>
    internal static TowerMasterResponseData? OfStage(Call call, StageMasterResponseData stage) =>
        stage.is_tower_stage
            ? call.Content.Rows<TowerMasterResponseData>().FirstOrDefault(row => row.area_id == stage.area_id && TermOf(row).IsVisible(call.Now))
            : null;

    /// <exception cref="ApiRefusal">"tower.not_found" when no tower of that id (or none at all) is seen now.</exception>
    [ApiMethod]
    public TowerGetByTowerIdResponseDto TowerGetByTowerId(Call call, TowerGetByTowerIdRequest request)
    {
        var tower = Seen(call, request.tower_id ?? "") ?? throw new ApiRefusal(NotFound, $"No tower {request.tower_id} is on now.");
        var term = TermOf(tower);
        var record = Terms.Record(call, Feature(tower), term);
        var standing = Rankings.StandingOf(call, BoardOf(tower, term));
        var story = call.Content.Server<TowerStoryRow>().FirstOrDefault(row => row.tower_id == tower.tower_id)?.tower_story_id ?? "";
        var answer = new TowerGetByTowerIdResponseDto
        {
            tower_id = tower.tower_id,
            tower_story_id = story.Length > 0 && !record.marks.Contains("story/" + story) ? story : null,
            total_rank = standing.Place,
            total_score = (int)Math.Min(standing.Score, int.MaxValue),
            total_count = standing.Total,
        };
        if (term.IsShowingResults(call.Now) && standing.Place > 0 && Bracket(tower, standing) is { } bracket)
        {
            // The place of the term is paid once, and shown on every visit until the term closes.
            if (Terms.MarkOnce(call, Feature(tower), term, "rank_reward"))
                Grants.Grant(call, bracket.rewards ?? new RewardDto());
            answer.received_rank_reward = new()
            {
                name = bracket.name, rewards = bracket.rewards,
                threshold = new() { upper_limit = bracket.threshold.upper_limit, lower_limit = bracket.threshold.lower_limit },
            };
        }
        return answer;
    }

    /// <summary>A page of the tower's board from a zero-based offset; pages asked at 0, n, 2n ... up to the total hold every entry once.</summary>
    [ApiMethod]
    public TowerGetRankingResponseDto TowerGetRanking(Call call, TowerGetRankingRequest request)
    {
        var tower = Seen(call, request.tower_id ?? "") ?? throw new ApiRefusal(NotFound, $"No tower {request.tower_id} is on now.");
        var page = Rankings.Page(call, BoardOf(tower, TermOf(tower)), Math.Max(request.offset, 0), Math.Clamp(request.limit, 1, PageLimit));
        return new() { list = [.. page.Rows.Select(Rankings.Wire<TowerGetRankingListResponseData, TowerGetRankingListCardResponseData>)] };
    }

    [ApiMethod]
    public TowerGetStageScoreResponseDto TowerGetStageScore(Call call, TowerGetStageScoreRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id);
        if (stage == null || OfStage(call, stage) is not { } tower || tower.tower_id != request.tower_id)
            throw new ApiRefusal(NotFound, $"The stage {request.stage_id} is no floor of the tower {request.tower_id}.");
        return WireJson.Reshape<TowerGetStageScoreResponseDto>(StageRankings.Info(call, stage));
    }

    /// <summary>The story of a tower seen now; it is offered no more in the term once played.</summary>
    [ApiMethod]
    public StoryStartTowerResponseDto StoryStartTower(Call call, StoryStartTowerRequest request)
    {
        var row = call.Content.Server<TowerStoryRow>().FirstOrDefault(one => one.tower_story_id == request.tower_story_id);
        var tower = row == null ? null : Seen(call, row.tower_id);
        if (row == null || tower == null)
            throw new ApiRefusal(ApiRefusal.NotFound, $"No tower on now has the story {request.tower_story_id}.");
        var content = StoryScripts.Read(call.Content, "tower", row.tower_story_id);
        Terms.MarkOnce(call, Feature(tower), TermOf(tower), "story/" + row.tower_story_id);
        return new() { content = content };
    }

    /// <summary>
    /// What a floor's end does for the tower: a win in the open term raises the floor's best, and the tower's score by as much; a
    /// defeat gives the floor's stamina back.
    /// </summary>
    internal static void Ended(Call call, StageMasterResponseData stage, QuestBattle battle, bool won, bool lost, QuestEndResponseDto answer)
    {
        if (OfStage(call, stage) is not { } tower)
            return;
        var term = TermOf(tower);
        // What the start named as given back (all of the floor's stamina), so that the lost floor's window tells what came back.
        if (lost && battle.return_stamina > 0)
            Grants.Grant(call, new RewardDto { normal = new() { point = [new() { type = PointType.STAMINA, quantity = battle.return_stamina }] } });
        if (!won || !term.IsOpen(call.Now) || battle.started < term.Start)
            return;
        var record = Terms.Record(call, Feature(tower), term);
        var floor = "floor/" + stage.stage_id;
        int best = record.counts.GetValueOrDefault(floor), total = QuestScores.Total(answer);
        if (total <= best)
            return;
        record.counts[floor] = total;
        record.score += total - best;
        Rankings.Record(call, BoardOf(tower, term), record.score);
    }

    /// <summary>The rank reward of a place: by places, or by the share of the board (in percent) that stands above it.</summary>
    static TowerRankRewardResponseData? Bracket(TowerMasterResponseData tower, Standing standing)
    {
        long value = tower.threshold_type == TowerThresholdType.PERCENT
            ? Math.Max(1, (long)Math.Ceiling(standing.Place * 100.0 / Math.Max(standing.Total, 1)))
            : standing.Place;
        return (tower.rank_reward ?? []).FirstOrDefault(one =>
            value >= one.threshold.upper_limit && (one.threshold.lower_limit == 0 || value <= one.threshold.lower_limit));
    }
}
