/*
 * Gives card stories and character episodes one common shape, so that code can list or open a
 * story through IStoryInfo without knowing where it came from. The player's state is kept apart
 * from the master data and is matched to it by storyId.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A story of the master data.</summary>
public interface IStoryInfo
{
    string storyId { get; }
    string title { get; }
    string description { get; }
    StoryType type { get; }
}

/// <summary>The player's state of one story.</summary>
public interface IUserStoryInfo
{
    string storyId { get; }
    bool isNewStory { get; }
}

/// <summary>The story that a card unlocks.</summary>
public sealed class CardStoryInfo(CardStoryMasterResponseData dto) : IStoryInfo
{
    public CardStoryMasterResponseData dto { get; } = dto;
    /// <summary>
    /// Fixed by the class and not read from the record, so a caller that holds only an IStoryInfo
    /// can tell the two kinds apart.
    /// </summary>
    public StoryType type => StoryType.CARD;
    public string storyId => dto.card_story_id;
    /// <summary>
    /// The same value as storyId, under the name used by code that deals with card stories alone.
    /// </summary>
    public string cardStoryId => dto.card_story_id;
    public string cardId => dto.card_id;
    public string title => dto.title;
    public string description => dto.description;
}

/// <summary>One episode of a character's story.</summary>
public sealed class CharaStoryInfo(CharacterStoryMasterResponseData dto) : IStoryInfo
{
    public CharacterStoryMasterResponseData dto { get; } = dto;
    public StoryType type => StoryType.CHARACTER;
    public string storyId => dto.character_story_id;
    public string characterStoryId => dto.character_story_id;
    public string characterId => dto.character_id;
    public string title => dto.title;
    public int sequence => dto.sequence;
    public string description => dto.description;
    public int chapterNumber => dto.chapter_number;
    public int episodeNumber => dto.episode_number;
    public string Background => dto.background;
    public bool IsVR => dto.vr;
    public RewardDto? firstTimeRewards => dto.first_time_rewards;
}

public sealed class UserCardStoryInfo(StoryCharacterStoriesCardResponseData dto) : IUserStoryInfo
{
    public StoryCharacterStoriesCardResponseData dto { get; } = dto;
    /// <summary>
    /// Wraps a fresh record, so every property shows that record's defaults instead of failing on
    /// null.
    /// </summary>
    public UserCardStoryInfo() : this(new StoryCharacterStoriesCardResponseData())
    {
    }

    public string cardStoryId => dto.card_story_id;
    public string storyId => dto.card_story_id;
    public bool isNewStory => dto.is_new_story;
}
