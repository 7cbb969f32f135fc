using Halden;

namespace Home;

/// <summary>
/// The root of the home scene. It keeps one display for each state, makes a display from its template the first time it is asked
/// for, runs every change of display (<see cref="SwitchDisplayBlack"/>) and leaves the scene for the battle or the title.
/// </summary>
public sealed partial class HomeSceneManager : ComponentExtend
{
    public const string DISPLAY_PREFAB_PATH = HomeDisplayMap.DISPLAY_PREFAB_PATH;
    const float BGM_FADE_OUT_TIME = 0.4f;

    /// <summary>The holder of the chrome; none in a home scene without chrome.</summary>
    public HomeUIController? homeUIController;

    /// <summary>The queue of cleared missions and their notice bar; none in a home scene without it.</summary>
    public MissionHelper? _missionHelper;

    HomeTutorialManager? _tutorialManager;

    /// <summary>The paged explanation window; none in a home scene built without it.</summary>
    public HomePopupTutorial? _popupTutorialController;

    readonly Dictionary<DisplayState, HomeDisplayBase> _displayList = [];
    DisplayChanger? _changer;

    /// <summary>The template name of each state that has one.</summary>
    public IReadOnlyDictionary<DisplayState, string> displayPrefabResourceMap => HomeDisplayMap.Templates;

    public HomeUIController? ui => homeUIController;

    public MissionHelper? missionHelper => _missionHelper;

    /// <summary>The first-run tutorial's story side: the one on the manager's object, added to it on first use.</summary>
    public HomeTutorialManager TutorialManager => _tutorialManager ??= Owner.GetOrAdd<HomeTutorialManager>();

    public HomePopupTutorial? popupTutorialController => _popupTutorialController;

    /// <summary>The background of the chrome; none without a UI controller.</summary>
    public HomeBackgroundController? backgroundController => ui?.background;

    /// <summary>Whether the player's first-run tutorial is still to be cleared.</summary>
    public static bool IsMainTutorial => ZunaDataManager.GetUser() is { } user && !user.tutorial.isCleared;

    /// <summary>The header size of the chrome, or -1 without a UI controller.</summary>
    public float GetHeaderSize() => ui?.GetHeaderSize() ?? -1;

    /// <summary>The footer height, or -1 without a UI controller.</summary>
    public float GetFooterSize() => ui?.footer.GetFooterHeight() ?? -1;

    /// <summary>The display on show.</summary>
    public DisplayState currentState { get; private set; }

    /// <summary>Where the latest switch request wanted to go, also when it was refused.</summary>
    public DisplayState targetState { get; private set; }

    /// <summary>The display on show before <see cref="currentState"/>.</summary>
    public DisplayState prevState { get; private set; }

    protected override void OnCreated()
    {
        Tween.KillAll();
        currentState = targetState = prevState = DisplayState.NONE;
    }

    /// <summary>
    /// The display of the state: the registered one, or a new one made from the state's template. A new display registers itself in
    /// its first start step. A state without either yields none; a mapped state whose template is missing is an error.
    /// </summary>
    public HomeDisplayBase? GetDisplay(DisplayState state)
    {
        if (_displayList.TryGetValue(state, out var display) && display != null)
            return display;
        if (!HomeDisplayMap.Templates.TryGetValue(state, out var name))
            return null;
        var created = Lumivane.Engine.Templates.Find(DISPLAY_PREFAB_PATH + name).Instantiate().Get<HomeDisplayBase>()
            ?? throw new InvalidOperationException($"The template \"{DISPLAY_PREFAB_PATH + name}\" holds no home display.");
        AddChildWithLocalTransform(created.Owner);
        return created;
    }

    /// <summary>The display on show.</summary>
    public HomeDisplayBase? GetDisplay() => GetDisplay(currentState);

    /// <summary>Adds the display of a state; a state keeps the first display that registered for it.</summary>
    public bool RegistDisplay(DisplayState state, HomeDisplayBase display) => _displayList.TryAdd(state, display);

    /// <summary>Whether a display of this state has registered.</summary>
    public bool IsRegistered(DisplayState state) => _displayList.ContainsKey(state);

    /// <summary>Leaves the home scene: the display's way out, then the music off, then the scene change.</summary>
    public IEnumerator ChangeScene(ProjectScene scene)
    {
        if (GetDisplay() is { } display)
        {
            yield return display.StartRoutine(display.OnDisableStartCoroutine());
            display.OnDisableComplete();
        }
        InputManager.Instance.ResetFlickCallback();
        SoundManager.StopBGMFadeOut(BGM_FADE_OUT_TIME);
        SoundManager.UnLoadAllBGMFile();
        Loading.SceneLoadingManager.Show();
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.EnableMainCamera(true);
        SceneManager.RequestScene(scene);
    }

    /// <summary>Does nothing: the back button is driven by the display switch.</summary>
    public void ShowBackButtonAction() { }
}
