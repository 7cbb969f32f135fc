using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What an event shows besides its term: its kind, key visuals, music, help, how-to pages and the rewards of its score.</summary>
[ServerTable("event_detail")]
public sealed class EventDetailRow : ICheckedRow
{
    public string event_id = "";
    public EventType event_type;
    public string[] key_visuals = [];
    public string background = "";
    public string particle = "";
    public string bgm = "";
    public EventGetPromotionTextsResponseData[] promotion_texts = [];
    public string help_path = "";
    public string[] how_to_ids = [];
    public string[] hints_and_tips_ids = [];
    public string mission_event_id = "";

    /// <summary>The rewards of the event's score, each paid once in a term when the score reaches it; none for an event without a score.</summary>
    public EventGetScoreRewardRewardListResponseData[] score_rewards = [];

    public string? FindFault(GameContent content) =>
        score_rewards.Zip(score_rewards.Skip(1)).Any(pair => pair.First.required_score >= pair.Second.required_score)
            ? "the score rewards must rise" : null;
}

/// <summary>
/// The events on the server: their detail and the player's score in the term that runs now, the first visit of each term, the
/// ranking of an event stage, and the score and the once-only rewards that an event stage's win adds. An event is seen from its start
/// until it closes; its stages are fought only until it ends (their area's term says so).
/// </summary>
sealed class Events
{
    public const string NotFound = "event.not_found";

    /// <summary>The event seen now under its id: open, or showing its results.</summary>
    internal static EventListListResponseData? Seen(Call call, string eventId) =>
        call.Content.Server<EventListListResponseData>().FirstOrDefault(row => row.event_id == eventId && TermOf(row).IsVisible(call.Now));

    internal static Term TermOf(EventListListResponseData row) => new(row.term.start, row.term.end, row.term.close);

    internal static string Feature(EventListListResponseData row) => $"event/{row.event_id}";

    /// <summary>The event whose area holds a stage, while it is seen; null for a stage of no event.</summary>
    internal static EventListListResponseData? OfStage(Call call, StageMasterResponseData stage) =>
        call.Content.Server<EventListListResponseData>().FirstOrDefault(row => row.area_id == stage.area_id && TermOf(row).IsVisible(call.Now));

    /// <summary>Whether a stage's fights are scored as a big boss's, with a grade bonus: the stages of an event of that kind.</summary>
    internal static bool ScoresBigBoss(Call call, StageMasterResponseData stage) =>
        OfStage(call, stage) is { } row && call.Content.Server<EventDetailRow>().FirstOrDefault(one => one.event_id == row.event_id)?.event_type == EventType.BIG_BOSS;

    /// <summary>The returning events open now: areas among the daily places that bring an old event back under its name.</summary>
    internal static IEnumerable<AreaMasterResponseData> ReturningNow(Call call) =>
        call.Content.Rows<AreaMasterResponseData>().Where(area => area.event_option is { display_type: AreaEventDisplayType.REVIVAL } && Conditions.Hold(call, area.conditions));

    /// <summary>Whether a stage's story is written with the events': a stage of an event seen now, or of a returning event open now.</summary>
    internal static bool TellsEventStory(Call call, StageMasterResponseData stage) =>
        OfStage(call, stage) != null || ReturningNow(call).Any(area => area.area_id == stage.area_id);

    static EventListListResponseData Find(Call call, string eventId) =>
        Seen(call, eventId) ?? throw new ApiRefusal(NotFound, $"No event {eventId} is on now.");

