/*
 * Gathers the stories that can be read or replayed, one kind per constructor; the collections of
 * the other kinds stay empty, not null. Event stories come in separately through
 * UpdateEventStories. Where the newest is to come first, the server's lists are turned round,
 * which relies on their being sent oldest first. The counts and ids of new stories are worked out
 * from the lists at each access.
 */
using Zuna.Api;

namespace Network;

/// <summary>The stories that the player can read or replay. Each constructor fills its own kind; the newest story comes first.</summary>
public sealed class UserStoriesInfo
{
    /// <summary>Character and card stories, which keep the server's order.</summary>
    public UserStoriesInfo(StoryCharacterStoriesResponseDto dto)
    {
        chara = dto.main.Wrap(story => new UserCharaStoryInfo(story));
        card = dto.card.Wrap(story => new UserCardStoryInfo(story));
    }

    public UserStoriesInfo(StoryMainStoriesResponseDto dto)
    {
        // Areas without stages are left out, so each list in main has at least one story. Given a1
        // with s1 and s2, an empty a2, and a3 with s5, a3 is added first with s5, then a1 with s2,
        // s1. If an area id occurs twice, TryAdd keeps the one the server listed last.
        foreach (var area in dto.normals.Where(area => area.stages.Length > 0).Reverse())
            main.TryAdd(area.area_id, area.stages.Reverse().Wrap(stage => new UserMainStoryInfo(area.area_id, stage)));
    }

    public UserStoriesInfo(StoryEcStoriesResponseDto dto) => endContent = dto.ecs.Reverse().Wrap(ec => new UserEndContentStoryInfo(ec));

    /// <summary>The end-content stories of one character.</summary>
    public UserStoriesInfo(StoryEcStoriesResponseDto? dto, string characterId) : this(dto ?? new()) =>
        endContent.RemoveAll(ec => ZunaDataManager.GetMaster().GetEndContentInfo(ec.ecId)?.characterId != characterId);

    /// <summary>By area id, for the areas that have a story.</summary>
    public Dictionary<string, List<UserMainStoryInfo>> main { get; } = [];

    /// <summary>
    /// No constructor fills this. An update puts a new list in its place, so a list fetched earlier
    /// goes stale.
    /// </summary>
    public List<UserEventStoriesInfo> eventStories { get; private set; } = [];
    public List<UserCharaStoryInfo> chara { get; } = [];
    public List<UserCardStoryInfo> card { get; } = [];
    /// <summary>
    /// When built for one character, an entry is also dropped if the master data does not know its
    /// ec id.
    /// </summary>
    public List<UserEndContentStoryInfo> endContent { get; } = [];
    public int newCharaStory => chara.Count(IsNewAndOpen);
    /// <summary>
    /// The last match in the server's order, or null if there is none. It uses the same test as the
    /// count above, so a count over 0 goes with a match.
    /// </summary>
    public string? newCharaStoryId => chara.FindLast(IsNewAndOpen)?.characterStoryId;
    /// <summary>
    /// Card stories have no lock here, so being new is enough.
    /// </summary>
    public int newCardStory => card.Count(story => story.isNewStory);

    public void UpdateEventStories(StoryEventStoriesResponseDto dto) =>
        eventStories = dto.events.Wrap(entry => new UserEventStoriesInfo(entry));

    /// <summary>
    /// Null for an id that is not in the list, and for any real id before the first update.
    /// </summary>
    public UserEventStoriesInfo? GetEventInfo(string? evId) => eventStories.Find(entry => entry.eventId == evId);

    static bool IsNewAndOpen(UserCharaStoryInfo story) => story.isNewStory && !story.locked;
}

public sealed class UserMainStoryInfo(string areaId, StoryMainStoriesNormalsStagesResponseData dto) : IUserStoryInfo
{
    public string areaId { get; } = areaId;
    public string stageId => dto.stage_id;
    public string storyId => dto.story_data_id;
    public bool isNewStory => false;
}

public sealed class UserCharaStoryInfo(StoryCharacterStoriesMainResponseData dto) : IUserStoryInfo
{
    /// <summary>The entry of the character's story list that this wraps.</summary>
    public StoryCharacterStoriesMainResponseData dto { get; } = dto;
    public string characterStoryId => this.dto.character_story_id;
    /// <summary>
    /// The same id as characterStoryId, offered under the name that the other story kinds use as
    /// well.
    /// </summary>
    public string storyId => this.dto.character_story_id;
    public bool isNewStory => this.dto.is_new_story;
    public bool locked => this.dto.locked;
}

/// <summary>
/// Holds several story ids per entry, the last listed first, and so does not implement
/// IUserStoryInfo as the other kinds do.
/// </summary>
public sealed class UserEndContentStoryInfo(StoryEcStoriesEcsResponseData dto)
{
    public List<string> ecStoryId { get; } = dto.stories.Reverse().Wrap(story => story.ec_story_id);
    public string ecId => dto.ec_id;
}
