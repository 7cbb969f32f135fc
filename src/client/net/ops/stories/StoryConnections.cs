/*
 * Starts stories and songs and reads the stories that can be replayed. Each constructor queues its
 * requests, names with SetUpdateableApi what else is to be read back, and calls Execute last,
 * since the setup must be complete by then. Replies land in _ResponseDto, _ResponseDto2 and
 * _ResponseDto3, in the order of the class's type arguments. The forced and choice stories also
 * fetch their list anew and store it in ZunaDataManager once the connection has succeeded.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the main and event stories that can be replayed.</summary>
public sealed class MainStoryConnection : AbstractZunaApiConnection<StoryMainStoriesResponseDto, StoryEventStoriesResponseDto>
{
    /// <summary>
    /// The two replies are of the types that UserStoriesInfo takes: the first in its constructor
    /// for main stories, the second in UpdateEventStories.
    /// </summary>
    public MainStoryConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryMainStoriesRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        AddApiMethod(StoryEventStoriesRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts a stage's main story.</summary>
public sealed class StoryStartMainConnection : AbstractZunaApiConnection<StoryStartMainResponseDto, MissionCheckResponseDto>
{
    public StoryStartMainConnection(string stageId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartMainRequest.CreateAPI(stageId, dto => _ResponseDto = dto, 0));
        // The tutorial state is tested once, while the requests are queued. Before the tutorial is
        // cleared there is no mission check, and nothing is put into _ResponseDto2, so whoever
        // reads it must allow for that.
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts an event story.</summary>
public sealed class StoryStartEventConnection : AbstractZunaApiConnection<StoryStartEventResponseDto, MissionCheckResponseDto>
{
    public StoryStartEventConnection(string storyDataId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartEventRequest.CreateAPI(storyDataId, dto => _ResponseDto = dto, 1));
        // As for the main story, _ResponseDto2 is filled only once the tutorial is cleared.
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts a card story.</summary>
public sealed class StoryStartCardConnection : AbstractZunaApiConnection<StoryStartCardResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The value of isBrowsing only travels with the start request; the mission check and the
    /// read-back of the characters are the same either way.
    /// </summary>
    public StoryStartCardConnection(string storyDataId, bool isBrowsing, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartCardRequest.CreateAPI(storyDataId, isBrowsing, dto => _ResponseDto = dto, 1));
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        // Must come before Execute, like the requests themselves, to count for this connection.
        SetUpdateableApi(UserCharacters);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>
/// Starts a character story and, given her id, marks the character as no longer new. A first start pays the story's first-time
/// rewards, so the player's holdings are read back with it and the header shows the quartz at once.
/// </summary>
public sealed class StoryStartCharacterConnection
    : AbstractZunaApiConnection<StoryStartCharacterResponseDto, CharacterMarkResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// Up to three requests go out, and two of them depend on a condition. Each has a fixed place
    /// for its reply, so a skipped one leaves its own place unfilled and does not shift the others.
    /// </summary>
    public StoryStartCharacterConnection(string storyDataId, string? characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartCharacterRequest.CreateAPI(storyDataId, dto => _ResponseDto = dto, 1));
        // A null or empty id means that no character is to be marked; the story starts all the
        // same.
        if (!string.IsNullOrEmpty(characterId))
            AddApiMethod(CharacterMarkRequest.CreateAPI(characterId, dto => _ResponseDto2 = dto, 2));
        // The mission reply goes to _ResponseDto3 even if the character was not marked.
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto3 = dto, 2));
        // Set whether or not this is a first start, as the constructor is not told which it is.
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts a tower story.</summary>
public sealed class StoryStartTowerConnection : AbstractZunaApiConnection<StoryStartTowerResponseDto>
{
    /// <summary>
    /// Unlike the stage, event, card and character stories, this start brings no mission check and
    /// asks for nothing to be read back.
    /// </summary>
    public StoryStartTowerConnection(string towerStoryId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartTowerRequest.CreateAPI(towerStoryId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts a colosseum story.</summary>
public sealed class StoryStartColosseumConnection : AbstractZunaApiConnection<StoryStartColosseumResponseDto>
{
    public StoryStartColosseumConnection(string colosseumStoryId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartColosseumRequest.CreateAPI(colosseumStoryId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts the birthday story.</summary>
public sealed class StoryStartBirthdayConnection : AbstractZunaApiConnection<StoryStartBirthdayResponseDto>
{
    /// <summary>
    /// The request carries no story id, so the caller cannot choose which story starts.
    /// </summary>
    public StoryStartBirthdayConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartBirthdayRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Starts a forced story and stores the list in which it counts as played.</summary>
public sealed class StoryStartForceConnection : AbstractZunaApiConnection<StoryStartForceResponseDto>
{
    /// <summary>
    /// Filled by the second request's callback and read only in OnConnectionSuccess, which hands it
    /// on to ZunaDataManager.
    /// </summary>
    StoryForceStoriesResponseDto? _forceStories;

    public StoryStartForceConnection(string forceStoryId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartForceRequest.CreateAPI(forceStoryId, dto => _ResponseDto = dto, 0));
        // SeasonalStoryListInfo is never edited in place, so without this fresh list the story
        // would still wait to be played and could be offered again.
        AddApiMethod(StoryForceStoriesRequest.CreateAPI(dto => _forceStories = dto, 1));
        // The flags are joined with |, so voices and rewards are both read back.
        SetUpdateableApi(UserVoice | AnyReward);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Stores the fresh list after the base step, so whatever that step runs still finds the list
    /// from before.
    /// </summary>
    protected override bool OnConnectionSuccess(Component executer)
    {
        // If the base class does not accept the result, the stored list stays untouched and the
        // false is passed on.
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateForceStoryInfo(_forceStories);
        return true;
    }
}

/// <summary>Starts a choice story and stores the list in which it counts as played.</summary>
public sealed class StoryStartChoiceConnection : AbstractZunaApiConnection<StoryStartChoiceResponseDto>
{
    StoryChoiceStoriesResponseDto? _choiceStories;

    /// <summary>
    /// Sends the story and the player's pick together, and fetches the choice stories again for the
    /// same reason as with a forced story.
    /// </summary>
    public StoryStartChoiceConnection(string choiceStoryId, string choiceId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartChoiceRequest.CreateAPI(choiceStoryId, choiceId, dto => _ResponseDto = dto, 0));
        AddApiMethod(StoryChoiceStoriesRequest.CreateAPI(dto => _choiceStories = dto, 1));
        SetUpdateableApi(UserVoice | AnyReward);
        Execute(enableCache: true, interrupt: false);
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        // Same order as for forced stories: the base class decides first, and only its true lets
        // the new list in.
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateChoiceStoryInfo(_choiceStories);
        return true;
    }
}

/// <summary>Starts a song, which is then no longer new.</summary>
public sealed class VRKaraokeStartConnection : AbstractZunaApiConnection<VrkaraokeStartResponseDto>
{
    public VRKaraokeStartConnection(string vrKaraokeId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(VrkaraokeStartRequest.CreateAPI(vrKaraokeId, dto => _ResponseDto = dto, 1));
        // Reads the songs back, so that the client's own data also shows the started one as no
        // longer new.
        SetUpdateableApi(VRKaraoke);
        Execute(enableCache: true, interrupt: false);
    }
}
