using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What a forced story gives the first time it plays.</summary>
[Host.ServerTable("force_story_reward")]
public sealed class ForceStoryRewardRow
{
    public string force_story_id = "";
    public RewardDto reward = new();
}

/// <summary>What a choice story gives the first time it plays.</summary>
[Host.ServerTable("choice_story_reward")]
public sealed class ChoiceStoryRewardRow
{
    public string choice_story_id = "";
    public RewardDto reward = new();
}

/// <summary>A short scene that a keeper plays in the stereo room, and the props she puts away for it.</summary>
[Host.ServerTable("mypage_story")]
public sealed class MypageStoryRow
{
    public string story_data_id = "";
    public string character_id = "";
    public string[] gadget = [];
}

/// <summary>The starts of stories: each answers the script, and counts the story as read or played where that matters.</summary>
sealed class Stories
{
    /// <summary>A forced story in its term: played from now on, so that the list answered in the same batch no longer offers it.</summary>
    [ApiMethod]
    public StoryStartForceResponseDto StoryStartForce(Call call, StoryStartForceRequest request)
    {
        var id = request.force_story_id;
        if (!call.Content.Server<StoryForceStoriesListResponseData>().Any(row => row.force_story_id == id && GameDay.IsInside(call.Now, row.term.start, row.term.end)))
            throw new ApiRefusal(ApiRefusal.NotFound, $"No forced story {id} is on now.");
        var content = StoryScripts.Read(call.Content, "force", id);
        return new() { content = content, rewards = MarkForcedPlayed(call, id) };
    }

    /// <summary>Counts a forced story as played without its reward, for a story told where no window can name what it gives.</summary>
    public static void MarkForcedTold(Call call, string id) => call.Player.Get<PlayedStories>().stories.Add(id);

    /// <summary>Counts a forced story as played; the first time, its reward is granted and answered.</summary>
    public static RewardDto? MarkForcedPlayed(Call call, string id) =>
        call.Player.Get<PlayedStories>().stories.Add(id)
        && call.Content.Server<ForceStoryRewardRow>().FirstOrDefault(row => row.force_story_id == id) is { } given
            ? Grants.Grant(call, given.reward) : null;

    /// <summary>The stereo room's scenes of one keeper, each with its script; a scene with no script written is left out.</summary>
    [ApiMethod]
    public MypageStoryListResponseDto MypageStoryList(Call call, MypageStoryListRequest request) => new()
    {
        character_id = request.character_id,
        list = [.. call.Content.Server<MypageStoryRow>()
            .Where(row => row.character_id == request.character_id && StoryScripts.Exists(call.Content, "mypage", row.story_data_id))
            .Select(row => new MypageStoryListListResponseData
            {
                story_data_id = row.story_data_id,
                gadget = row.gadget,
                content = StoryScripts.Read(call.Content, "mypage", row.story_data_id),
            })],
    };

    /// <summary>A choice story in its term, played from now on; its reward comes with the first play only.</summary>
    [ApiMethod]
    public StoryStartChoiceResponseDto StoryStartChoice(Call call, StoryStartChoiceRequest request)
    {
        var id = request.choice_story_id;
        var story = call.Content.Server<StoryChoiceStoriesListResponseData>()
            .FirstOrDefault(row => row.choice_story_id == id && GameDay.IsInside(call.Now, row.term.start, row.term.end))
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"No choice story {id} is on now.");
        if (request.choice_id.Length > 0 && !story.choices.Any(choice => choice.choice_id == request.choice_id))
            throw ApiRefusal.Parameter($"The choice story {id} offers no choice {request.choice_id}.");
        var content = StoryScripts.Read(call.Content, "choice", id);
        RewardDto? rewards = null;
        if (call.Player.Get<PlayedStories>().stories.Add(id) && call.Content.Server<ChoiceStoryRewardRow>().FirstOrDefault(row => row.choice_story_id == id) is { } given)
            rewards = Grants.Grant(call, given.reward);
        return new() { content = content, rewards = rewards };
    }

    /// <summary>
    /// A story stage that is open to the player: its script, and reading it clears the stage. The first read pays the stage's
    /// first-time rewards; a repeated read pays nothing.
    /// </summary>
    [ApiMethod]
    public QuestStoryResponseDto QuestStory(Call call, QuestStoryRequest request)
    {
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(row => row.stage_id == request.stage_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no stage {request.stage_id}.");
        if (stage.mode.type != nameof(StageMode.STORY) || !Conditions.Hold(call, stage.conditions))
            throw new ApiRefusal("quest.invalid", $"The stage {stage.stage_id} has no story to read now.");
        var answer = new QuestStoryResponseDto
        {
            // An event's stories are written with the event's, the others with the main story's.
            content = Events.TellsEventStory(call, stage)
                ? StoryScripts.Read(call.Content, "event", Events.StoryIdOf(stage))
                : StoryScripts.Read(call.Content, "main", Events.StoryIdOf(stage)),
        };
        var record = QuestBattles.StageRecord(call, stage.stage_id);
        if (record.time.complete == 0)
        {
            record.time.complete = call.Now;
            if (stage.first_time_rewards != null)
                answer.first_time_rewards = Grants.Grant(call, stage.first_time_rewards);
        }
        record.time.latest_start = call.Now;
        record.time.update = call.Now;
        return answer;
    }

    /// <summary>The story of a main stage that the player has reached, to be replayed.</summary>
    [ApiMethod]
    public StoryStartMainResponseDto StoryStartMain(Call call, StoryStartMainRequest request)
    {
        var id = request.stage_id;
        var stage = call.Content.Rows<StageMasterResponseData>().FirstOrDefault(stage => stage.stage_id == id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no stage {id}.");
        return new() { content = StoryScripts.Read(call.Content, "main", Events.StoryIdOf(stage)) };
    }
}
