using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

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

    /// <summary>Where the player was going, and the connection that starts the story on the server.</summary>
    private protected sealed record StoryStart(State BeforeState, IDisplayChangeParameter? BeforeParam, Func<AbstractZunaNetworkConnectionBase> Connect);

    /// <summary>The display state that this display is shown for.</summary>
    private protected abstract State OwnState { get; }

    /// <summary>The script of the story as loaded, or null while there is none.</summary>
    private protected abstract string? Script { get; }

    protected override void OnStart()
    {
        RegisterScene(OwnState);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        Forget();
        if (ReadParameter() is not { } start)
            yield break;
        yield return StartRoutine(StoryStartHelper.CheckCatalogue());
        if (start.BeforeState is not (State.NONE or State.STORY_VIEW))
            (_beforeState, _beforeParam) = (start.BeforeState, start.BeforeParam);
        yield return start.Connect();
    }

    protected override void OnHomeEnableComplete() => StartRoutine(ChangeNextDisplay());

    protected override void OnHomeDisableComplete() => SetActive(false);

    /// <summary>Shortly after the display is shown: the story view with the script, or straight back when there is none.</summary>
    public IEnumerator ChangeNextDisplay()
    {
        yield return Wait.Seconds(SwitchDelay);
        if (Script is { } script)
            manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter { ScriptText = script, OnScriptEnd = OnScriptEnd });
        else
            manager.SwitchDisplayBlack(_beforeState, _beforeParam);
    }

    /// <summary>The story view's end: this display is no longer shown, so the rest runs on the home scene manager.</summary>
    public void OnScriptEnd(bool success) => manager.StartRoutine(_OnScriptEnd());

    /// <summary>Drops the story loaded before.</summary>
    private protected abstract void Forget();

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
}
