using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>One choice story as loaded: its id, its script and what it gives.</summary>
public sealed record ChoiceStoryData(string id, string content, RewardDto? rewards);

/// <summary>
/// Plays a story that the player starts from the my page, and shows its rewards in one list. A story played before gives nothing
/// here.
/// </summary>
[HomeDisplay(State.CHOICE_STORY)]
public sealed partial class ChoiceStoryDisplay : StartedStoryDisplay
{
    ChoiceStoryData? _data;

    private protected override State OwnState => State.CHOICE_STORY;

    private protected override string? Script => _data?.content;

    private protected override void Forget() => _data = null;

    private protected override StoryStart? ReadParameter() =>
        Parameter?.parameter is ChoiceStoryParameter { choiceStoryId: { Length: > 0 } storyId } parameter
            ? new(parameter.beforeState, parameter.beforeParam, () => new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "", dto =>
            {
                if (dto is StoryStartChoiceResponseDto { content.Length: > 0 } story)
                    _data = new ChoiceStoryData(storyId, story.content, parameter.isPlayed ? null : story.rewards);
                return true;
            }))
            : null;

    private protected override IEnumerator ShowRewards()
    {
        var rewards = RewardHelper.Divide(_data?.rewards?.normal);
        if (rewards.Count == 0)
            yield break;
        bool done = false;
        if (RewardListWindow.OpenWindow(manager.Owner, RewardListWindow.WindowType.STORY, rewards, () => done = true, 0) == null)
            done = true;
        while (!done)
            yield return null;
    }
}
