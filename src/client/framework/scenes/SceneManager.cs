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
    ProjectScene _targetScene;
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

    public SceneManager() => _targetScene = _currentScene;

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        _changing = _complete = false;
        _currentScene = ProjectScene.Parse(Scenes.Current);
        _targetScene = ProjectScene.GetValues().FirstOrDefault(scene => scene.ToString() == defaultScene) ?? _currentScene;
    }

    protected override void OnFirstFrame()
    {
        // A change asked for before this first frame keeps its target.
        if (_changing)
            return;
        if (gotoDefaultScene && _currentScene != _targetScene)
            RequestScene(_targetScene);
        else
            _targetScene = _currentScene;
    }

    /// <summary>Starts a change, or refuses it while another runs or when no scene has that name.</summary>
    public void _RequestScene(ProjectScene targetScenes, SceneChangeParms parms)
    {
        if (_changing)
        {
            EngineLog.Error($"SceneManager: changing {_targetScene} now, so cant change {targetScenes}");
            _refused.Add(parms);
            return;
        }
        if (!Scenes.Names.Contains(targetScenes.ToString()))
        {
            // Loading it would fail inside the change, which would then never end and refuse every later one.
            EngineLog.Error($"SceneManager: no scene {targetScenes}, so cant change");
            parms.Clear();
            return;
        }
        _changing = true;
        _targetScene = targetScenes;
        StartRoutine(LoadNextScene(parms));
    }

    /// <summary>One change: loads the target with its activation held back, reports progress, completes, waits if asked, and activates.</summary>
    public IEnumerator LoadNextScene(SceneChangeParms parms)
    {
        ShowIndicator(true);
        var load = Scenes.LoadAsync(_targetScene.ToString(), parms.IsAdditive);
        load.AllowActivation = false;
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
