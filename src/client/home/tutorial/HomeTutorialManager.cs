using GameEnum;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The story side of the first-run tutorial in the home scene. The server's main tutorial record is its lasting state; the manager
/// adds a progress marker that lives as long as the home scene, plays the story that the server chooses for the step, moves the step
/// on, and switches to the display where the tutorial goes on. It also hands out the guide overlay that the tutorial's screens use.
/// </summary>
public sealed class HomeTutorialManager : ComponentExtend
{
    public enum TutorialProgressKey { NONE = 0, MAIN = 1, TRAINING = 2 }

    HomeSceneManager? _manager;
    TutorialInfoController? _tutorialInfoController;
    readonly Dictionary<TutorialProgressKey, TutorialProgress> _progressDic = [];

    /// <summary>The player's main tutorial record, read afresh.</summary>
    public static UserTutorialInfo TutorialInfo => ZunaDataManager.GetUser().tutorial;

    HomeSceneManager Manager => _manager ??= Owner.Get<HomeSceneManager>()
        ?? throw new InvalidOperationException("The tutorial manager is not beside the home scene manager.");

    public void SetProgress(TutorialProgressKey key, TutorialProgress progress) => _progressDic[key] = progress;

    public TutorialProgress GetProgress(TutorialProgressKey key) => _progressDic.GetValueOrDefault(key, TutorialProgress.NONE);

    public bool CheckProgress(TutorialProgressKey key, TutorialProgress progress) => GetProgress(key) == progress;

    /// <summary>The guide overlay, made under the home scene manager on first use, and again after it was destroyed.</summary>
    public TutorialInfoController GetTutorialController()
    {
        if (_tutorialInfoController == null)
            _tutorialInfoController = TutorialInfoController.Create(Owner);
        return _tutorialInfoController;
    }

    /// <summary>Sends the next step of the main record, with the chosen character or the name where the step takes one.</summary>
    public IEnumerator TutorialProceedCroutine(string? characterId, string? userName, Action<bool>? finished)
    {
        var info = TutorialInfo;
        var connection = new TutorialProceedConnection(info.tutorialId, info.step + 1, characterId, userName);
        yield return connection;
        finished?.Invoke(connection.IsSuccess);
    }

    /// <summary>
    /// Plays the story that the server chooses for the step; the end action runs when the story view ends. After a failed request the
    /// connection's own window decides what follows, and nothing runs here.
    /// </summary>
    public IEnumerator TotorialStoryStartCoroutine(Action? endAction)
    {
        var connection = new TutorialStoryStartConnection(dto => dto != null);
        yield return connection;
        if (!connection.IsSuccess || connection._ResponseDto is not { } story)
            yield break;
        var parameter = new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = story.content,
            OnScriptEnd = _ => endAction?.Invoke(),
        };
        Manager.SwitchDisplayBlack(State.STORY_VIEW, parameter);
    }

    public void Step0Prologue() =>
        StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_2, State.TUTORIAL)));

    public IEnumerator Step0StoryCoroutine()
    {
        SetProgress(TutorialProgressKey.MAIN, TutorialProgress.CHECK_POINT_3);
        yield return StartRoutine(TutorialProceedCroutine(null, null, null));
        yield return StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_4, State.TUTORIAL)));
    }

    public IEnumerator Step1StoryCoroutine(string characterId)
    {
        SetProgress(TutorialProgressKey.MAIN, TutorialProgress.CHECK_POINT_5);
        yield return StartRoutine(TutorialProceedCroutine(characterId, null, null));
        yield return StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_6, State.QUEST_TOP)));
    }

    public void Step4Story() =>
        StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_7, State.TRAINING_TOP)));

    public void Step5Story() =>
        StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_8, State.TUTORIAL)));

    /// <summary>The proceed goes only when the training's story has just ended in this home scene; after a restart it is replayed.</summary>
    public IEnumerator Step6StoryCoroutine()
    {
        if (CheckProgress(TutorialProgressKey.MAIN, TutorialProgress.CHECK_POINT_8))
            yield return StartRoutine(TutorialProceedCroutine(null, null, null));
        yield return StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_9, State.TUTORIAL)));
    }

    public IEnumerator Step7StoryCoroutine()
    {
        if (CheckProgress(TutorialProgressKey.MAIN, TutorialProgress.CHECK_POINT_9))
            yield return StartRoutine(TutorialProceedCroutine(null, null, null));
        yield return StartRoutine(TotorialStoryStartCoroutine(() => EndStory(TutorialProgress.CHECK_POINT_10, State.TUTORIAL)));
    }

    public void Step8Story() => StartRoutine(TotorialStoryStartCoroutine(() => Switch(State.MY_PAGE)));

    /// <summary>The full home start that follows the cleared tutorial, then the login bonus, whatever the start answered.</summary>
    public IEnumerator TutorialEndCoroutine()
    {
        var connection = new HomeStartConnection(_ => true);
        yield return connection;
        Switch(State.LOGINBONUS);
    }

    void EndStory(TutorialProgress progress, State next)
    {
        SetProgress(TutorialProgressKey.MAIN, progress);
        Switch(next);
    }

    /// <summary>
    /// A story may end while its view is still on its way in: the switch is then asked once that change has ended. A state that this
    /// build lacks gives way to the tutorial display, which then carries the step on.
    /// </summary>
    void Switch(State next)
    {
        if (!HomeDisplayMap.IsOpen(next))
            next = State.TUTORIAL;
        Manager.SwitchDisplayAfterChange(next);
    }
}
