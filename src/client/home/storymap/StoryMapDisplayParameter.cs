using GameEnum;
using Halden;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Storymap;

/// <summary>Opens the story map on one keeper's stories, on a tab, with where its back leads and the rewards of a story just played.</summary>
public sealed class StoryMapDisplayParameter : IDisplayChangeParameter
{
    /// <summary>The keeper whose stories are listed; none lists none.</summary>
    public string? SelectedCharacterId;

    /// <summary>The tab: CHARACTER or CARD.</summary>
    public StoryType SelectedStoryType = StoryType.CHARACTER;

    /// <summary>Where the back button leads.</summary>
    public State ReturnDisplay = State.CHARACTER;

    /// <summary>First-time rewards of the story just played, shown once the lists are loaded.</summary>
    public RewardDto? Rewards;
}

/// <summary>Opens the end-content story map on one keeper, with where its back leads.</summary>
public sealed class EndContentStoryMapDisplayParameter : IDisplayChangeParameter
{
    /// <summary>The keeper to show; none shows the first.</summary>
    public string? SelectedCharacterId;

    /// <summary>Where the back button leads.</summary>
    public State ReturnDisplay = State.CHARACTER;
}
