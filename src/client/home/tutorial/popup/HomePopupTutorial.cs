using Halden;
using Network;
using Direction = Halden.InputManager.Direction;

namespace Home;

/// <summary>
/// The paged explanation window of the home: a title, one picture with its subtitle a page, arrows, flicks and page dots. A kind that
/// is shown once is recorded as seen on the server the moment it starts showing, and is refused afterwards; until the first-run
/// tutorial is cleared only the tutorial's own kinds show. One window at a time.
/// </summary>
public sealed partial class HomePopupTutorial : ComponentExtend
{
    public const float INACTIVE_ALPHA = 0.3f;
    public const float ACTIVE_ALPHA = 1.0f;
    public const float CAROUSEL_POSITION = 20.0f;
    public const int CLEAR_STEP = 1;
    public const string TUTORIAL_ID_PREFIX = "popup_";
    public const string TUTORIAL_TITLE_PREFIX = "home.popup_tutorial.";
    public const string BUTTON_OK_LABEL = "ui.popup.ok";
    public const string BUTTON_NEXT_LABEL = "ui.popup.next";
    public const string PREFAB_PATH = "Prefabs/Home/HomePopupTutorial";

    [Filled] public Widget background = null!;
    [Filled] public SceneObject bgCollider = null!;
    [Filled] public ZunaButtonBase closeButton = null!;
    [Filled] public Label closeButtonLabel = null!;
    [Filled] public ZunaButtonBase arrowR = null!;
    [Filled] public ZunaButtonBase arrowL = null!;
    [Filled] public Placement carouselTarget = null!;
    [Filled] public Placement pageTarget = null!;
    [Filled] public Panel panel = null!;
    [Filled] public Lumivane.Engine.Template modulePrefab = null!;
    [Filled] public Lumivane.Engine.Template carouselPrefab = null!;

    bool isAnimation;
    bool showLastIndex;
    int currentIndex;

    // Counts the showings, so that a page's slide that ends after its showing was closed changes nothing of the next.
    int showing;
    readonly List<HomePopupTutorialModule> createdModule = [];
    readonly List<Widget> createdCarousels = [];
    Action? onComplete;

    /// <summary>True from the start of a showing until the window is closed.</summary>
    public bool isShowing { get; private set; }

    public int CurrentIndex => currentIndex;

    public int PageCount => createdModule.Count;

    /// <summary>The window of the home scene, made from its template under the given object.</summary>
    public static HomePopupTutorial Create(SceneObject parent) => Templates.Instantiate<HomePopupTutorial>(PREFAB_PATH, parent.Placement);

    protected override void OnCreated()
    {
        closeButton.onClick = Hide;
        arrowR.onClick = FlickRight;
        arrowL.onClick = FlickLeft;
        SetEnable(false);
        bgCollider.Active = false;
    }

    /// <summary>"popup_" and the kind's name in lower case, for a kind that is shown once; else empty.</summary>
    public static string GetOnceTutorialId(PopupTutorialType type) =>
        HomePopupTutorialDefine.IsOnce(type) ? TUTORIAL_ID_PREFIX + type.ToString().ToLowerInvariant() : "";

    /// <summary>Whether a window of this kind may show now: the network is there, none is showing, and a once-only kind is unseen.</summary>
    public bool TypeValidation(PopupTutorialType type)
    {
        if (!DeviceFacts.IsNetworkReachable || isShowing || createdModule.Count > 0)
            return false;
        var id = GetOnceTutorialId(type);
        return id.Length == 0 || ZunaDataManager.GetUser()?.GetTutorialInfo(id) is not { step: CLEAR_STEP };
    }

    public bool Show(PopupTutorialType type, Action? complete) => Show(type, null, complete, null);

    public bool Show(PopupTutorialType type, IReadOnlyList<(string Page, string? Subtitle)> pages, Action? complete) =>
        Show(type, [.. pages.Select(pair => pair.Page ?? "")], complete, [.. pages.Select(pair => pair.Subtitle ?? "")]);

    /// <summary>
    /// Shows a window of the kind, or refuses: a refusal runs its own completion at once and returns false, and a window that is
    /// showing keeps its completion for its close.
    /// </summary>
    public bool Show(PopupTutorialType type, IReadOnlyList<string>? pages, Action? complete, IReadOnlyList<string>? subtitles)
    {
        bool beforeTutorialEnd = GetOnceTutorialId(type).Length > 0 && ZunaDataManager.GetUser()?.IsClearTutorial() != true;
        if (beforeTutorialEnd || !TypeValidation(type))
        {
            complete?.Invoke();
            return false;
        }
        onComplete = complete;
        ZunaKeyBinding.AddAndroidBackKeyBinding(closeButton.Owner, panel.Depth);
        StartRoutine(ShowTask(type, pages, subtitles));
        return true;
    }

