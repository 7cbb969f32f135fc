namespace Halden;

/// <summary>Changes the scene, one change at a time.</summary>
public sealed class SceneManager : ComponentSingleton<SceneManager>
{
    public bool gotoDefaultScene;
    public string defaultScene = "";
    public bool useIndicator;

    // A refused request is answered by the change in progress, so that nobody waits for it for ever.
    readonly List<SceneChangeParms> _refused = [];
    ProjectScene? _prevScene;
    ProjectScene _currentScene = ProjectScene.Parse(Scenes.Current);
    ProjectScene _targetScene = null!;
    bool _changing;
    bool _complete;

    public event SceneChangeParms.UpdateAction? updateEvent;

    public event SceneChangeParms.CompleteAction? completeEvent;

    public ProjectScene CurrentScene => _currentScene;

    /// <summary>Null until the first change has completed.</summary>
    public ProjectScene? PrevScene => _prevScene;

    public static void RequestScene(ProjectScene targetScene) => RequestScene(targetScene, new SceneChangeParms());

    public static void RequestScene(ProjectScene targetScene, SceneChangeParms parms) => Instance._RequestScene(targetScene, parms);

    public static bool IsChangeScene() => Instance._changing;

    /// <summary>Lets a change that waits for confirmation go on.</summary>
    public static void Complete()
    {
        if (!IsChangeScene())
            EngineLog.Error("not changing scene");
        Instance._complete = true;
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnFirstFrame()
    {
        if (gotoDefaultScene && !_changing && ProjectScene.IsDefined(defaultScene) && ProjectScene.Parse(defaultScene) != CurrentScene)
            RequestScene(ProjectScene.Parse(defaultScene));
    }

    void _RequestScene(ProjectScene targetScenes, SceneChangeParms parms)
    {
        if (_changing)
        {
            EngineLog.Error($"SceneManager: changing {_targetScene} now, so cant change {targetScenes}");
            _refused.Add(parms);
            return;
        }
        var load = Scenes.LoadAsync(targetScenes.ToString(), parms.IsAdditive);
        _changing = true;
        _targetScene = targetScenes;
        StartRoutine(LoadNextScene(load, parms));
    }

    IEnumerator LoadNextScene(SceneLoad load, SceneChangeParms parms)
    {
        load.AllowActivation = false;
        ShowIndicator(true);
        do
        {
            EngineLog.Guard(() => updateEvent?.Invoke(load.Progress / SceneLoad.ReadyProgress));
            yield return null;
        }
        while (load.Progress < SceneLoad.ReadyProgress);

        _prevScene = _currentScene;
        _currentScene = _targetScene;
        var answered = _refused.Count;
        EngineLog.Guard(() => completeEvent?.Invoke());
        if (parms.IsWaitComplete)
        {
            yield return Wait.Until(() => _complete);
            _complete = false;
        }

        _refused[answered..].ForEach(late => late.ReportComplete());
        _refused.ForEach(refused => refused.Clear());
        _refused.Clear();
        parms.Clear();
        _changing = false;
        load.AllowActivation = true;
        ShowIndicator(false);
    }

    void ShowIndicator(bool shown)
    {
        if (useIndicator)
            BusyIndicator.IsShown = shown;
    }
}
