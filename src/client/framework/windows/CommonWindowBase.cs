namespace Halden;

/// <summary>
/// The base of every popup window. At creation the window gets a root of its own, "Root:" + its name, holding the window and two
/// screen-sized touch blockers: the back one (on) swallows taps outside the window, the front one (off) can cover the window itself.
/// Opening scales in from <see cref="INIT_SCALE"/> and fades in; closing does the reverse and then, with <see cref="autoDestroy"/>,
/// removes the root.
/// </summary>
public class CommonWindowBase : ComponentExtend
{
    public const float INIT_SCALE = 0.9f;

    // Made at creation, so a copy makes its own.
    [NotCopied] public SceneObject rootObject = null!;
    [NotCopied] public Panel panel = null!;
    public Action? openEnd;
    public Action? closeEnd;
    public Action? backClick;
    public Action? frontClick;
    [NotCopied] public HitBox backHitArea = null!;
    [NotCopied] public HitBox frontHitArea = null!;
    public bool autoDestroy;
    public bool ignoreTimeScale;

    protected SceneObject? _parent;

    protected bool _isOpen;

    /// <summary>Loads a window template and puts the window's root under the parent, on the parent's layer.</summary>
    public static T CreateSimple<T>(SceneObject parent, string path) where T : CommonWindowBase, new()
    {
        var window = Templates.Find(path).Instantiate().GetOrAdd<T>();
        window.rootObject.Placement.SetParent(parent.Placement, keepWorld: false);
        window.rootObject.SetLayerDeep(parent.Layer);
        return window;
    }

    /// <summary>
    /// Copies a window. The copy's root goes under the parent at once when its creation ran inside the copy, else when it is first
    /// activated.
    /// </summary>
    public static T CreateWithPrefab<T>(SceneObject parent, T template) where T : CommonWindowBase
    {
        var window = Life.Clone(template);
        window._parent = parent;
        if (window.rootObject != null)
        {
            window.rootObject.Placement.SetParent(parent.Placement, keepWorld: false);
            window.rootObject.SetLayerDeep(parent.Layer);
        }
        return window;
    }

    public void Open() => StartRoutine(OpenCoroutine());

    public void Close() => StartRoutine(CloseCoroutine());

    public IEnumerator OpenCoroutine()
    {
        _isOpen = true;
        yield return StartRoutine(OpenAnimation());
        openEnd?.Invoke();
    }

    public IEnumerator CloseCoroutine()
    {
        _isOpen = false;
        _isClosing = true;
        yield return StartRoutine(CloseAnimation());
        EndClose();
    }

    bool _isClosing;

    void EndClose()
    {
        _isClosing = false;
        closeEnd?.Invoke();
        if (!_isOpen && autoDestroy)
            Life.Destroy(rootObject);
    }

    // A screen left while its window closes takes the window's routines with it; the close ends there, or the window would stand
    // half gone when the screen comes back.
    protected override void OnDisabled()
    {
        if (_isClosing)
            EndClose();
    }

    public void SetPanelZ(float z) => rootObject.Placement.LocalPosition = new Vector3(0, 0, z);

    public void SetFrontHitArea(bool enable, float z = -10) => SetHitArea(frontHitArea, enable, z);

    public void SetBackHitArea(bool enable, float z = 10) => SetHitArea(backHitArea, enable, z);

    /// <summary>Puts the window's panel into the render queue from that number on.</summary>
    public void SetRenderQ(int renderQ) => panel.RenderQueue = renderQ;

    /// <summary>Runs the tween on real time exactly when <see cref="ignoreTimeScale"/> is set.</summary>
    public T SetupUpdateType<T>(T tween) where T : Tween => tween.Unscaled(ignoreTimeScale);

    public void OnFrontClick(SceneObject _) => frontClick?.Invoke();

    public void OnBackClick(SceneObject _) => backClick?.Invoke();

    public virtual IEnumerator OpenAnimation()
    {
        if (Tween.KillFor(Placement) == 0)
        {
            localScale = new Vector3(INIT_SCALE);
            panel.Alpha = 0;
        }
        // The fade of a close begun a moment before outlasts this one and would leave the open window invisible, its blocker
        // swallowing every tap: it stops, and the alpha rises from where it stands.
        Tween.KillFor(panel);
        var scale = SetupUpdateType(Placement.TweenScale(1, 0.2f).Eased(Ease.OutQuad));
        SetupUpdateType(panel.TweenAlpha(1, 0.2f).Eased(Ease.OutQuad));
        yield return scale;
    }

    public virtual IEnumerator CloseAnimation()
    {
        if (Tween.KillFor(Placement) == 0)
            localScale = Vector3.One;
        var scale = SetupUpdateType(Placement.TweenScale(INIT_SCALE, 0.22f).Eased(Ease.OutQuart));
        SetupUpdateType(panel.TweenAlpha(0, 0.22f).Eased(Ease.OutQuart));
        yield return scale;
    }

    public virtual void SetPanelDepth(int value) => panel.Depth = value;

    /// <summary>Runs at the end of creation, when the root, the hit areas and the panel exist.</summary>
    protected virtual void OnAwake() { }

    protected sealed override void OnCreated()
    {
        rootObject = new SceneObject("Root:" + Owner.Name);
        if (_parent != null)
        {
            AddChildWithLocalTransform(rootObject, _parent);
            SetLayer(rootObject, _parent.Layer);
        }
        rootObject.Layer = Owner.Layer;
        SetPanelZ(-50);
        if (Placement.Parent is { } parent)
            AddChildWithLocalTransform(rootObject, parent.Owner);
        AddChildWithLocalTransform(Owner, rootObject);

        frontHitArea = MakeHitArea("FrontHitArea", OnFrontClick);
        SetFrontHitArea(false, -10);
        backHitArea = MakeHitArea("BackHitArea", OnBackClick);
        SetBackHitArea(true, 10);
        panel = Owner.GetOrAdd<Panel>();
        // The blockers lie outside the window's panel: the front one ranks above all of it, the back one just below it.
        (frontHitArea.Guards, backHitArea.Guards) = (panel, panel);
        autoDestroy = true;
        OnAwake();
    }

    static void SetHitArea(HitBox area, bool enable, float z)
    {
        area.IsEnabled = enable;
        area.Centre = new Vector3(0, 0, z);
    }

    HitBox MakeHitArea(string name, Action<SceneObject> onClick)
    {
        var area = new SceneObject(name);
        AddChildWithLocalTransform(area, rootObject);
        area.Layer = Owner.Layer;
        PointerListener.On(area).Clicked = onClick;
        var box = area.Add<HitBox>();
        box.Size = new Vector3(ScreenManager.ScreenSize, 1);
        area.Add<Widget>();
        return box;
    }
}
