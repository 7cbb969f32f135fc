using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The player's colosseum of the past days: the best score of the last game day fought and of the last week, so that their rewards
/// are paid once when the day or the week has passed, and the stories seen.
/// </summary>
public sealed class ColosseumStanding
{
    public string colosseum_id = "";
    public ulong day_start;
    public long day_best;
    public ulong week_start;
    public HashSet<string> stories_seen = [];
}

/// <summary>
/// The colosseum on the server: a season a week on the ring's stages, a few challenges a day paid in battle points, the best score
/// of each day (which earns the stars of its bracket, paid the next day) and of the week (whose place on the weekly ranking is paid
/// when the week has passed). A bout's end is checked against the enemies that its start issued, as a quest's is.
/// </summary>
sealed class Colosseums
{
    public const string Unavailable = "colosseum.unavailable", NotFound = "colosseum.not_found";
    const int PageLimit = 100;

    /// <summary>The season in its term, or null.</summary>
    static ColosseumRow? Season(Call call) =>
        call.Content.Server<ColosseumRow>().FirstOrDefault(row => TermOf(row).IsOpen(call.Now));

    static Term TermOf(ColosseumRow row) => new(row.term.start, row.term.end);

    // A bout scores as a quest does, a little over 9,000 at best, so the computer wardens' best bouts of the week lie below that.
    static Board WeeklyBoard(ColosseumRow row, Term term) => new(Rankings.Key($"colosseum/{row.colosseum_id}", term), TopScore: 7_500);

    static string ChallengeKey(ColosseumRow row) => $"colosseum/{row.colosseum_id}/challenge";

    static Cap Challenges(ColosseumRow row) => new(Period.Day, Math.Max(row.daily_challenge_count, 0));

    [ApiMethod]
    public ColosseumGetResponseDto ColosseumGet(Call call, ColosseumGetRequest request)
    {
        var row = Season(call) ?? throw new ApiRefusal(Unavailable, "No colosseum is open.");
        var term = TermOf(row);
        var day = Term.Of(Period.Day, call.Now);
        var standing = Settle(call, row, out var dailyReward, out var weeklyReward);
        var week = Terms.Record(call, $"colosseum/{row.colosseum_id}", term);
        var board = Rankings.StandingOf(call, WeeklyBoard(row, term));
        var stages = call.Content.Rows<AreaMasterResponseData>().FirstOrDefault(area => area.area_id == row.area_id)?.stages;
        return new()
        {
            colosseum_id = row.colosseum_id,
            area_id = row.area_id,
            // The client shows the challenges left as the maximum less the ones taken today.
            challenge_count = new() { current = row.daily_challenge_count - Limits.Left(call, ChallengeKey(row), Challenges(row)), max = row.daily_challenge_count },
            star = Bracket(row.daily_rewards, standing.day_best)?.star ?? 0,
            score = new() { daily = (int)Math.Min(standing.day_best, int.MaxValue), weekly = (int)Math.Min(week.score, int.MaxValue) },
            ranking = new() { current = board.Place, total = board.Total },
            weak_team = row.weak_team,
            weak_weapon_types = row.weak_weapon_types,
            stage_list = stages?.NORMAL,
            term = new() { daily_start = day.Start, daily_end = day.End, weekly_start = term.Start, weekly_end = term.End },
            daily_reward = dailyReward,
            weekly_reward = weeklyReward,
            is_valid_user = true,
            display_tab_list = row.display_tab_list,
            how_to_play_list = row.how_to_play_list,
            colosseum_story_id = row.colosseum_story_id.Length > 0 && !standing.stories_seen.Contains(row.colosseum_story_id) ? row.colosseum_story_id : null,
            exchange_material_ids = row.exchange_material_ids,
            is_exchangeable = row.exchange_id.Length > 0,
        };
    }

    [ApiMethod]
    public ColosseumGetRankingResponseDto ColosseumGetRanking(Call call, ColosseumGetRankingRequest request)
    {
        var row = Season(call) ?? throw new ApiRefusal(NotFound, "No colosseum is open.");
        var page = Rankings.Page(call, WeeklyBoard(row, TermOf(row)), Math.Max(request.offset, 0), Math.Clamp(request.limit, 1, PageLimit));
        return new() { list = [.. page.Rows.Select(Rankings.Wire<ColosseumGetRankingListResponseData, ColosseumGetRankingListCardResponseData>)] };
    }

    [ApiMethod]
    public ColosseumGetRewardsResponseDto ColosseumGetRewards(Call call, ColosseumGetRewardsRequest request)
    {
        var row = Season(call) ?? throw new ApiRefusal(NotFound, "No colosseum is open.");
        return new() { list = (request.is_daily ? row.daily_rewards : row.weekly_rewards) ?? [] };
    }

