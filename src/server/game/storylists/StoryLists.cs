using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The stories that the player may read again, by kind, and the starts of the keepers', the cards' and the end contents' stories.
/// A story counts as played under its kind ("character/miy-1"), so that ids of different kinds never meet; its first-time reward
/// comes with the first start, once, since the start and the record of it are stored together.
/// </summary>
sealed class StoryLists
{
    public static string Played(string kind, string id) => kind + "/" + id;

    /// <summary>
    /// The main story of every stage that the player has cleared and whose script is written, area by area and stage by stage in
    /// their order; an area with none is left out. A stage's script is the one that it names, else the one under its own id. The
    /// prologue's stage counts as read once the first-run tutorial has told it.
    /// </summary>
    [ApiMethod]
    public StoryMainStoriesResponseDto StoryMainStories(Call call, StoryMainStoriesRequest request)
    {
        var cleared = (call.Player.Get<UserStageResponseDto>().stages ?? []).Where(stage => stage.time.complete > 0).Select(stage => stage.stage_id).ToHashSet();
        if (Tutorials.PrologueStage(call.Content) is { } prologue && Tutorials.PrologueTold(Base.Current(call)))
            cleared.Add(prologue.stage_id);
        var stages = call.Content.Rows<StageMasterResponseData>();
        return new()
        {
            normals = [.. call.Content.Rows<AreaMasterResponseData>().OrderBy(area => area.sequence)
                .Select(area => new StoryMainStoriesNormalsResponseData
                {
                    area_id = area.area_id,
                    stages = [.. stages.Where(stage => stage.area_id == area.area_id && cleared.Contains(stage.stage_id) && StoryScripts.Exists(call.Content, "main", Events.StoryIdOf(stage)))
                        .OrderBy(stage => stage.sequence)
                        .Select(stage => new StoryMainStoriesNormalsStagesResponseData { stage_id = stage.stage_id, story_data_id = Events.StoryIdOf(stage) })],
                })
                .Where(area => area.stages.Length > 0)],
        };
    }

    /// <summary>
    /// The events whose cleared stages have a story written under stories/event (the one that the stage names), in the events'
    /// order, an event with none left out, as is one that has not begun; then the returning events open now among the daily places,
    /// whose stories are written with the events'; then the stories of the towers and of the colosseum that the player has seen, each
    /// an event of one story whose stage is the story itself, as their own starts take it.
    /// </summary>
    [ApiMethod]
    public StoryEventStoriesResponseDto StoryEventStories(Call call, StoryEventStoriesRequest request)
    {
        var cleared = (call.Player.Get<UserStageResponseDto>().stages ?? []).Where(stage => stage.time.complete > 0).Select(stage => stage.stage_id).ToHashSet();
        var stages = call.Content.Rows<StageMasterResponseData>();
        StoryEventStoriesEventsStagesResponseData[] Read(string areaId) =>
            [.. stages.Where(stage => stage.area_id == areaId && cleared.Contains(stage.stage_id) && StoryScripts.Exists(call.Content, "event", Events.StoryIdOf(stage)))
                .OrderBy(stage => stage.sequence)
                .Select(stage => new StoryEventStoriesEventsStagesResponseData
                {
                    stage_id = stage.stage_id, story_data_id = Events.StoryIdOf(stage), name = stage.name, sub_title = stage.sub_title,
                    background = stage.background, sequence = stage.sequence, is_tower = stage.is_tower_stage,
                })];
        var events = call.Content.Server<EventListListResponseData>().Where(row => row.term.start <= call.Now)
            .Select(row => new StoryEventStoriesEventsResponseData
            {
                event_id = row.event_id,
                image_path = Banner(call, row.event_id),
                term = new() { start = row.term.start, end = row.term.end, close = row.term.close },
                stages = Read(row.area_id),
            })
            .Concat(Events.ReturningNow(call).Select(area => new StoryEventStoriesEventsResponseData
            {
                event_id = area.area_id,
                image_path = Banner(call, area.area_id),
                term = area.conditions?.time?.FirstOrDefault() is { } time ? new() { start = time.start, end = time.end, close = time.end } : new(),
                stages = Read(area.area_id),
            }))
            .Where(one => one.stages.Length > 0)
            .Concat(SeenReplays(call))
            .ToArray();
        for (int i = 0; i < events.Length; i++)
            events[i].sequence = i + 1;
        return new() { events = events };
    }

    // The library's banner of an event, a tower or the colosseum, under the static address.
    static string Banner(Call call, string id) => call.Services.Address + "/stat/banner/event-story_" + id + ".png";

