using Halden;

namespace Home;

/// <summary>What the forced-story display receives: the story to play, and the display to continue to afterwards with its value.</summary>
public sealed class ForceStoryParameter(string forceStoryId, HomeSceneManager.DisplayState beforeState,
    IDisplayChangeParameter? beforeParam, bool isChoiceStory, string? choiceId) : IDisplayChangeParameter
{
    public string forceStoryId = forceStoryId;
    public HomeSceneManager.DisplayState beforeState = beforeState;
    public IDisplayChangeParameter? beforeParam = beforeParam;
    public bool isChoiceStory = isChoiceStory;
    public string? choiceId = choiceId;
}

/// <summary>What the choice-story display receives: the story to play, where to go afterwards, and whether it was played before.</summary>
public sealed class ChoiceStoryParameter(string choiceStoryId, HomeSceneManager.DisplayState beforeState,
    IDisplayChangeParameter? beforeParam, string? choiceId, bool isPlayed) : IDisplayChangeParameter
{
    public string choiceStoryId = choiceStoryId;
    public HomeSceneManager.DisplayState beforeState = beforeState;
    public IDisplayChangeParameter? beforeParam = beforeParam;
    public string? choiceId = choiceId;
    public bool isPlayed = isPlayed;
}