    [ApiMethod]
    public ColosseumStartResponseDto ColosseumStart(Call call, ColosseumStartRequest request)
    {
        var row = Season(call) ?? throw new ApiRefusal(Unavailable, "No colosseum is open.");
        var area = call.Content.Rows<AreaMasterResponseData>().FirstOrDefault(one => one.area_id == row.area_id);
        if (area?.stages?.NORMAL?.Contains(request.stage_id) != true)
            throw new ApiRefusal(NotFound, $"The stage {request.stage_id} is not the colosseum's.");
        if (Limits.Left(call, ChallengeKey(row), Challenges(row)) < 1)
            throw new ApiRefusal("colosseum.challenge_count.insufficient", "No challenge is left today.");
        Settle(call, row, out _, out _);
        var started = QuestBattles.Start(call, new QuestStartRequest(request.stage_id, request.deck_name, null), ApiCacheKeyKeyType.COLOSSEUM);
        if (!Limits.TryTake(call, ChallengeKey(row), 1, Challenges(row)))
            throw new ApiRefusal("colosseum.challenge_count.insufficient", "No challenge is left today.");
        var answer = WireJson.Reshape<ColosseumStartResponseDto>(started);
        answer.weak_team = row.weak_team;
        return answer;
    }

    [ApiMethod]
    public ColosseumEndResponseDto ColosseumEnd(Call call, ColosseumEndRequest request)
    {
        var ended = QuestBattles.End(call, WireJson.Reshape<QuestEndRequest>(request), ApiCacheKeyKeyType.COLOSSEUM, BattleEndCodes.Colosseum);
        var answer = WireJson.Reshape<ColosseumEndResponseDto>(ended);
        var row = Season(call);
        if (row == null)
        {
            // The week ended during the bout: the battle counts, its score does not.
            (answer.score, answer.star, answer.is_daily_clear) = (0, 0, false);
            return answer;
        }
        var standing = Settle(call, row, out _, out _);
        answer.before_data = new() { score = (int)Math.Min(standing.day_best, int.MaxValue), star = Bracket(row.daily_rewards, standing.day_best)?.star ?? 0 };
        bool won = ended.status == nameof(BattleEndType.WIN);
        answer.is_daily_clear = won;
        if (!won)
        {
            (answer.score, answer.star) = (0, 0);
            return answer;
        }
        standing.day_best = Math.Max(standing.day_best, answer.score);
        var term = TermOf(row);
        var week = Terms.Record(call, $"colosseum/{row.colosseum_id}", term);
        week.score = Math.Max(week.score, answer.score);
        Rankings.Raise(call, WeeklyBoard(row, term), week.score);
        answer.star = Bracket(row.daily_rewards, answer.score)?.star ?? 0;
        return answer;
    }

    [ApiMethod]
    public StoryStartColosseumResponseDto StoryStartColosseum(Call call, StoryStartColosseumRequest request)
    {
        if (!call.Content.Server<ColosseumRow>().Any(row => row.colosseum_story_id.Length > 0 && row.colosseum_story_id == request.colosseum_story_id))
            throw new ApiRefusal(ApiRefusal.NotFound, $"There is no colosseum story {request.colosseum_story_id}.");
        var content = StoryScripts.Read(call.Content, "colosseum", request.colosseum_story_id);
        call.Player.Get<ColosseumStanding>().stories_seen.Add(request.colosseum_story_id);
        return new() { content = content };
    }

    /// <summary>The bracket of a score (daily) or a place (weekly): from its upper limit on, up to its lower limit unless that is 0.</summary>
    internal static ColosseumGetRewardsListResponseData? Bracket(ColosseumGetRewardsListResponseData[]? brackets, long value) =>
        value <= 0 ? null : (brackets ?? []).FirstOrDefault(one => value >= one.threshold.upper_limit && (one.threshold.lower_limit == 0 || value <= one.threshold.lower_limit));

    /// <summary>
    /// Brings the player's standing to the present day and week: the best of an earlier day is paid its bracket's reward once, the
    /// place of an earlier week its rank reward once, and each is answered for the popup that shows it.
    /// </summary>
    static ColosseumStanding Settle(
        Call call, ColosseumRow row, out ColosseumGetDailyRewardResponseData? daily, out ColosseumGetWeeklyRewardResponseData? weekly)
    {
        (daily, weekly) = (null, null);
        var standing = call.Player.Get<ColosseumStanding>();
        var today = Periods.StartOf(Period.Day, call.Now);
        var term = TermOf(row);
        if (standing.colosseum_id == row.colosseum_id && standing.day_start < today && Bracket(row.daily_rewards, standing.day_best) is { } day)
            daily = new() { star = day.star, rewards = Grants.Grant(call, day.rewards) };
        if (standing.colosseum_id != row.colosseum_id || standing.day_start < today)
            (standing.day_start, standing.day_best) = (today, 0);
        if (standing.colosseum_id == row.colosseum_id && standing.week_start != 0 && standing.week_start < term.Start)
        {
            var before = Rankings.StandingOf(call, WeeklyBoard(row, new Term(standing.week_start, term.Start)));
            if (before.Place > 0 && Bracket(row.weekly_rewards, before.Place) is { } place)
                weekly = new() { rank = before.Place, rewards = Grants.Grant(call, place.rewards) };
        }
        (standing.colosseum_id, standing.week_start) = (row.colosseum_id, term.Start);
        return standing;
    }
}
