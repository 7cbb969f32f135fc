using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A story that is offered once while its term lasts.</summary>
public abstract class SeasonalStoryInfo(string id, ForceStoryType type, bool isPlayed, CommonTermResponseData term)
{
    public ForceStoryType type { get; } = type;
    public bool isPlayed { get; } = isPlayed;
    public ulong start => term.start;
    public ulong end => term.end;
    public bool isInTerm => ZunaDataManager.GetTimeInfo().IsTargetInside(start, end);

    internal string Id => id;
}

/// <summary>A list of seasonal stories. It is never edited: a story counts as played only once a fresh list says so.</summary>
public abstract class SeasonalStoryListInfo
{
    public bool hasBirthDayStory => GetBirthdayStory() != null;

    protected abstract IEnumerable<SeasonalStoryInfo> Stories { get; }

    /// <summary>The id of the birthday story in term, played or not.</summary>
    public string? GetBirthdayStory() => Stories.FirstOrDefault(story => story.type == ForceStoryType.BIRTHDAY && story.isInTerm)?.Id;

    public bool IsInTerm(string? id) => Stories.FirstOrDefault(story => story.Id == id)?.isInTerm ?? false;

    public override string ToString() =>
        string.Concat(Stories.Select(story => $"[ID]{story.Id} [TYPE]{story.type} [IsPlayed]{story.isPlayed}\n"));

    protected string? FindWaiting() => Stories.FirstOrDefault(story => !story.isPlayed && story.isInTerm)?.Id;
}

/// <summary>A story that plays unasked.</summary>
public sealed class ForceStoryInfo(StoryForceStoriesListResponseData data)
    : SeasonalStoryInfo(data.force_story_id, data.type, data.is_played, data.term)
{
    public StoryForceStoriesListResponseData data { get; } = data;
    public string forceStoryId => data.force_story_id;
    public int sequence => data.sequence;
}

/// <summary>The forced stories by ascending sequence.</summary>
public sealed class ForceStoryListInfo(StoryForceStoriesResponseDto? dto) : SeasonalStoryListInfo
{
    public List<ForceStoryInfo> forceStoryList { get; } =
        (dto?.list.OrderBy(story => story.sequence)).Wrap(story => new ForceStoryInfo(story));

    protected override IEnumerable<SeasonalStoryInfo> Stories => forceStoryList;

    /// <summary>The id of the story that waits to be played, if one does.</summary>
    public string? GetForceStory() => FindWaiting();
}

/// <summary>A story for which the player first picks a character.</summary>
public sealed class ChoiceStoryInfo(StoryChoiceStoriesListResponseData dto)
    : SeasonalStoryInfo(dto.choice_story_id, dto.type, dto.is_played, dto.term)
{
    public StoryChoiceStoriesListResponseData data => dto;
    public string choiceStoryId => dto.choice_story_id;
    public string description => dto.description;
    public string noticeId => dto.notice_id;
}

/// <summary>The choice stories in the server's order.</summary>
public sealed class ChoiceStoryListInfo(StoryChoiceStoriesResponseDto? dto) : SeasonalStoryListInfo
{
    public Dictionary<string, ChoiceStoryInfo> choiceStoryList { get; } =
        (dto?.list).Wrap(story => new ChoiceStoryInfo(story)).IndexBy(story => story.choiceStoryId);

    protected override IEnumerable<SeasonalStoryInfo> Stories => choiceStoryList.Values;

    /// <summary>The id of the story that waits to be played, if one does.</summary>
    public string? GetChoiceStory() => FindWaiting();

    public ChoiceStoryInfo? GetChoiceStory(string? choiceStoryId) => choiceStoryId == "" ? null : choiceStoryList.Find(choiceStoryId);
}
