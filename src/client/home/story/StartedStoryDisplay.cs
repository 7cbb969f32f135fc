using System.Reflection;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>One started story as loaded: its id, its script and what it gives.</summary>
public abstract record StartedStoryData(string id, string content, RewardDto? rewards);

/// <summary>One forced story as loaded.</summary>
public sealed record ForceStoryData(string id, string content, RewardDto? rewards) : StartedStoryData(id, content, rewards);

/// <summary>One choice story as loaded.</summary>
public sealed record ChoiceStoryData(string id, string content, RewardDto? rewards) : StartedStoryData(id, content, rewards);

/// <summary>
/// A display that plays one story started on the server: it checks that the game data are current, starts the story (which the
/// server counts as played), hands the script to the story view, shows what it gives, and goes back to where the player was going.
/// It draws nothing of its own.
/// </summary>
public abstract class StartedStoryDisplay : HomeDisplayBase
{
    const float SwitchDelay = 0.1f;

    State _beforeState = State.MY_PAGE;
    IDisplayChangeParameter? _beforeParam;
    StartedStoryData? _data;

    /// <summary>Where the player was going, and the connection that starts the story on the server.</summary>
    private protected sealed record StoryStart(State BeforeState, IDisplayChangeParameter? BeforeParam, Func<AbstractZunaNetworkConnectionBase> Connect);

    /// <summary>What the story as loaded gives, or null.</summary>
    private protected RewardDto? Rewards => _data?.rewards;

    protected override void OnStart()
    {
        RegisterScene(GetType().GetCustomAttribute<HomeDisplayAttribute>()!.State);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _data = null;
        if (ReadParameter() is not { } start)
            yield break;
        yield return StartRoutine(StoryStartHelper.CheckCatalogue());
        if (start.BeforeState is not (State.NONE or State.STORY_VIEW))
            (_beforeState, _beforeParam) = (start.BeforeState, start.BeforeParam);
        var connection = start.Connect();
        yield return connection;
        if (!connection.IsSuccess)
            OnStartFailed();
    }

    /// <summary>
    /// The start call ended without an answer, its error window closed without a retry or a way to the title: the display goes back
    /// with no story.
    /// </summary>
    private protected virtual void OnStartFailed() { }

    protected override void OnHomeEnableComplete() => StartRoutine(ChangeNextDisplay());

    protected override void OnHomeDisableComplete() => SetActive(false);

    /// <summary>Shortly after the display is shown: the story view with the script, or straight back when there is none.</summary>
    public IEnumerator ChangeNextDisplay()
    {
        yield return Wait.Seconds(SwitchDelay);
        if (_data is { } data)
            manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter { Type = GameEnum.StoryType.OTHER, ScriptText = data.content, OnScriptEnd = OnScriptEnd });
        else
            manager.SwitchDisplayBlack(_beforeState, _beforeParam);
    }

    /// <summary>The story view's end: this display is no longer shown, so the rest runs on the home scene manager.</summary>
    public void OnScriptEnd(bool success) => manager.StartRoutine(_OnScriptEnd());

    /// <summary>
    /// The start answer's handler: keeps the story when the answer brings a script. The answer is always taken, since a story without
    /// a script is no error: the display simply goes back.
    /// </summary>
    private protected bool Keep(StartedStoryData? data)
    {
        _data = data is { content.Length: > 0 } ? data : null;
        return true;
    }

    /// <summary>The story that the display was asked for, or null when its parameter names none.</summary>
    private protected abstract StoryStart? ReadParameter();

    /// <summary>Shows what the story gave and ends when the player has seen it.</summary>
    private protected abstract IEnumerator ShowRewards();

    IEnumerator _OnScriptEnd()
    {
        var showing = ShowRewards();
        while (showing.MoveNext())
            yield return showing.Current;
        // The switch back may be refused while the story view still fades out: ask again until it is taken.
        while (!manager.SwitchDisplayBlack(_beforeState, _beforeParam))
            yield return null;
    }

    /// <summary>
    /// A story display with nothing of its own to draw, over the story player's background and with no music; the header, the footer
    /// and the menu stand as for any display.
    /// </summary>
    private protected static SceneObject Blank(StartedStoryDisplay c, string name)
    {
        c.backgroundType = HomeSceneManager.BackgroundType.SCRIPT_PLAYER;
        c.bgmType = HomeSceneManager.BGMType.MUTE;
        return Box(Places.ScreenWidth, Places.ScreenHeight, name).Owner;
    }
}