    /// <exception cref="ApiRefusal">"event.not_found" for an event that is not on now.</exception>
    [ApiMethod]
    public EventGetResponseDto EventGet(Call call, EventGetRequest request)
    {
        var row = Find(call, request.event_id);
        var detail = call.Content.Server<EventDetailRow>().FirstOrDefault(one => one.event_id == row.event_id) ?? new EventDetailRow();
        var record = Terms.Record(call, Feature(row), TermOf(row));
        var stock = call.Player.Get<Stock>();
        return new()
        {
            event_id = row.event_id,
            event_type = detail.event_type,
            name = row.name,
            term = new() { start = row.term.start, end = row.term.end, close = row.term.close },
            area_id = row.area_id,
            logo_resource_id = row.logo_resource_id,
            key_visuals = detail.key_visuals,
            background = detail.background,
            particle = detail.particle,
            bgm = detail.bgm,
            promotion_texts = [.. detail.promotion_texts.Where(text => GameDay.IsInside(call.Now, text.start, text.end))],
            help_path = detail.help_path,
            how_to_ids = detail.how_to_ids,
            hints_and_tips_ids = detail.hints_and_tips_ids,
            mission_event_id = detail.mission_event_id,
            exchange_list = [.. Exchanges.OpenLines(call, row.event_id).Select(line => new EventGetExchangeListResponseData
            {
                exchange_item_id = line.exchange_item_id, stock = line.stock, monthly_stock = line.monthly_stock, daily_stock = line.daily_stock,
                materials = [.. (line.materials ?? []).Select(cost => new EventGetExchangeListMaterialsResponseData
                {
                    exchange_material_id = cost.exchange_material_id, quantity = cost.quantity,
                    stock = stock.exchange_materials.GetValueOrDefault(cost.exchange_material_id),
                })],
            })],
            box_gacha = BoxGachas.OfEvent(call, row.event_id),
            score_reward = detail.score_rewards.Length == 0 ? null : new()
            {
                score = (int)Math.Min(record.score, int.MaxValue),
                reward_list = detail.score_rewards,
            },
        };
    }

    /// <summary>Whether this is the player's first visit of the event in its present term; the visit is counted.</summary>
    [ApiMethod]
    public EventCheckFirstAccessResponseDto EventCheckFirstAccess(Call call, EventCheckFirstAccessRequest request)
    {
        var row = Find(call, request.event_id);
        return new() { is_first_access = Terms.MarkOnce(call, Feature(row), TermOf(row), "first_access") };
    }

    /// <summary>The ranking of an event stage, as the stage ranking answers it.</summary>
    [ApiMethod]
    public EventGetStageScoreResponseDto EventGetStageScore(Call call, EventGetStageScoreRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id);
        if (stage == null || OfStage(call, stage) == null)
            throw new ApiRefusal(NotFound, $"The stage {request.stage_id} is of no event on now.");
        return WireJson.Reshape<EventGetStageScoreResponseDto>(StageRankings.Info(call, stage));
    }

    /// <summary>The opening or closing story of an event on now, to be replayed; an event's stories are its story stages.</summary>
    [ApiMethod]
    public StoryStartEventResponseDto StoryStartEvent(Call call, StoryStartEventRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id);
        if (stage == null || stage.mode.type != nameof(StageMode.STORY) || !TellsEventStory(call, stage))
            throw new ApiRefusal(ApiRefusal.NotFound, $"No event on now has the story {request.stage_id}.");
        return new() { content = StoryScripts.Read(call.Content, "event", StoryIdOf(stage)) };
    }

    internal static string StoryIdOf(StageMasterResponseData stage) =>
        stage.mode.story_data_id.Length > 0 ? stage.mode.story_data_id : stage.stage_id;

    /// <summary>
    /// What a won stage of an event adds: its score to the event's score of the term, with the score rewards that the new total
    /// reaches for the first time in the term. A battle ended after the event ended, or begun in an earlier turn of its term, counts
    /// nothing.
    /// </summary>
    internal static void Won(Call call, StageMasterResponseData stage, QuestBattle battle, QuestEndResponseDto answer)
    {
        if (OfStage(call, stage) is not { } row || !TermOf(row).IsOpen(call.Now) || battle.started < row.term.start)
            return;
        var detail = call.Content.Server<EventDetailRow>().FirstOrDefault(one => one.event_id == row.event_id);
        if (detail == null || detail.score_rewards.Length == 0)
            return;
        var term = TermOf(row);
        var record = Terms.Record(call, Feature(row), term);
        var result = answer.score_event_result;
        result.before_total = (int)Math.Min(record.score, int.MaxValue);
        record.score = Math.Min(record.score + QuestScores.Total(answer), int.MaxValue);
        result.after_total = (int)record.score;
        var reached = new List<QuestEndScoreEventResultRewardListResponseData>();
        foreach (var reward in detail.score_rewards.Where(one => one.required_score <= record.score))
        {
            if (!Terms.MarkOnce(call, Feature(row), term, $"score/{reward.required_score}"))
                continue;
            reached.Add(new() { name = reward.name, required_score = reward.required_score, rewards = Grants.Grant(call, reward.rewards ?? new RewardDto()) });
        }
        result.reward_list = reached.Count > 0 ? [.. reached] : null;
    }
}