    IEnumerator ShowTask(PopupTutorialType type, IReadOnlyList<string>? callerPages, IReadOnlyList<string>? subtitles)
    {
        var title = Localize.Get(TUTORIAL_TITLE_PREFIX + HomePopupTutorialDefine.TUTORIAL_TITLE_DEFINE[type]);
        var pages = HomePopupTutorialDefine.IsCallerPaged(type) ? callerPages : HomePopupTutorialDefine.GetPages(type);
        if (pages == null || pages.Count == 0)
        {
            CallComplete();
            yield break;
        }
        // A showing starts on its first page, whatever page the one before was closed on: its arrows stand while its pages load.
        (isAnimation, isShowing, showLastIndex, currentIndex) = (false, true, false, 0);
        showing++;
        bgCollider.Active = true;
        if (GetOnceTutorialId(type) is { Length: > 0 } once)
            _ = new TutorialProceedConnection(once, CLEAR_STEP, null, null);
        yield return StartRoutine(BuildPages(title, pages, subtitles));
    }

    IEnumerator BuildPages(string title, IReadOnlyList<string> pages, IReadOnlyList<string>? subtitles)
    {
        int n = pages.Count;
        for (int i = 0; i < n; i++)
        {
            var module = modulePrefab.Instantiate<HomePopupTutorialModule>(pageTarget);
            var subtitle = subtitles != null && i < subtitles.Count && subtitles[i].Length > 0 ? subtitles[i]
                : Localize.GetOrDefault(TUTORIAL_TITLE_PREFIX + pages[i], "");
            module.Setup(title, subtitle, pages[i]);
            module.Placement.LocalPosition = new Vector3(ScreenManager.ScreenSize.X, 0, 0);
            var dot = carouselPrefab.Instantiate<Widget>(carouselTarget);
            dot.Placement.LocalPosition = new Vector3(10 - 10 * n + CAROUSEL_POSITION * i, 0, 0);
            createdModule.Add(module);
            createdCarousels.Add(dot);
        }
        arrowR.Owner.Active = arrowL.Owner.Active = n > 1;
        while (!createdModule[0].isDone)
            yield return null;
        currentIndex = 0;
        createdModule[0].Placement.LocalPosition = Vector3.Zero;
        showLastIndex = n == 1;
        SetEnable(true);
        RefreshControls();
        InputManager.Instance.FlickCallback += Flick;
    }

    /// <summary>Closes the window and runs its completion once.</summary>
    public void Hide()
    {
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback -= Flick;
        foreach (var module in createdModule)
            Life.Destroy(module.Owner);
        foreach (var dot in createdCarousels)
            Life.Destroy(dot.Owner);
        createdModule.Clear();
        createdCarousels.Clear();
        SetEnable(false);
        isShowing = false;
        bgCollider.Active = false;
        CallComplete();
    }

    /// <summary>The right arrow: the next page.</summary>
    public void FlickRight() => Flick(Direction.LEFT);

    /// <summary>The left arrow: the page before.</summary>
    public void FlickLeft() => Flick(Direction.RIGHT);

    public void CallComplete()
    {
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
    }

    /// <summary>Switches the arrows and the frame, and shows or hides the close button.</summary>
    public void SetEnable(bool enable)
    {
        SetArrowsOn(enable);
        if (!enable)
            arrowR.Owner.Active = arrowL.Owner.Active = false;
        background.IsEnabled = enable;
        background.Owner.Active = enable;
        closeButton.Owner.Active = enable;
    }

    void SetArrowsOn(bool on)
    {
        arrowR.Owner.Get<Widget>()!.IsEnabled = arrowL.Owner.Get<Widget>()!.IsEnabled = on;
    }

    void RefreshControls()
    {
        bool first = currentIndex == 0, last = currentIndex == createdModule.Count - 1;
        arrowL.SetAlpha(first ? INACTIVE_ALPHA : ACTIVE_ALPHA);
        arrowR.SetAlpha(last ? INACTIVE_ALPHA : ACTIVE_ALPHA);
        arrowL.enabledCollider = !first;
        arrowR.enabledCollider = !last;
        for (int i = 0; i < createdCarousels.Count; i++)
            createdCarousels[i].Alpha = i == currentIndex ? ACTIVE_ALPHA : INACTIVE_ALPHA;
        closeButton.onClick = showLastIndex ? Hide : FlickRight;
        closeButtonLabel.Text = Localize.Get(showLastIndex ? BUTTON_OK_LABEL : BUTTON_NEXT_LABEL);
    }

    void Flick(Direction direction)
    {
        if ((direction & Direction.VERTICAL) != 0 || isAnimation || createdModule.Count < 2)
            return;
        bool forward = direction != Direction.RIGHT;
        int target = forward ? currentIndex + 1 : currentIndex - 1;
        if (target < 0 || target >= createdModule.Count)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        float width = ScreenManager.ScreenSize.X;
        var (current, next) = (createdModule[currentIndex], createdModule[target]);
        next.Placement.LocalPosition = new Vector3(forward ? width : -width, 0, 0);
        isAnimation = true;
        SetArrowsOn(false);
        int slid = showing;
        Tween.Sequence()
            .Then(next.Placement.TweenLocalX(0, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE))
            .With(current.Placement.TweenLocalX(forward ? -width : width, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE))
            .Unscaled()
            .WhenCompleted(() =>
            {
                if (slid != showing || createdModule.Count == 0)
                    return;
                isAnimation = false;
                currentIndex = target;
                showLastIndex |= target == createdModule.Count - 1;
                SetArrowsOn(true);
                RefreshControls();
            });
    }
}