    // A tower's story seen in its term on show, and the colosseum's seen once: named as the script's title names it, under the area's
    // subtitle and the painting of its first stage.
    static IEnumerable<StoryEventStoriesEventsResponseData> SeenReplays(Call call)
    {
        foreach (var tower in call.Content.Rows<TowerMasterResponseData>().Where(row => Towers.TermOf(row).IsVisible(call.Now)))
        {
            var story = call.Content.Server<TowerStoryRow>().FirstOrDefault(row => row.tower_id == tower.tower_id)?.tower_story_id;
            if (story != null && Terms.Marked(call, Towers.Feature(tower), Towers.TermOf(tower), "story/" + story))
                yield return Replay(call, tower.area_id, "tower", story, new() { start = tower.term.start, end = tower.term.end, close = tower.term.close }, tower: true);
        }
        var seen = call.Player.Get<ColosseumStanding>().stories_seen;
        foreach (var ring in call.Content.Server<ColosseumRow>().Where(row => row.colosseum_story_id.Length > 0 && seen.Contains(row.colosseum_story_id)))
            yield return Replay(call, ring.area_id, "colosseum", ring.colosseum_story_id, new() { start = ring.term.start, end = ring.term.end }, tower: false);
    }

    static StoryEventStoriesEventsResponseData Replay(Call call, string areaId, string kind, string storyId, StoryEventStoriesEventsTermResponseData term, bool tower)
    {
        var area = call.Content.Rows<AreaMasterResponseData>().FirstOrDefault(row => row.area_id == areaId);
        var first = call.Content.Rows<StageMasterResponseData>().Where(stage => stage.area_id == areaId).OrderBy(stage => stage.sequence).FirstOrDefault();
        return new()
        {
            event_id = areaId,
            image_path = Banner(call, areaId),
            term = term,
            stages =
            [
                new()
                {
                    stage_id = storyId, story_data_id = storyId, name = StoryScripts.Title(call.Content, kind, storyId) ?? area?.name ?? storyId,
                    sub_title = area?.sub_title ?? "", background = first?.background ?? "", is_tower = tower, is_colosseum = !tower,
                },
            ],
        };
    }

    /// <summary>
    /// A keeper's own stories in their order, each locked until the player holds it (the first is held from the start, the others
    /// come with intimacy) and new until first played; and the stories of the keeper's cards that the player owns.
    /// </summary>
    [ApiMethod]
    public StoryCharacterStoriesResponseDto StoryCharacterStories(Call call, StoryCharacterStoriesRequest request) =>
        CharacterStories(call.Player, call.Content, request.character_id);

    static StoryCharacterStoriesResponseDto CharacterStories(Player player, GameContent content, string characterId)
    {
        var played = player.Get<PlayedStories>().stories;
        return new()
        {
            main = [.. content.Rows<CharacterStoryMasterResponseData>().Where(row => row.character_id == characterId).OrderBy(row => row.sequence)
                .Select(row => new StoryCharacterStoriesMainResponseData
                {
                    character_story_id = row.character_story_id,
                    locked = !Holds(player, row),
                    is_new_story = !played.Contains(Played("character", row.character_story_id)),
                })],
            card = [.. OwnedCardStories(player, content).Where(pair => pair.Card.character_id == characterId)
                .Select(pair => new StoryCharacterStoriesCardResponseData
                {
                    card_story_id = pair.Story.card_story_id,
                    is_new_story = !played.Contains(Played("card", pair.Story.card_story_id)),
                })],
        };
    }

