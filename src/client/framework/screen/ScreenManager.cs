namespace Halden;

/// <summary>
/// Fits the interface to the screen: the base rectangle, grown along one axis to the screen's aspect, is the window, and every
/// interface root on <see cref="uiLayer"/> shows exactly its height. Also converts between screen pixels and base units.
/// </summary>
public sealed class ScreenManager : ComponentSingleton<ScreenManager>
{
    public const float RATE_4_3 = 4f / 3f;
    public const float RATE_3_2 = 1.5f;
    public const float RATE_16_9 = 16f / 9f;

    public int baseWidth = 640;
    public int baseHeight = 960;
    public int uiLayer = 1 << InterfaceRoot.DefaultLayer;
    public bool useDisplayLimit;
    public int displayMaxWidth = 640;
    public int displayMaxHeight = 960;

    InterfaceRoot? _uiRoot;
    Vector2 _screenSize;
    Vector2 _screenHalfSize;
    int _manualHeight = 640;
    Vector2 _windowSize;
    Vector2 _baseSize;
    Vector2 _displayMaxSize;

    public static Vector2 OriginalSize => new(Instance.baseWidth, Instance.baseHeight);

    public static Vector2 BaseSize => Instance._baseSize;

    public static Vector2 ScreenSize => Instance._screenSize;

    public static Vector2 WindowSize => Instance._windowSize;

    public static Vector2 ScreenHalfSize => Instance._screenHalfSize;

    public static Vector2 DisplayMaxSize => Instance._displayMaxSize;

    public static int ManualHeight => Instance._manualHeight;

    /// <summary>The longer side of the window over the shorter.</summary>
    public static float ScreenRate
    {
        get
        {
            var size = Instance._screenSize;
            return size.X > size.Y ? size.X / size.Y : size.Y / size.X;
        }
    }

    /// <summary>A pixel offset on the screen in base units.</summary>
    public static Vector2 ConvertScreenToBase(Vector2 p)
    {
        var window = Instance._windowSize;
        return new(window.X * p.X / GameScreen.Width, window.Y * p.Y / GameScreen.Height);
    }

    public static Vector2 ConvertBaseToScreen(Vector2 p)
    {
        var window = Instance._windowSize;
        return new(p.X * GameScreen.Width / window.X, p.Y * GameScreen.Height / window.Y);
    }

    /// <summary>A point of the world as seen by a camera, in interface units from the centre of the screen.</summary>
    public static Vector3 ConvertWorldToWidgetScreen(Camera targetCamera, Vector3 worldPos, bool isZInit)
    {
        var p = targetCamera.WorldToViewport(worldPos);
        var window = Instance._windowSize;
        return new((p.X - 0.5f) * window.X, (p.Y - 0.5f) * window.Y, isZInit ? 0 : p.Z);
    }

    /// <summary>A value between presets for the aspects 16:9, 3:2 and 4:3, by the window's aspect.</summary>
    public static float LerpByScreenRate(float rate16_9, float rate3_2, float rate4_3) =>
        LerpTowards(out float t) ? float.Lerp(rate3_2, rate16_9, t) : float.Lerp(rate3_2, rate4_3, t);

    public static Vector3 LerpByScreenRate(Vector3 rate16_9, Vector3 rate3_2, Vector3 rate4_3) =>
        LerpTowards(out float t) ? Vector3.Lerp(rate3_2, rate16_9, t) : Vector3.Lerp(rate3_2, rate4_3, t);

    public static Quaternion LerpByScreenRate(Quaternion rate16_9, Quaternion rate3_2, Quaternion rate4_3) =>
        LerpTowards(out float t) ? Quaternion.Lerp(rate3_2, rate16_9, t) : Quaternion.Lerp(rate3_2, rate4_3, t);

    /// <summary>The object of the fitted interface root; null when no root is on <see cref="uiLayer"/>.</summary>
    public static SceneObject? GetUIRootObject()
    {
        var manager = Instance;
        if (manager._uiRoot == null)
            manager.FitRoots();
        return manager._uiRoot == null ? null : manager._uiRoot.Owner;
    }

    /// <summary>Works out the window and gives its height to every interface root on <see cref="uiLayer"/>.</summary>
    public static void UpdateUIRoot() => Instance.FitRoots();

    /// <summary>Works out the window in base units for the screen and answers its height.</summary>
    public static int CalcHeight() => Instance.CalcWindow();

    /// <summary>Turns the base rectangle on its side.</summary>
    public static void FlipScreen()
    {
        var manager = Instance;
        (manager.baseWidth, manager.baseHeight) = (manager.baseHeight, manager.baseWidth);
        manager.FitRoots();
    }

    void FitRoots()
    {
        _manualHeight = CalcWindow();
        var roots = InterfaceRoot.All;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if ((uiLayer & (1 << root.Owner.Layer)) == 0)
                continue;
            _uiRoot = root;
            (root.ManualHeight, root.MinHeight, root.MaxHeight) = (_manualHeight, _manualHeight, _manualHeight);
        }
    }

    int CalcWindow()
    {
        float screenWidth = GameScreen.Width, screenHeight = GameScreen.Height;
        var window = (float)baseWidth / baseHeight > screenWidth / screenHeight
            ? new Vector2(baseWidth, MathF.Round(baseWidth / screenWidth * screenHeight + 0.5f))
            : new Vector2(MathF.Round(baseHeight / screenHeight * screenWidth + 0.5f), baseHeight);
        _windowSize = window;
        _screenSize = window;
        _screenHalfSize = window / 2;
        return (int)window.Y;
    }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        (_screenSize, _screenHalfSize, _windowSize) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        _baseSize = new(baseWidth, baseHeight);
        _displayMaxSize = new(displayMaxWidth, displayMaxHeight);
        _manualHeight = 640;
        FitRoots();
    }

    protected override void OnFrame() => FitRoots();

    // True to go from the 3:2 preset towards 16:9, false towards 4:3; t is how far.
    static bool LerpTowards(out float t)
    {
        float rate = ScreenRate;
        bool isLonger = rate >= RATE_3_2;
        t = Math.Clamp(isLonger ? (rate - RATE_3_2) / (RATE_16_9 - RATE_3_2) : (RATE_3_2 - rate) / (RATE_3_2 - RATE_4_3), 0, 1);
        return isLonger;
    }
}
