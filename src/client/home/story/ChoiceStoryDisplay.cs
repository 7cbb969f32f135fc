using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>One choice story as loaded: its id, its script and what it gives.</summary>
public sealed record ChoiceStoryData(string id, string content, RewardDto? rewards);

/// <summary>
/// Plays a story that the player starts from the my page: it checks that the game data are current, starts the story on the
/// server (which counts it as played), hands the script to the story view, shows its rewards in one list, and goes back to where
/// the player came from. A story played before gives nothing here. It draws nothing of its own.
/// </summary>
[HomeDisplay(State.CHOICE_STORY)]
public sealed partial class ChoiceStoryDisplay : HomeDisplayBase
{
    const float SwitchDelay = 0.1f;

    State _beforeState = State.MY_PAGE;
    IDisplayChangeParameter? _beforeParam;
    ChoiceStoryData? _data;

    protected override void OnStart()
    {
        RegisterScene(State.CHOICE_STORY);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _data = null;
        if (Parameter?.parameter is not ChoiceStoryParameter { choiceStoryId: { Length: > 0 } storyId } parameter)
            yield break;
        yield return StartRoutine(StoryStartHelper.CheckCatalogue());
        if (parameter.beforeState is not (State.NONE or State.STORY_VIEW))
            (_beforeState, _beforeParam) = (parameter.beforeState, parameter.beforeParam);
        yield return new StoryStartChoiceConnection(storyId, parameter.choiceId ?? "", dto =>
        {
            if (dto is StoryStartChoiceResponseDto { content.Length: > 0 } story)
                _data = new ChoiceStoryData(storyId, story.content, parameter.isPlayed ? null : story.rewards);
            return true;
        });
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
        var rewards = RewardHelper.Divide(_data?.rewards?.normal);
        if (rewards.Count > 0)
        {
            bool done = false;
            if (RewardListWindow.OpenWindow(manager.Owner, RewardListWindow.WindowType.STORY, rewards, () => done = true, 0) == null)
                done = true;
            while (!done)
                yield return null;
        }
        // The switch back may be refused while the story view still fades out: ask again until it is taken.
        while (!manager.SwitchDisplayBlack(_beforeState, _beforeParam))
            yield return null;
    }
}
