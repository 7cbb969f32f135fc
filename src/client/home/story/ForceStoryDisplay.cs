using Network;

namespace Home;

/// <summary>Plays a story that the server scheduled for every player before the my page or the news, with one popup for each reward.</summary>
[HomeDisplay(HomeSceneManager.DisplayState.FORCE_STORY)]
public sealed partial class ForceStoryDisplay : StartedStoryDisplay
{
    string? _forcedStoryId;

    private protected override StoryStart? ReadParameter()
    {
        _forcedStoryId = null;
        if (Parameter?.parameter is not ForceStoryParameter { forceStoryId: { Length: > 0 } storyId } parameter)
            return null;
        if (!parameter.isChoiceStory)
            _forcedStoryId = storyId;
        return new(parameter.beforeState, parameter.beforeParam, () => parameter.isChoiceStory
            ? new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "",
                dto => Keep(dto is { } story ? new ForceStoryData(storyId, story.content, story.rewards) : null))
            : new StoryStartForceConnection(storyId, dto => Keep(dto is { } story ? new ForceStoryData(storyId, story.content, story.rewards) : null)));
    }

    /// <summary>
    /// The story is still waiting on the server, and the way back to the my page would bring the player here again to the same
    /// failing start: the home lets it wait until its next start.
    /// </summary>
    private protected override void OnStartFailed()
    {
        if (_forcedStoryId is { } storyId)
            manager.PassOverForceStory(storyId);
    }

    private protected override IEnumerator ShowRewards()
    {
        foreach (var reward in RewardHelper.Divide(Rewards?.normal))
        {
            if (BattleResultRewardWindow.Create(manager.Owner, BattleResultRewardWindow.BattleResultRewardType.FORCE_STORY, reward) is not { } popup)
                continue;
            bool done = false;
            popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () => { done = true; popup.Close(); });
            popup.Open();
            while (!done)
                yield return null;
        }
    }
}
