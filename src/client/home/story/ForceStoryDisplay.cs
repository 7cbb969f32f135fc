using Network;

namespace Home;

/// <summary>Plays a story that the server scheduled for every player before the my page or the news, with one popup for each reward.</summary>
[HomeDisplay(HomeSceneManager.DisplayState.FORCE_STORY)]
public sealed partial class ForceStoryDisplay : StartedStoryDisplay
{
    private protected override StoryStart? ReadParameter()
    {
        if (Parameter?.parameter is not ForceStoryParameter { forceStoryId: { Length: > 0 } storyId } parameter)
            return null;
        return new(parameter.beforeState, parameter.beforeParam, () => parameter.isChoiceStory
            ? new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "",
                dto => Keep(dto is { } story ? new ForceStoryData(storyId, story.content, story.rewards) : null))
            : new StoryStartForceConnection(storyId, dto => Keep(dto is { } story ? new ForceStoryData(storyId, story.content, story.rewards) : null)));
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
