namespace Zuna.Api;

public class CardStoryMasterResponseDto : MasterTable<CardStoryMasterResponseData>;

/// <summary>The story that a card unlocks.</summary>
public class CardStoryMasterResponseData
{
    public string card_story_id = "";
    public string card_id = "";
    public string title = "";
    public string description = "";
    public string story_data_id = "";
}

public class CharacterStoryMasterResponseDto : MasterTable<CharacterStoryMasterResponseData>;

/// <summary>One episode of a character's story.</summary>
public class CharacterStoryMasterResponseData
{
    public string character_story_id = "";
    public string character_id = "";
    public string title = "";
    public int sequence;
    public string description = "";
    public string story_data_id = "";
    public int chapter_number;
    public int episode_number;
    public bool vr;
    public string background = "";
    public bool is_default;
    public RewardDto? first_time_rewards;
}
