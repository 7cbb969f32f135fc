using Network;

namespace Home;

/// <summary>
/// Plays a story that the player starts from the my page, and shows its rewards in one list. A story played before gives nothing
/// here.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.CHOICE_STORY)]
public sealed partial class ChoiceStoryDisplay : StartedStoryDisplay
{
    private protected override StoryStart? ReadParameter() =>
        Parameter?.parameter is ChoiceStoryParameter { choiceStoryId: { Length: > 0 } storyId } parameter
            ? new(parameter.beforeState, parameter.beforeParam, () => new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "",
                dto => Keep(dto is { } story ? new ChoiceStoryData(storyId, story.content, parameter.isPlayed ? null : story.rewards) : null)))
            : null;

    private protected override IEnumerator ShowRewards()
    {
        var rewards = RewardHelper.Divide(Rewards?.normal);
        if (rewards.Count == 0)
            yield break;
        bool done = false;
        if (RewardListWindow.OpenWindow(manager.Owner, RewardListWindow.WindowType.STORY, rewards, () => done = true, 0) == null)
            done = true;
        while (!done)
            yield return null;
    }
}
