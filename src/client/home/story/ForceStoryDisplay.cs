using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>One forced story as loaded: its id, its script and what it gives.</summary>
public sealed record ForceStoryData(string id, string content, RewardDto? rewards);

/// <summary>Plays a story that the server scheduled for every player before the my page or the news, with one popup for each reward.</summary>
[HomeDisplay(State.FORCE_STORY)]
public sealed partial class ForceStoryDisplay : StartedStoryDisplay
{
    ForceStoryData? _data;

    private protected override State OwnState => State.FORCE_STORY;

    private protected override string? Script => _data?.content;

    private protected override void Forget() => _data = null;

    private protected override StoryStart? ReadParameter()
    {
        if (Parameter?.parameter is not ForceStoryParameter { forceStoryId: { Length: > 0 } storyId } parameter)
            return null;
        return new(parameter.beforeState, parameter.beforeParam, () => parameter.isChoiceStory
            ? new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "", dto =>
            {
                if (dto is StoryStartChoiceResponseDto { content.Length: > 0 } story)
                    _data = new ForceStoryData(storyId, story.content, story.rewards);
                return true;
            })
            : new StoryStartForceConnection(storyId, dto =>
            {
                if (dto is StoryStartForceResponseDto { content.Length: > 0 } story)
                    _data = new ForceStoryData(storyId, story.content, story.rewards);
                return true;
            }));
    }

    private protected override IEnumerator ShowRewards()
    {
        foreach (var reward in RewardHelper.Divide(_data?.rewards?.normal))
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
