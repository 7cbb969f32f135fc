using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>A plain popup for a card's details whose look lives in its template; a tap beside it closes it.</summary>
public sealed class CardDetailWindow : CommonPopupWindowBase
{
    protected override void OnAwake()
    {
        base.OnAwake();
        SmallPopups.Ready(this);
    }

    protected override void _OnDestroy() { }
}

/// <summary>A plain popup for trying a template out; a tap beside it closes it.</summary>
public sealed class _TestWindow : CommonPopupWindowBase
{
    protected override void OnAwake()
    {
        base.OnAwake();
        SmallPopups.Ready(this);
    }

    protected override void _OnDestroy() { }
}

/// <summary>A popup with a scrolling grid of records, laid out by its template.</summary>
public sealed class RecordWindow : CommonPopupWindowBase
{
    [Filled] public ScrollView _scrollView = null!;
    [Filled] public Grid _grid = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        Init();
        _scrollView.ResetPosition();
        _grid.Arrange();
        StartRoutine(Settle());
    }

    // The grid lays its records out in the frame after it was filled.
    static IEnumerator Settle()
    {
        yield return null;
    }

    public void InitializeRecordList() { }

    protected override void _OnDestroy() { }
}

static class SmallPopups
{
    /// <summary>Sets the popup up with no front hit area, closing on a tap on its background.</summary>
    public static void Ready(CommonPopupWindowBase window)
    {
        window.Init();
        window.SetFrontHitArea(false, 0);
        window.backClick = window.Close;
    }
}

/// <summary>
/// The base of a detail window made of parts: it finds its "BaseWindow" child when created, and leaves what the parts show and how the
/// window comes and goes to the class that derives from it.
/// </summary>
public abstract class CommonDetailWindowParts : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Parts/Profile/CommonDetailWindow";

    public SceneObject? baseWindow;

    protected override void OnCreated()
    {
        baseWindow = Placement.Find("BaseWindow")?.Owner;
        OnAwake();
    }

    protected override void OnFirstFrame() => OnStart();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    public abstract T CreateContentsParts<T>() where T : Component, new();

    public abstract void InitDetailWindowPart();

    public abstract void AddContentsParts();

    public abstract void ShowWindow(Action? executer);

    public abstract void HideWindow(Action? executer);

    public static T CreateDetailWindow<T>(SceneObject parent) where T : CommonDetailWindowParts, new()
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        var parts = go.GetOrAdd<T>();
        go.SetLayerDeep(parent.Layer);
        go.Wake(parent.Placement);
        return parts;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout()
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CommonDetailWindow");
        root.Holding(Box(ZunaCommonWindowBase.WINDOW_L_WIDTH, ZunaCommonWindowBase.WINDOW_L_HEIGHT, "BaseWindow"));
        return root.Owner;
    }
}
