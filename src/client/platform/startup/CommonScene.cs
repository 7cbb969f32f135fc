/*
 * Builds the first scene and starts the run. Build puts the lasting managers on one object and
 * hooks the first load event, whose handler does the start-up that must follow a load.
 * CommonSceneManager then asks for the title scene as it is created, while ApplicationEventWatcher
 * stays to log pauses and loads.
 */
using Halden;
using Network;

/// <summary>The first scene: what lasts for the whole run, and the step on to the title.</summary>
public sealed class CommonSceneManager : Component
{
    [Scene("CommonScene")]
    internal static void Build()
    {
        ZunaInitializer.OnRuntimeInitializeBeforeSceneLoad();
        var common = new SceneObject("Common");
        common.Add<SceneManager>();
        common.Add<LoggerSetupper>();
        common.Add<CommonManager>();
        common.Add<ZunaQualityManager>();
        common.Add<ApplicationEventWatcher>();
        common.Add<Brix.SetupHelper>();
        common.Add<PlatformConnectionManager>();
        // Comes after SceneManager is added, because OnCreated requests the title through it.
        new SceneObject("CommonSceneManager").Add<CommonSceneManager>();
        Scenes.Loaded += AfterFirstScene;
    }

    static void AfterFirstScene(string scene)
    {
        // Unhooks itself first, so later scene loads don't repeat the start-up.
        Scenes.Loaded -= AfterFirstScene;
        ZunaInitializer.OnRuntimeInitializeAfterSceneLoad();
        Rook.RookBase.StartActiveTimer();
    }

    protected override void OnCreated() => SceneManager.RequestScene(ProjectScene.TitleScene);
}

/// <summary>Keeps its object across scene loads.</summary>
public sealed class AutoDontDestroy : Component
{
    protected override void OnCreated() => Life.KeepAcrossScenes(Owner);
}

/// <summary>Writes the program's pauses and scene changes to the log.</summary>
public sealed class ApplicationEventWatcher : ComponentSingleton<ApplicationEventWatcher>
{
    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        // The static event outlives this object; left hooked, it would go on logging, and a second
        // watcher would log each load twice.
        Scenes.Loaded -= OnSceneLoaded;
        base.OnDestroyed();
    }

    protected override void OnAppPause(bool pauseStatus) => LoggerManager.logger.Log(LogType.Log, pauseStatus ? "Pause" : "Resume");

    static void OnSceneLoaded(string scene)
    {
        if (SceneManager.HasInstance)
            LoggerManager.logger.Log(LogType.Log, "S-" + SceneManager.Instance.CurrentScene);
    }
}