    /// <summary>A keeper's story that the player holds: its script, and on the first start its first-time rewards.</summary>
    [ApiMethod]
    public StoryStartCharacterResponseDto StoryStartCharacter(Call call, StoryStartCharacterRequest request)
    {
        var story = call.Content.Rows<CharacterStoryMasterResponseData>().FirstOrDefault(row => row.character_story_id == request.character_story_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no character story {request.character_story_id}.");
        if (!Holds(call.Player, story))
            throw new ApiRefusal("story.locked", $"The character story {story.character_story_id} is not open to the player yet.");
        var answer = new StoryStartCharacterResponseDto { content = StoryScripts.Read(call.Content, "character", story.story_data_id) };
        if (call.Player.Get<PlayedStories>().stories.Add(Played("character", story.character_story_id)))
        {
            if (story.first_time_rewards != null)
                answer.first_time_rewards = Grants.Grant(call, story.first_time_rewards);
            Mark(call.Player, call.Content, story.character_id);
        }
        return answer;
    }

    /// <summary>The story of a card that the player owns; browsing only reads it again.</summary>
    [ApiMethod]
    public StoryStartCardResponseDto StoryStartCard(Call call, StoryStartCardRequest request)
    {
        var (story, card) = OwnedCardStories(call.Player, call.Content).FirstOrDefault(pair => pair.Story.card_story_id == request.card_story_id);
        if (story == null)
            throw new ApiRefusal(ApiRefusal.NotFound, $"The player owns no card with the story {request.card_story_id}.");
        var content = StoryScripts.Read(call.Content, "card", story.story_data_id);
        if (call.Player.Get<PlayedStories>().stories.Add(Played("card", story.card_story_id)))
            Mark(call.Player, call.Content, card.character_id);
        return new() { content = content };
    }

    /// <summary>
    /// The end contents of the keepers whom the player has met, each with the stories that may be watched: the first, and each
    /// after one that has been played, in their order.
    /// </summary>
    [ApiMethod]
    public StoryEcStoriesResponseDto StoryEcStories(Call call, StoryEcStoriesRequest request)
    {
        var met = (call.Player.Get<UserCharacterResponseDto>().characters ?? []).Select(one => one.character_id).ToHashSet();
        return new()
        {
            ecs = [.. call.Content.Rows<EcMasterResponseData>().Where(ec => met.Contains(ec.character_id)).OrderBy(ec => ec.sequence)
                .Select(ec => new StoryEcStoriesEcsResponseData
                {
                    ec_id = ec.ec_id,
                    stories = [.. Open(call, ec.ec_id).Select(story => new StoryEcStoriesEcsStoriesResponseData { ec_story_id = story.ec_story_id })],
                })],
        };
    }

    /// <summary>An end-content story that is open: its script, and on the first start its first-time reward.</summary>
    [ApiMethod]
    public StoryStartEcStoryResponseDto StoryStartEcStory(Call call, StoryStartEcStoryRequest request)
    {
        var story = call.Content.Rows<EcStoryMasterResponseData>().FirstOrDefault(row => row.ec_story_id == request.ec_story_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no end-content story {request.ec_story_id}.");
        var ec = call.Content.Rows<EcMasterResponseData>().FirstOrDefault(row => row.ec_id == story.ec_id);
        if (ec == null || !(call.Player.Get<UserCharacterResponseDto>().characters ?? []).Any(one => one.character_id == ec.character_id)
            || !Open(call, story.ec_id).Contains(story))
        {
            throw new ApiRefusal("story.locked", $"The end-content story {story.ec_story_id} is not open to the player yet.");
        }
        var answer = new StoryStartEcStoryResponseDto { content = StoryScripts.Read(call.Content, "endcontent", story.story_data_id) };
        if (call.Player.Get<PlayedStories>().stories.Add(Played("ec", story.ec_story_id)) && story.first_time_reward != null)
            answer.first_time_rewards = Grants.Grant(call, story.first_time_reward);
        return answer;
    }

    /// <summary>A keeper whom the player has met is no longer new to them; a keeper not met is refused.</summary>
    [ApiMethod]
    public CharacterMarkResponseDto CharacterMark(Call call, CharacterMarkRequest request)
    {
        var character = call.Player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == request.character_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has not met the keeper {request.character_id}.");
        character.is_new = false;
        return new() { success = true };
    }

    // The stories of an end content up to the first one not yet played.
    static List<EcStoryMasterResponseData> Open(Call call, string ecId)
    {
        var played = call.Player.Get<PlayedStories>().stories;
        List<EcStoryMasterResponseData> open = [];
        foreach (var story in call.Content.Rows<EcStoryMasterResponseData>().Where(row => row.ec_id == ecId).OrderBy(row => row.sequence))
        {
            open.Add(story);
            if (!played.Contains(Played("ec", story.ec_story_id)))
                break;
        }
        return open;
    }

    static bool Holds(Player player, CharacterStoryMasterResponseData story) =>
        story.is_default || player.Get<Stock>().character_stories.Contains(story.character_story_id);

    static IEnumerable<(CardStoryMasterResponseData Story, CardMasterResponseData Card)> OwnedCardStories(Player player, GameContent content)
    {
        var owned = (player.Get<UserCardResponseDto>().cards ?? []).Select(card => card.card_id).ToHashSet();
        var cards = content.Rows<CardMasterResponseData>().ToDictionary(card => card.card_id);
        return content.Rows<CardStoryMasterResponseData>()
            .Where(story => owned.Contains(story.card_id) && cards.ContainsKey(story.card_id))
            .Select(story => (story, cards[story.card_id]));
    }

    /// <summary>
    /// A keeper's marks of new stories follow what is left unplayed of what the player holds: set when she is met, a card of hers
    /// with a story comes, or a story of hers is given, and cleared as they are played.
    /// </summary>
    public static void Mark(Player player, GameContent content, string characterId)
    {
        var character = player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == characterId);
        if (character == null)
            return;
        var lists = CharacterStories(player, content, characterId);
        character.has_new_character_story = lists.main.Any(story => story.is_new_story && !story.locked);
        character.has_new_card_story = lists.card.Any(story => story.is_new_story);
    }
}
