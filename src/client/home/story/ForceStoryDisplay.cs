using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>One forced story as loaded: its id, its script and what it gives.</summary>
public sealed record ForceStoryData(string id, string content, RewardDto? rewards);

/// <summary>
/// Plays a story that the server scheduled for every player before the my page or the news: it checks that the game data are
/// current, starts the story on the server (which counts it as played), hands the script to the story view, shows one popup
/// for each reward, and goes back to where the player was going. It draws nothing of its own.
/// </summary>
[HomeDisplay(State.FORCE_STORY)]
public sealed partial class ForceStoryDisplay : HomeDisplayBase
{
    const float SwitchDelay = 0.1f;

    State _beforeState = State.MY_PAGE;
    IDisplayChangeParameter? _beforeParam;
    ForceStoryData? _data;

    protected override void OnStart()
    {
        RegisterScene(State.FORCE_STORY);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _data = null;
        if (Parameter?.parameter is not ForceStoryParameter { forceStoryId: { Length: > 0 } storyId } parameter)
            yield break;
        yield return StartRoutine(StoryStartHelper.CheckCatalogue());
        if (parameter.beforeState is not (State.NONE or State.STORY_VIEW))
            (_beforeState, _beforeParam) = (parameter.beforeState, parameter.beforeParam);
        AbstractZunaNetworkConnectionBase request = parameter.isChoiceStory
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
            });
        yield return request;
    }

    protected override void OnHomeEnableComplete() => StartRoutine(ChangeNextDisplay());

    protected override void OnHomeDisableComplete() => SetActive(false);

    /// <summary>Shortly after the display is shown: the story view with the script, or straight back when there is none.</summary>
    public IEnumerator ChangeNextDisplay()
    {
        yield return Wait.Seconds(SwitchDelay);
        if (_data != null)
            manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter { ScriptText = _data.content, OnScriptEnd = OnScriptEnd });
        else
            manager.SwitchDisplayBlack(_beforeState, _beforeParam);
    }

    /// <summary>The story view's end: this display is no longer shown, so the rest runs on the home scene manager.</summary>
    public void OnScriptEnd(bool success) => manager.StartRoutine(_OnScriptEnd());

    IEnumerator _OnScriptEnd()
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
        // The switch back may be refused while the story view still fades out: ask again until it is taken.
        while (!manager.SwitchDisplayBlack(_beforeState, _beforeParam))
            yield return null;
    }
}
